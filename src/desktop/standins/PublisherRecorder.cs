using Tarrow.Analytics;
using Tarrow.Plugins.Hollin;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>Stands in for the Android class of the publisher's analytics plug-in, and writes its calls to the journal.</summary>
public sealed class PublisherRecorder(AnalyticsJournal journal) : IHollinNativeClass
{
    // An argument without a name is a secret, and stays out of the journal.
    private static readonly Dictionary<string, string?[]> ArgumentNames = new()
    {
        ["initialize"] = ["wrapperVersion", "gameId", "appId", null, "debugMode"],
        ["logEvent"] = ["event", "se1", "se2", "se3", "ext"],
        ["logGoogleInAppPurchase"] = ["productType", "sku", "price", "purchaseTime", "orderId", "currency"],
        ["logAmazonInAppPurchase"] = ["productType", "sku", "price", "purchaseTime", null, "marketplace"],
    };

    public object? CallStatic(string method, params object?[] arguments)
    {
        var details = ArgumentNames.GetValueOrDefault(method, [])
            .Zip(arguments, (name, value) => (name, value))
            .Where(argument => argument.name is not null)
            .ToDictionary(argument => argument.name!, argument => argument.value);
        journal.Record(AnalyticsRegistry.Publisher, method, details);
        return method == "getSDKVersion" ? "desktop" : null;
    }
}
