/*
 * Turns the steps of a purchase into analytics events. Each public method chooses an event name
 * and its extra data, and one of two Send overloads passes them to the manager made at
 * construction. Without a manager the call is skipped.
 */
using System.Globalization;
using Tarrow.Analytics;
using Tarrow.Core;
using Tarrow.IAP.Sdk;

namespace Tarrow.IAP;

/// <summary>A back-end's own analytics. Without options it sends nothing.</summary>
internal sealed class StorePurchaseEvents(Config config, PurchaseHandler.InitOptions? options)
{
    private readonly AnalyticsManager? _analyticsManager =
        options is null ? null : AnalyticsManager.Create(config, options.AnalyticsProvider);

    /// <summary>
    /// The member names are themselves the text that is sent, so renaming one renames the event.
    /// </summary>
    private enum EventName
    {
        purchase_initiated_success,
        purchase_initiated_failed,
        purchase_failure,
        purchase_success,
        store_initialized_failed,
        store_initialized_success,
    }

    public void PurchaseInitiated(IAPItem item) => Send(EventName.purchase_initiated_success, item, []);

    public void PurchaseInitiatedFailed(string error) => Send(EventName.purchase_initiated_failed, error, []);

    public void PurchaseFailed(IAPItem item, string reason) =>
        Send(EventName.purchase_failure, item, new() { ["failure_reason"] = reason });

    /// <summary>
    /// The price is written in the invariant culture, so 1.99 is not sent as "1,99" on some
    /// devices.
    /// </summary>
    public void PurchaseSucceeded(IAPItem item, decimal price, string description) => Send(EventName.purchase_success, item, new()
    {
        ["type"] = $"{item.TypeOfItem}",
        ["price"] = price.ToString(CultureInfo.InvariantCulture),
        ["currency"] = item.Currency,
        ["description"] = description,
    });

    public void StoreInitializedFailed(string reason) => Send(EventName.store_initialized_failed, reason, []);

    /// <summary>
    /// ToDictionary throws on a repeated key, so DistinctBy first keeps only the first product of
    /// each id.
    /// </summary>
    public void StoreInitialized(IReadOnlyList<ProductDefinition> products) => Send(
        EventName.store_initialized_success,
        $"{products.Count}",
        products.DistinctBy(product => product.Id).ToDictionary(product => product.Id, string? (product) => $"{product.Type}"));

    private void Send(EventName name, IAPItem item, Dictionary<string, string?> data) =>
        _analyticsManager?.SendEvent($"{name}", item.Name, item.Price, item.Currency, data);

    /// <summary>
    /// The text takes the place of the item's name, with price and currency left empty.
    /// </summary>
    private void Send(EventName name, string text, Dictionary<string, string?> data) =>
        _analyticsManager?.SendEvent($"{name}", text, "", "", data);
}
