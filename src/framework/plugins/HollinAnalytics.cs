/*
 * Adapts the framework's analytics calls to the HollinAnalyticsPlugin component found in the
 * scene. Events and purchases are passed to that component, or skipped when none was found. The
 * data key, virtual economy and currency calls only log a warning.
 */
using Tarrow.Analytics;
using Tarrow.Core;
using Tarrow.Plugins.Hollin;

namespace Tarrow.Plugins;

/// <summary>Reports to the publisher's plug-in. In a scene without the plug-in its events go nowhere.</summary>
public sealed class HollinAnalytics : IAnalytics
{
    /// <summary>
    /// Null when the search found no plug-in; the calls below then do nothing through the
    /// null-conditional operator.
    /// </summary>
    private readonly HollinAnalyticsPlugin? plugin;

    /// <summary>
    /// The scene is searched once, here, so a plug-in added later is not picked up.
    /// HollinAnalyticsInit has to place it before this object is built.
    /// </summary>
    public HollinAnalytics(Config config) =>
        plugin = World.Current.Root.GetAllInChildren<HollinAnalyticsPlugin>().FirstOrDefault();

    public string ProviderName => AnalyticsRegistry.Publisher;

    public void SendEvent(
        string eventName, string? paramA, string? paramB, string? paramC, IReadOnlyDictionary<string, string?>? customData)
    {
        // Custom data is copied in its enumeration order; null gives an empty dictionary, not a
        // null argument.
        var ext = new OrderedDictionary<string, object?>();
        foreach (var (key, value) in customData?.AsEnumerable() ?? [])
            ext[key] = value;
        plugin?.LogEvent(eventName, paramA, paramB, paramC, ext);
    }

    /// <summary>The publisher takes the Google form from both stores.</summary>
    public void SendInAppPurchaseEvent(
        int quantity, string? productId, float cost, string? localCurrency, RewardedItems? rewardedItems,
        PurchaseReceiptInfo? receiptInfo, string? adjustToken) =>
        plugin?.LogAndroidGoogleInAppPurchase(
            "inapp", productId, $"{cost}", Clock.Provider.GetUtcNow().ToUnixTimeSeconds(), receiptInfo?.TransactionId,
            localCurrency);

    public void SetDataKey(string value) => WarnNotImplemented(nameof(SetDataKey), value);

    public void SendVirtualEconomyEvent(string? itemName, string? currency, int cost, int quantity) =>
        Log.Warning("HollinAnalytics does not know how to handle virtual economy events.");

    public void SendVirtualEconomyEvent(string? itemName, string? currency, double cost, int quantity) =>
        WarnNotImplemented(nameof(SendVirtualEconomyEvent), itemName);

    public void SendCurrencyGivenEvent(string currency, int amount) =>
        Log.Warning("HollinAnalytics does not know how to handle currency given events.");

    public void SendCurrencyGivenEvent(string currency, double amount) =>
        WarnNotImplemented(nameof(SendCurrencyGivenEvent), currency);

    /// <summary>
    /// Builds the text from the runtime type, so SetDataKey("x") logs
    /// "Tarrow.Plugins.HollinAnalytics.SetDataKey not implemented: x".
    /// </summary>
    private void WarnNotImplemented(string operation, string? subject) =>
        Log.Warning($"{GetType().FullName}.{operation} not implemented: {subject}");
}
