/*
 * Turns the framework's analytics calls into named events with parameter dictionaries on the
 * marketing SDK. General, spending and currency events go through Track, and purchases through
 * TrackPurchase. It shares the registered IMarketingSdk service with MarketingProvider but does
 * not start it.
 */
using Tarrow.Analytics;
using Tarrow.Core;
using Tarrow.Marketing;
using Parameters = System.Collections.Generic.OrderedDictionary<string, object?>;

namespace Tarrow.Plugins;

/// <summary>Reports to the marketing SDK, which <see cref="MarketingProvider"/> starts.</summary>
public sealed class LeanPlumAnalytics : IAnalytics
{
    private readonly IMarketingSdk sdk;

    /// <summary>
    /// The config is not read here; the SDK's keys are set by the marketing provider.
    /// </summary>
    public LeanPlumAnalytics(Config config) => sdk = World.Current.Services.Get<IMarketingSdk>();

    public string ProviderName => AnalyticsRegistry.Marketing;

    public void SetDataKey(string value)
    {
    }

    public void SendEvent(
        string eventName, string? paramA, string? paramB, string? paramC, IReadOnlyDictionary<string, string?>? customData)
    {
        var parameters = new Parameters { ["se1"] = paramA, ["se2"] = paramB, ["se3"] = paramC };
        // TryAdd keeps the first value for a key, so custom data containing "se1" cannot replace
        // paramA.
        foreach (var (key, value) in customData?.AsEnumerable() ?? [])
            parameters.TryAdd(key, value);
        sdk.Track(eventName, parameters);
    }

    /// <summary>
    /// Both overloads share one helper whose cost is an object, so an int 5 is sent as an int and
    /// not widened to a double.
    /// </summary>
    public void SendVirtualEconomyEvent(string? itemName, string? currency, int cost, int quantity) =>
        TrackSpend(itemName, currency, cost, quantity);

    public void SendVirtualEconomyEvent(string? itemName, string? currency, double cost, int quantity) =>
        TrackSpend(itemName, currency, cost, quantity);

    public void SendCurrencyGivenEvent(string currency, int amount) => TrackGift(currency, amount);

    public void SendCurrencyGivenEvent(string currency, double amount) => TrackGift(currency, amount);

    /// <summary>
    /// Cost is the event's value, without being multiplied by quantity. Without receipt info the
    /// three receipt keys are still sent, with null values.
    /// </summary>
    public void SendInAppPurchaseEvent(
        int quantity, string? productId, float cost, string? localCurrency, RewardedItems? rewardedItems,
        PurchaseReceiptInfo? receiptInfo, string? adjustToken) =>
        sdk.TrackPurchase("Purchase", cost, localCurrency, new Parameters
        {
            ["Receipt"] = receiptInfo?.Receipt,
            ["Signature"] = receiptInfo?.ReceiptSignature,
            ["TransactionId"] = receiptInfo?.TransactionId,
        });

    private void TrackSpend(string? itemName, string? currency, object cost, int quantity) =>
        sdk.Track("currency_spend", new Parameters
        {
            ["Item"] = itemName,
            ["Currency"] = currency,
            ["Cost"] = cost,
            ["Quantity"] = quantity,
        });

    /// <summary>
    /// The amount is boxed to keep its numeric type, as in TrackSpend.
    /// </summary>
    private void TrackGift(string currency, object amount) =>
        sdk.Track("currency_add", new Parameters { ["Currency"] = currency, ["Amount"] = amount });
}
