/*
 * Checks that PurchaseHandler picks a payment provider and turns the provider's callbacks into its
 * own events. The constructor enters a World, so that Create finds the services a test has
 * registered there, and Dispose leaves the scope before it disposes of the world. Heard writes a
 * line into the heard list for each event, which lets a test compare the whole sequence at once.
 * The test itself gives the provider's answers, through the store's Listener or through
 * Payments.Done.
 */
using Tarrow.Core;
using Tarrow.Exceptions;
using Tarrow.IAP;
using Tarrow.IAP.Sdk;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Vantry.Tests.Framework.Iap;

public sealed class PurchaseHandlerTests : IDisposable
{
    private static readonly ProductDefinition[] Products = [new("coins")];

    private readonly World world = new(TimeProvider.System);
    private readonly World.Scope scope;
    private readonly Config config = new() { GameHubServer = "https://hub.example" };
    private readonly List<string> heard = [];

    public PurchaseHandlerTests() => scope = world.Enter();

    public void Dispose()
    {
        scope.Dispose();
        world.Dispose();
    }

    [Fact]
    public void AProviderIsChosenByNameOrElseByWhatTheDeviceHas()
    {
        Assert.Throws<NoAdaptorException>(() => PurchaseHandler.Create(config, Products, ""));
        world.Services.Add<IWebPayments>(new Payments());
        // A known name is not swapped for another provider: "store" fails while only web payments
        // exist, whereas the unknown "other" falls back to them.
        Assert.Throws<NotSupportedException>(() => PurchaseHandler.Create(config, Products, "store"));
        Assert.IsType<FacebookPurchasing>(PurchaseHandler.Create(config, Products, "other"));

        // A store that fails to start still yields a handler, which keeps the reason in
        // StartError. The capital in "Store" shows that case does not matter.
        world.Services.Add<IStoreSdk>(new ScriptedStore { StartFailure = new InvalidOperationException("No billing") });
        var handler = Assert.IsType<StorePurchasing>(PurchaseHandler.Create(config, Products, "Store"));
        Assert.Equal((false, "No billing"), (handler.IsInitialized(), handler.StartError));
    }

    [Fact]
    public void TheStoreHoldsADeliveredPurchaseUntilItIsConfirmed()
    {
        var store = new ScriptedStore();
        world.Services.Add<IStoreSdk>(store);
        var handler = Heard(PurchaseHandler.Create(config, Products, "store"));

        // Comes before OnInitialized on purpose, and gives the first line in heard.
        handler.BuyProductId("coins");
        store.Listener.OnInitialized(store);
        handler.BuyProductId("gems");
        handler.BuyProductId("coins");
        // Pending leaves the purchase open with the store, so it has to be confirmed below. Only
        // coins reaches the store's Confirmed list, as gems is not among the products.
        Assert.Equal(PurchaseProcessingResult.Pending, store.Listener.ProcessPurchase(new(Products[0]) { TransactionId = "t1" }));
        handler.ConfirmPendingPurchase("gems");
        handler.ConfirmPendingPurchase("coins");
        // A purchase of this type is closed at once with Complete and adds no "paid" line.
        Assert.Equal(PurchaseProcessingResult.Complete, store.Listener.ProcessPurchase(new(new("odd", (PurchaseType)3))));

        Assert.Equal(
            ["Store purchasing is not initialized.", "No product for gems.", "started coins", "paid t1", "+", "-", "-"],
            heard);
        Assert.Equal(["coins"], store.Confirmed);
        Assert.Equal((null, new IAPItem()), (handler.GetItemById(""), handler.GetItemById("gems")));
        // The store has already started, so a handler made now is ready without another
        // OnInitialized.
        Assert.True(PurchaseHandler.Create(config, Products, "store").IsInitialized());
    }

    [Fact]
    public void WebPaymentsSellAPackageByItsPage()
    {
        var payments = new Payments();
        world.Services.Add<IWebPayments>(payments);
        var handler = Heard(PurchaseHandler.Create(config, [new StorePackages { SKU = "coins", PackageId = "p1" }], "facebook"));
        // Subscribed after Heard's own handler, so "receipt 77" follows "paid 77".
        handler.OnPurchaseSuccess += purchase => heard.Add($"receipt {purchase.GetFacebookPayloadData()?.payment_id}");

        handler.BuyProductId("coins");
        // Code 1383010 comes out as UserCancelled. In the success that follows, the number 77
        // becomes the text of the transaction id.
        payments.Done(new Dictionary<string, object?> { ["error_code"] = 1383010, ["error_message"] = "Closed" });
        payments.Done(new Dictionary<string, object?> { ["payment_id"] = 77L, ["amount"] = "0.99", ["currency"] = "EUR" });

        Assert.Equal("https://hub.example/iapdata?pkg=coins&pkgid=p1", payments.Page);
        Assert.Equal(["started coins", "UserCancelled Closed", "paid 77", "receipt 77"], heard);
    }

    /// <summary>
    /// Returns the handler so that it can wrap Create. Anything raised during Create comes too
    /// early to be recorded.
    /// </summary>
    private PurchaseHandler Heard(PurchaseHandler handler)
    {
        handler.OnPurchaseInitializeFailed += heard.Add;
        handler.OnPurchaseInitializeSuccess += id => heard.Add($"started {id}");
        handler.OnPurchaseSuccess += purchase => heard.Add($"paid {purchase.TransactionId}");
        handler.OnPurchaseFailed += failure => heard.Add($"{failure.ErrorReason} {failure.ErrorDetails}");
        handler.OnPendingPurchase += isPending => heard.Add(isPending ? "+" : "-");
        return handler;
    }

    private sealed class Payments : IWebPayments
    {
        public string? Page { get; private set; }

        /// <summary>
        /// Holds the callback of the latest Pay and is null before the first, so a test has to buy
        /// before it calls this.
        /// </summary>
        public Action<IReadOnlyDictionary<string, object?>> Done { get; private set; } = null!;

        public void Pay(string productPage, string action, int quantity, Action<IReadOnlyDictionary<string, object?>> done) =>
            (Page, Done) = (productPage, done);
    }
}
