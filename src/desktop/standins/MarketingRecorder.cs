using Tarrow.Analytics;
using Tarrow.Marketing;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>Stands in for the marketing SDK, and writes its calls to the journal without keys and receipts.</summary>
public sealed class MarketingRecorder(AnalyticsJournal journal) : IMarketingSdk
{
    /// <summary>Makes the SDK report a failed start, as it would without a network.</summary>
    public bool FailsToStart { get; init; }

    public void SetAppVersion(string version) => Record("setAppVersion", new { version });

    public void EnableDebugLogging() => Record("enableDebugLogging");

    public void SetAppIdForProductionMode(string appId, string productionKey) =>
        Record("setAppId", new { appId, mode = "production" });

    public void SetAppIdForDevelopmentMode(string appId, string developmentKey) =>
        Record("setAppId", new { appId, mode = "development" });

    public void Start(Action<bool> onStarted)
    {
        Record("start");
        World.Current.Post(() => onStarted(!FailsToStart));
    }

    public void SetUserId(string userId) => Record("setUserId", new { userId });

    public void ForceContentUpdate() => Record("forceContentUpdate");

    // The tables are copied as they are now: the journal writes them later, and the caller may change them meanwhile.
    public void SetUserAttributes(IReadOnlyDictionary<string, object?> attributes) =>
        Record("setUserAttributes", new { attributes = attributes.ToDictionary() });

    public void Track(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        Record("track", new { @event = eventName, parameters = parameters.ToDictionary() });

    public void TrackPurchase(
        string eventName, float value, string? currencyCode, IReadOnlyDictionary<string, object?> parameters) =>
        Record("trackPurchase", new
        {
            @event = eventName,
            value,
            currency = currencyCode,
            parameters = parameters.ToDictionary(pair => pair.Key, Withhold),
        });

    private static object? Withhold(KeyValuePair<string, object?> parameter) =>
        parameter is { Key: "Receipt" or "Signature", Value: string { Length: > 0 } } ? "(withheld)" : parameter.Value;

    private void Record(string call, object? details = null) => journal.Record(AnalyticsRegistry.Marketing, call, details);
}
