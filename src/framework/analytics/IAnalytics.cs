namespace Tarrow.Analytics;

/// <summary>One analytics service. An implementation has a public constructor that takes the framework configuration.</summary>
public interface IAnalytics
{
    /// <summary>The name under which the provider is registered, and by which filters select it.</summary>
    string ProviderName { get; }

    void SetDataKey(string value);

    void SendEvent(
        string eventName, string? paramA, string? paramB, string? paramC, IReadOnlyDictionary<string, string?>? customData);

    void SendVirtualEconomyEvent(string? itemName, string? currency, int cost, int quantity);

    void SendVirtualEconomyEvent(string? itemName, string? currency, double cost, int quantity);

    void SendCurrencyGivenEvent(string currency, int amount);

    void SendCurrencyGivenEvent(string currency, double amount);

    /// <summary>Reports a purchase; <paramref name="adjustToken"/> is the attribution event to book its revenue under.</summary>
    void SendInAppPurchaseEvent(
        int quantity, string? productId, float cost, string? localCurrency, RewardedItems? rewardedItems,
        PurchaseReceiptInfo? receiptInfo, string? adjustToken);
}
