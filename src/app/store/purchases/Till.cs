using Corvane.GridloVantry.Lobby;
using Tarrow.IAP;
using static Corvane.GridloVantry.Store.PurchaseManager;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>
/// Sees each order through the app store and the game server to its one outcome. A purchase that the store delivers for
/// no order, such as one left from an earlier run, takes the same road in silence.
/// </summary>
internal sealed class Till
{
    private const float ServerPatience = 30;
    private const string ServerIsSlow = "The server is taking too long to answer.\nYour purchase is safe and will be credited.";

    private readonly PurchaseHandler backEnd;
    private readonly Catalogue catalogue;
    private readonly PurchaseReports reports;
    private readonly ReceiptCourier courier;
    private readonly List<Order> inStore = [];
    private bool storeHoldsPurchase;

    public Till(PurchaseHandler backEnd, Catalogue catalogue, PurchaseReports reports)
    {
        (this.backEnd, this.catalogue, this.reports, courier) = (backEnd, catalogue, reports, new(catalogue));
        backEnd.OnPurchaseInitializeSuccess += _ => EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(true));
        backEnd.OnPurchaseInitializeFailed += OnNotStarted;
        backEnd.OnPurchaseSuccess += OnDelivered;
        backEnd.OnPurchaseFailed += OnStoreFailure;
        backEnd.OnPendingPurchase += SetPurchasePending;
    }

    public event Action? Credited;

    public bool IsWaitingForStore => inStore.Count > 0;

    public bool IsWaitingForServer => courier.IsUnderWay;

    // The back-end's flag speaks of its latest purchase only.
    public bool HasPendingPurchase => storeHoldsPurchase || courier.HasUnjudged;

    public void Buy(StorePackages package, string? saleName, Action? onSuccess, Action<string>? onFail)
    {
        var order = new Order(package, saleName, backEnd.GetItemById(package.SKU)?.TransactionId, onSuccess, onFail);
        inStore.Add(order);
        backEnd.BuyProductId(package.SKU);
        PurchaseReports.Started(order);
    }

    /// <summary>Lets the buyers go. Should the store deliver after all, the purchase is still credited.</summary>
    public void StopWaitingForStore()
    {
        while (Take(inStore.Count - 1) is { } order)
            Fail(order, REQUEST_ABORTED);
    }

    private static void Fail(Order order, string error)
    {
        Log.Guard(order.purchaseFailCallback, error);
        EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(false));
    }

    // A count-up that is under way would end on the former balance.
    private static void CountUp() =>
        LobbyManager.Instance.topBarManager.IncreaseCoinBalanceViaAnim(App.Instance.UserInfo!.Coins);

    private static void FailPaid(Order? order, string error)
    {
        if (order is null)
            return;

        EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
        Fail(order, error);
    }

    private void SetPurchasePending(bool isPending) => storeHoldsPurchase = isPending;

    private Order? Take(int index)
    {
        if (index < 0)
            return null;

        var order = inStore[index];
        inStore.RemoveAt(index);
        return order;
    }

    // The back-end says so from within the call, so it is the newest order that is meant.
    private void OnNotStarted(string error)
    {
        PurchaseReports.NotStarted(error);
        Log.Guard(Take(inStore.Count - 1)?.purchaseFailCallback, PURCHASE_INIT_FAIL);
    }

    private void OnStoreFailure(PurchaseFailureDescription failure)
    {
        var order = Take(inStore.FindLastIndex(waiting => waiting.Package.SKU == failure.ItemId));
        reports.Failed(failure, order?.SaleName ?? AnalyticsConstants.None);
        if (order is not null)
            Fail(order, failure.ErrorDetails == REQUEST_ABORTED ? REQUEST_ABORTED : failure.ErrorReason ?? UNKNOWN);
    }

    private void OnDelivered(PurchaseSuccessDescription purchase)
    {
        if (courier.IsCarrying(purchase))
            return;

        var order = Take(inStore.FindIndex(waiting => waiting.Package.SKU == purchase.Item.Id
            && (waiting.EarlierTransaction is null || waiting.EarlierTransaction != purchase.TransactionId)));
        if (order is not null)
            EventDispatcher.TriggerEvent(new LockWebViewEvent());
        // Requests have no time-out. A verdict that comes after the buyer was let go is settled in silence.
        PurchaseManager.Instance.Invoke(() => FailPaid(TakeBuyer(), ServerIsSlow), ServerPatience);
        courier.Send(purchase, verdict => Settle(purchase, TakeBuyer(), verdict));

        Order? TakeBuyer() => Interlocked.Exchange(ref order, null);
    }

    private void Settle(PurchaseSuccessDescription purchase, Order? order, Verdict verdict)
    {
        if (verdict.IsFinal)
            backEnd.ConfirmPendingPurchase(purchase.Item.Id);

        if (verdict.Error is null)
        {
            // The coins are the player's by now: nothing that goes wrong in reporting them may strand the buyer.
            Log.Guard(() => Report(purchase, order));
            Credited?.Invoke();
            Log.Guard(order?.purchaseSuccessCallback);
            App.Instance.UserInfo?.Paying = true;

            // No confirmation will close and fetch the record, which is what brings the goods on screen.
            if (order is null)
                App.Instance.FetchMe(onSuccess: CountUp);
        }
        else
        {
            FailPaid(order, verdict.Error);
        }
    }

    private void Report(PurchaseSuccessDescription purchase, Order? order)
    {
        var rightBar = LobbyManager.Instance.rightBar;
        var isPiggy = order is not null && rightBar.piggyController.IsBuying(order.Package.SKU);
        int? piggyCoins = isPiggy ? rightBar.lastSeenPiggyAmount : null;
        var saleName = order?.SaleName ?? AnalyticsConstants.None;

        // The piggy bank holds the counter and the bar until it hears, so it hears even if the report throws.
        Log.Guard(() => reports.Credited(purchase, catalogue.Find(purchase.Item.Id)!, saleName, piggyCoins));
        if (isPiggy)
            EventDispatcher.TriggerEvent(new PiggyPurchaseSuccessEvent());
    }
}
