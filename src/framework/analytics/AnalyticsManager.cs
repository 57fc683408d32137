/*
 * Passes the game's analytics calls to provider plug-ins through one private method. Create builds
 * the providers once, and a call's own filter can narrow that set but not widen it. Providers run
 * one after another on the caller's thread, so one that throws keeps the call from those after it.
 */
using Tarrow.Core;

namespace Tarrow.Analytics;

/// <summary>
/// Fans each call out to the providers that its filter names (all of them without a filter), always in registry order.
/// A provider's exception reaches the caller.
/// </summary>
public sealed class AnalyticsManager
{
    private AnalyticsManager(IReadOnlyList<IAnalytics> providers) => ProviderList = providers;

    public IReadOnlyList<IAnalytics> ProviderList { get; }

    public static AnalyticsManager Create(Config config, string[]? providerFilter) =>
        new(AnalyticsRegistry.CreateProviders(config, providerFilter));

    public void ConfigureProviderValue(string value, string[]? providerFilter = null) =>
        FanOut(providerFilter, provider => provider.SetDataKey(value));

    public void SendEvent(string eventName, string[]? providerFilter = null) => SendEvent(eventName, null, providerFilter);

    /// <summary>
    /// The filter has no default here because SendEvent(name, null) would then be ambiguous between
    /// a filter and custom data.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, string?>? customData, string[]? providerFilter) =>
        SendEvent(eventName, "", "", "", customData, providerFilter);

    public void SendEvent(
        string eventName, string? paramA, string? paramB, string? paramC, IReadOnlyDictionary<string, string?>? customData,
        string[]? providerFilter = null) =>
        FanOut(providerFilter, provider => provider.SendEvent(eventName, paramA, paramB, paramC, customData));

    /// <summary>
    /// The type of the cost picks the overload, down to the provider's own method: 5 goes out as an
    /// int, 4.99 as a double.
    /// </summary>
    public void SendVirtualEconomyEvent(
        string? itemName, string? currency, int cost, int quantity, string[]? providerFilter = null) =>
        FanOut(providerFilter, provider => provider.SendVirtualEconomyEvent(itemName, currency, cost, quantity));

    public void SendVirtualEconomyEvent(
        string? itemName, string? currency, double cost, int quantity, string[]? providerFilter = null) =>
        FanOut(providerFilter, provider => provider.SendVirtualEconomyEvent(itemName, currency, cost, quantity));

    public void SendCurrencyGivenEvent(string currency, int amount, string[]? providerFilter = null) =>
        FanOut(providerFilter, provider => provider.SendCurrencyGivenEvent(currency, amount));

    public void SendCurrencyGivenEvent(string currency, double amount, string[]? providerFilter = null) =>
        FanOut(providerFilter, provider => provider.SendCurrencyGivenEvent(currency, amount));

    /// <summary>
    /// The token goes to every provider that the filter admits, not just the attribution one. It
    /// follows the filter here, so name it when passing it alone.
    /// </summary>
    public void SendInAppPurchaseEvent(
        int quantity, string? productId, float cost, string? localCurrency, RewardedItems? rewardedItems,
        PurchaseReceiptInfo? receiptInfo, string[]? providerFilter = null, string? adjustToken = null) =>
        FanOut(providerFilter, provider =>
            provider.SendInAppPurchaseEvent(quantity, productId, cost, localCurrency, rewardedItems, receiptInfo, adjustToken));

    /// <summary>
    /// Names match exactly, case included: "adjust" selects that provider, "Adjust" selects none.
    /// An empty array also selects none, unlike null. A provider's ProviderName must equal its
    /// registry name, or filters that created it will not reach it.
    /// </summary>
    private void FanOut(string[]? filter, Action<IAnalytics> call)
    {
        foreach (var provider in ProviderList.Where(provider => AnalyticsRegistry.Admits(filter, provider.ProviderName)))
            call(provider);
    }
}
