/*
 * Sells the packages of the server's catalogue through a web payment call. The constructor turns
 * the packages into a table of items and page addresses, BuyProductId looks a product up there and
 * opens the payment, and Finish turns the answer into a success or a failure. Each outcome goes to
 * the analytics sender first and then to the base class's events. Nothing is held pending, so
 * ConfirmPendingPurchase stays the base's empty method.
 */
using System.Globalization;
using Tarrow.Core;
using Tarrow.IAP.Sdk;
using Tarrow.Web;

namespace Tarrow.IAP;

/// <summary>The back-end over web payments, where each product is a page on the game server.</summary>
public sealed class FacebookPurchasing : PurchaseHandler
{
    private static readonly Dictionary<string, PurchaseFailureReason> ReasonOfCode = new()
    {
        ["1383010"] = PurchaseFailureReason.UserCancelled,
        ["1383003"] = PurchaseFailureReason.PaymentDeclined,
    };

    private readonly IWebPayments payments;
    private readonly Config config;
    private readonly StorePurchaseEvents _eventSender;
    private readonly Dictionary<string, (IAPItem Item, string Page)> products = [];

    internal FacebookPurchasing(IWebPayments payments, Config config, IReadOnlyList<IStorePackage> packages, InitOptions? options)
    {
        (this.payments, this.config, _eventSender) = (payments, config, new StorePurchaseEvents(config, options));
        // The fields must be set before this, because List runs at once and reads config. An
        // exception from it ends up in StartError and does not leave the constructor.
        StartSdk(() => List(packages));
    }

    /// <summary>
    /// An empty catalogue, or one whose packages all lack a SKU, counts as not initialized.
    /// </summary>
    public override bool IsInitialized() => products.Count > 0;

    public override bool CheckInitialized()
    {
        if (IsInitialized())
            RaiseInitialized();
        else
            RaiseInitializeFailed("FacebookPurchasing failed to initialize for an unknown reason.");
        return IsInitialized();
    }

    public override void UpdateProducts(IReadOnlyList<IStorePackage> packages)
    {
        List(packages);
        RaiseStoreUpdated();
    }

    public override void BuyProductId(string? productId)
    {
        // A null id is looked up as "", which List never stores, so it takes the failure path
        // where a null key would throw.
        if (!products.TryGetValue(productId ?? "", out var product))
        {
            var error = IsInitialized() ? $"No product for {productId}." : "FacebookPurchasing not initialized.";
            _eventSender.PurchaseInitiatedFailed(error);
            RaisePurchaseInitializeFailed(error);
            return;
        }

        _eventSender.PurchaseInitiated(product.Item);
        RaisePurchaseInitializeSuccess(product.Item.Id);
        // Both reports go out before Pay, so listeners hear of the start before any result. The
        // lambda keeps the item, so an update of the catalogue during payment does not change what
        // Finish reports.
        payments.Pay(product.Page, "purchaseitem", quantity: 1, result => Finish(product.Item, result));
    }

    /// <summary>
    /// A missing id yields a default tuple whose Item is null, which the last operand replaces with
    /// an empty item.
    /// </summary>
    public override IAPItem? GetItemById(string? productId) =>
        string.IsNullOrEmpty(productId) ? null : products.GetValueOrDefault(productId).Item ?? new IAPItem();

    private void List(IReadOnlyList<IStorePackage> packages)
    {
        // The new catalogue replaces the old one whole. Within it, a later package with the same
        // SKU overwrites the earlier one.
        products.Clear();
        foreach (var package in packages)
        {
            if (package.SKU is not { Length: > 0 } sku)
                continue;

            var item =
                new IAPItem(sku, package.PackageName ?? "", PurchaseType.Consumable, true, null, package.Price ?? "", "USD");
            var query = $"pkg={UrlEscaping.Escape(sku)}&pkgid={UrlEscaping.Escape(package.PackageId ?? "")}";
            products[sku] = (item, $"{config.GameHubServer}/iapdata?{query}");
        }
    }

    private void Finish(IAPItem item, IReadOnlyDictionary<string, object?> result)
    {
        // A missing or null entry becomes "", and a number is written the same way under every
        // culture, so a numeric 1383010 still matches its key in ReasonOfCode.
        string Text(string key) => Convert.ToString(result.GetValueOrDefault(key), CultureInfo.InvariantCulture) ?? "";

        if (result.ContainsKey("error_code"))
        {
            var reason = $"{ReasonOfCode.GetValueOrDefault(Text("error_code"), PurchaseFailureReason.Unknown)}";
            _eventSender.PurchaseFailed(item, reason);
            RaisePurchaseFailed(new(item.Id, item.Currency, reason) { ErrorDetails = Text("error_message") });
            return;
        }

        var paid = item with { TransactionId = Text("payment_id"), Price = Text("amount"), Currency = Text("currency") };
        // An amount that cannot be parsed gives a price of 0 for analytics; the raised purchase
        // keeps the text as it came.
        _ = decimal.TryParse(paid.Price, CultureInfo.InvariantCulture, out var price);
        _eventSender.PurchaseSucceeded(paid, price, paid.LocalizedDescription);
        RaisePurchaseSuccess(new PurchaseSuccessDescription(paid, result, paid.TransactionId));
    }
}
