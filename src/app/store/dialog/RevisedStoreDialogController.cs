/*
 * Fills one page of coin packs and runs the purchases made from it. Start chooses between a cover
 * and Fill, which orders the packages, sets the banner and confetti, and has the view create the
 * slots. The list storePackages holds those slots for the gleam routine and for switching the
 * buttons. A click disables the slots, takes a counter lock and begins the checkout; a failure
 * undoes both.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Packs;
using Corvane.GridloVantry.Store.Purchases;
using Corvane.GridloVantry.Store.Vip;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>A page of coin packs: the STORE tab's, which has the loyalty bar, or the VIP tab's.</summary>
public sealed class RevisedStoreDialogController(CoinShopView view, VipProgressBar? progress) : Component
{
    private const string LockSource = "purchase";
    private const float SecondsPerPack = 2;

    private IDisposable? clicks;
    private List<RevisedStorePackController> storePackages = [];

    protected override void OnEnable()
    {
        clicks = EventDispatcher.Subscribe<StoreItemClickedEvent>(OnStoreItemClicked);
        // Before the slots exist this ends at its first check, which is why Fill starts it again.
        // On a later enable it begins from the first slot.
        StartRoutine(CyclePackAnimations());
    }

    protected override void OnDisable() => clicks?.Dispose();

    protected override void Start()
    {
        progress?.SetVIPFill(isTransition: false);
        // The VIP lock is tested first, so a player without access sees a cover even if there are
        // packs. Store info that is missing or has no packages ends at the Empty cover.
        if (view.IsLoyalty && !VipTiers.HasVIPStoreUnlocked())
            view.Cover(LobbyManager.Instance.rightBar.loyaltyEnabled ? ShopCover.comingSoonScreen : ShopCover.comingSoonScreen2);
        else if (PurchaseManager.Instance.GetStoreInfo(view.IsLoyalty) is { Packages.Count: > 0 } storeInfo)
            Fill(storeInfo);
        else
            view.Cover(ShopCover.Empty);
    }

    private void Fill(StoreInfo storeInfo)
    {
        var template = storeInfo.OfferTemplate?.Name?.ToLowerInvariant();
        // The sorted list is written back to storeInfo, so the banner, the slots and the analytics
        // below all work from the same order. A missing or unknown template name keeps the order
        // as it came.
        storeInfo.Packages = template switch
        {
            "hightolow" => [.. storeInfo.Packages.OrderByDescending(package => package.Coins)],
            "lowtohigh" => [.. storeInfo.Packages.OrderBy(package => package.Coins)],
            _ => storeInfo.Packages,
        };

        var isSale = storeInfo.IsAllOnSale;
        view.confetti.Active = isSale || view.IsLoyalty;
        // The VIP page keeps its fixed headline. Taking the first package is possible because
        // Start calls Fill only with at least one.
        if (!view.IsLoyalty)
            FillBanner(isSale ? storeInfo.Packages[0] : null);

        InitializeStoreObjects(storeInfo, isAscending: view.IsLoyalty || template == "lowtohigh");
        StartRoutine(CyclePackAnimations());
    }

    private void InitializeStoreObjects(StoreInfo storeInfo, bool isAscending)
    {
        storePackages = view.Arrange(isAscending, storeInfo.Packages.Count);
        // Arrange makes at most six slots and Zip stops at the shorter list, so a seventh package
        // is not shown. The event below still counts it, along with the hidden ones, but lists the
        // ids of the slots alone.
        foreach (var (slot, package) in storePackages.Zip(storeInfo.Packages))
            slot.InitializePackage(package);

        VantryAnalyticsManager.Instance.DispatchStoreInitializedSuccessEvent(
            $"{storeInfo.Packages.Count + storeInfo.HiddenPackages.Count}",
            string.Join(',', storePackages.Select(slot => slot.GetCurrentPackage()?.PackageId)));
    }

    private void FillBanner(StorePackages? onSale)
    {
        var rightBar = LobbyManager.Instance.rightBar;
        if (onSale is not null)
        {
            view.saleBanner.SetSaleTextMesh(onSale);
            view.saleBanner.SetSaleBanner();
        }
        else if (rightBar.discountSKUList.Percents().ToList() is { Count: > 0 } percents)
        {
            // The casts drop fractions, so 12.5 is shown as 12. With neither a sale nor any
            // percentages, the banner keeps its everyday text.
            view.saleBanner.SetVIPStuff((int)percents.Min(), (int)percents.Max(), VipTiers.IndexOf(rightBar.loyaltyTierName));
        }
    }

    private IEnumerator CyclePackAnimations()
    {
        // The turn wraps from the last slot to the first. With six slots, each one gleams every 12
        // seconds.
        for (var turn = 0; storePackages.Count > 0; turn = (turn + 1) % storePackages.Count)
        {
            storePackages[turn].Gleam();
            yield return Wait.Seconds(SecondsPerPack);
        }
    }

    private void OnStoreItemClicked(StoreItemClickedEvent click)
    {
        // Done before the checkout begins, so that no other pack on this page can be clicked
        // meanwhile.
        SetStorePackagesInteractable(false);
        Checkout.Begin(() =>
        {
            // Held before the purchase starts. In this class it is OnPurchaseFail that releases
            // it, under the same source name.
            CounterLock.Hold(LockSource, stayLocked: true);
            Checkout.BuyInStore(click.package, OnPurchaseFail, Checkout.Explain);
        });
    }

    private void OnPurchaseFail()
    {
        SetStorePackagesInteractable(true);
        CounterLock.Release(LockSource);

        // Coins may have arrived under the lock all the same, if only the server's answer was lost.
        EventDispatcher.TriggerEvent(new UpdateTopBarCoins());
    }

    private void SetStorePackagesInteractable(bool interactable) =>
        storePackages.ForEach(slot => slot.SetButtonInteractable(interactable));
}
