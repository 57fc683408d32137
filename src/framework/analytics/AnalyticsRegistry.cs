using Tarrow.Core;

namespace Tarrow.Analytics;

/// <summary>The providers that the framework knows, in the order they are called.</summary>
public static class AnalyticsRegistry
{
    public const string Publisher = "hollinanalytics";
    public const string Attribution = "adjust";
    public const string Marketing = "leanplum";

    // Types are named, not referenced: a game ships only the plug-ins that it uses.
    private static readonly (string Name, string TypeName)[] Entries =
    [
        (Publisher, "Tarrow.Plugins.HollinAnalytics"),
        ("Kochava", "Tarrow.Plugins.KochavaAnalytics"),
        (Attribution, "Tarrow.Plugins.AdjustAnalytics"),
        ("swrve", "Tarrow.Plugins.SwrveAnalytics"),
        (Marketing, "Tarrow.Plugins.LeanPlumAnalytics"),
    ];

    /// <exception cref="TypeLoadException">The filter admits a provider whose plug-in is not in the build.</exception>
    internal static List<IAnalytics> CreateProviders(Config config, string[]? filter) =>
    [
        .. Entries
            .Where(entry => Admits(filter, entry.Name))
            .Select(entry => (IAnalytics)Activator.CreateInstance(Type.GetType(entry.TypeName, throwOnError: true)!, config)!),
    ];

    internal static bool Admits(string[]? filter, string providerName) => filter is null || filter.Contains(providerName);
}
