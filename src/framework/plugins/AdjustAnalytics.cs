/*
 * Forwards analytics calls to the attribution SDK as AttributionEvent objects, each identified by
 * a token. General events and purchases reach Track; the data key, virtual economy and currency
 * calls end in a logged warning and send nothing. The SDK comes from the service registry at
 * construction, while AdjustInit starts it separately.
 */
using Tarrow.Analytics;
using Tarrow.Core;

namespace Tarrow.Plugins;

/// <summary>Reports to the attribution SDK, whose events go by token and never by a readable name.</summary>
public sealed class AdjustAnalytics(Config config) : IAnalytics
{
    private const string NoEconomyEvents = "Adjust does not know how to handle virtual economy events.";
    private const string NoCurrencyEvents = "Adjust does not know how to handle currency given events.";
    private const string NoRevenueToken =
        "Reveunue not reporting for Adjust. Specify the AdjustRevenueTrackingEvent in TarrowConfig to track revenue in Adjust";

    private readonly IAttributionSdk sdk = World.Current.Services.Get<IAttributionSdk>();

    public string ProviderName => AnalyticsRegistry.Attribution;

    /// <summary>
    /// The event name is used unchanged as the token, so callers must pass a token here. The three
    /// positional parameters are dropped; null custom data becomes an empty list.
    /// </summary>
    public void SendEvent(
        string eventName, string? paramA, string? paramB, string? paramC, IReadOnlyDictionary<string, string?>? customData) =>
        sdk.Track(new AttributionEvent(eventName) { CallbackParameters = customData?.ToList() ?? [] });

    public void SendInAppPurchaseEvent(
        int quantity, string? productId, float cost, string? localCurrency, RewardedItems? rewardedItems,
        PurchaseReceiptInfo? receiptInfo, string? adjustToken)
    {
        // A token given by the caller wins over the configured one: with "abc" configured, "xyz"
        // sends "xyz", while null or "" sends "abc".
        var token = string.IsNullOrEmpty(adjustToken) ? config.Platform.AdjustRevenueTrackingEvent : adjustToken;
        if (string.IsNullOrEmpty(token))
        {
            Log.Error(NoRevenueToken);
            return;
        }

        // Revenue is the cost as passed in, not multiplied by the quantity.
        sdk.Track(new AttributionEvent(token) { Revenue = cost, Currency = localCurrency });
    }

    public void SetDataKey(string value) => Log.Warning($"Adjust does not know how to set data values: {value}");

    public void SendVirtualEconomyEvent(string? itemName, string? currency, int cost, int quantity) =>
        Log.Warning(NoEconomyEvents);

    public void SendVirtualEconomyEvent(string? itemName, string? currency, double cost, int quantity) =>
        Log.Warning(NoEconomyEvents);

    public void SendCurrencyGivenEvent(string currency, int amount) => Log.Warning(NoCurrencyEvents);

    public void SendCurrencyGivenEvent(string currency, double amount) => Log.Warning(NoCurrencyEvents);
}
