using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Purchases;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store;

/// <summary>Keeps the player's catalogue and the bars' sale look current, and is the one way to open the store.</summary>
public sealed class StoreManager : SingletonComponent<StoreManager>
{
    public const string AMAZON_STORE_IDENTIFIER = "Amz";
    public const string ANDROID_STORE_IDENTIFIER = "Android";

    private const string VipStoreTier = "Gold";

    // Asked at the very moment that a sale ends, the server might still offer it.
    private static readonly TimeSpan SaleEndMargin = TimeSpan.FromSeconds(2);

    private bool hasLoadFailed;

    internal StoreListRequest OffersRequest => new() { Store = GetStoreName(), UserId = App.Instance.UserInfo?.ID };

    public string GetStoreName() => AppInfo.IsAmazonPlatform ? AMAZON_STORE_IDENTIFIER : ANDROID_STORE_IDENTIFIER;

    public void LoadStore()
    {
        // A notice can arrive between two sign-ins, and the next sign-in loads the store anyway.
        if (App.Instance.UserInfo is null)
            return;

        hasLoadFailed = false;
        App.Instance.GameService.Store.StoreList(
            OffersRequest, (_, stores) => OnOffers(stores ?? []), (_, error) => OnNoOffers(error));
    }

    /// <summary>Without a first catalogue the store cannot start, and would stay shut until the next sign-in.</summary>
    public void RetryFailedLoad()
    {
        if (hasLoadFailed)
            LoadStore();
    }

    public void OpenStore(StoreDialogData data)
    {
        if (PopupManager.Instance.IsOpen(DialogName.SETTINGS))
            Checkout.CloseKeepingGameHidden(DialogName.SETTINGS);

        if (!PurchaseManager.Instance.storeInitializeFailed)
        {
            PopupManager.Instance.CreatePopup(DialogName.STORE, data);
            return;
        }

        ErrorNotice.Show(
            "Please ensure you are signed into Google Play to access store features!\n(Go to your Google Play Store and log in)",
            "Log in to Google Play");
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;

        this.Listen<AuthenticateCompleteEvent>(LoadStore);
        this.Listen<SaleStartedEvent>(LoadStore);
        this.Listen<OffersChangedEvent>(LoadStore);
        this.Listen<LoyaltyTiersUpdatedEvent>(e =>
        {
            if (e.tierName == VipStoreTier)
                LoadStore();
        });
        this.Listen<PopupManager.PopupCloseCompleteEvent>(e =>
        {
            if (e.dialog.GetDialogName() == DialogName.PURCHASE_CONFIRM)
                App.Instance.FetchMe();
        });
    }

    private void OnNoOffers(string error)
    {
        hasLoadFailed = true;
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("offers", false, error);
        ErrorNotice.Show($"The store failed to get the proper offers: {error}");
    }

    private void OnOffers(List<StoreInfo> stores)
    {
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent("offers", true, "");
        PurchaseManager.Instance.SetStoreValues(stores);

        var isSale = PurchaseManager.Instance.GetStoreInfo() is { StoreSaleStatus: true };
        var timeLeft = isSale ? App.Instance.TimeUntil(stores.FirstOrDefault()?.SaleEndDate) : null;
        isSale &= !(timeLeft <= TimeSpan.Zero);
        LobbyManager.Instance.topBarManager.SetSaleButton(isSale);
        LobbyManager.Instance.bottomBarManager.SetBottomSaleButton(isSale);

        // Every answer on sale times the sale again; the earlier timers run on.
        if (timeLeft > TimeSpan.Zero)
            StartRoutine(TimeSale(timeLeft.Value));
    }

    // In real time, as a sale runs on while the app is in the background.
    private IEnumerator TimeSale(TimeSpan left)
    {
        yield return Wait.RealSeconds(left.TotalSeconds);
        yield return OnSaleTimerEnded();
    }

    private IEnumerator OnSaleTimerEnded()
    {
        yield return Wait.RealSeconds(SaleEndMargin.TotalSeconds);
        LoadStore();
    }
}
