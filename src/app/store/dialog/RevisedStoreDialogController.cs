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
    private List<RevisedStorePackController> filled = [];

    protected override void OnEnable()
    {
        clicks = EventDispatcher.Subscribe<StoreItemClickedEvent>(OnStoreItemClicked);
        StartRoutine(CyclePackAnimations());
    }

    protected override void OnDisable() => clicks?.Dispose();

    protected override void Start()
    {
        progress?.SetVIPFill(isTransition: false);
        if (view.IsLoyalty && !VipTiers.HasVIPStoreUnlocked())
            view.Cover(LobbyManager.Instance.rightBar.loyaltyEnabled ? ShopCover.VipLocked : ShopCover.VipComingSoon);
        else if (PurchaseManager.Instance.GetStoreInfo(view.IsLoyalty) is { Packages.Count: > 0 } store)
            Fill(store);
        else
            view.Cover(ShopCover.Empty);
    }

    private static void LockCounter(bool isLocked) =>
        EventDispatcher.TriggerEvent(new LockTopBarCoinAnimation(isLocked, LockSource, stayLocked: isLocked, coins: 0));

    private void Fill(StoreInfo store)
    {
        var template = store.OfferTemplate?.Name?.ToLowerInvariant();
        store.Packages = template switch
        {
            "hightolow" => [.. store.Packages.OrderByDescending(package => package.Coins)],
            "lowtohigh" => [.. store.Packages.OrderBy(package => package.Coins)],
            _ => store.Packages,
        };

        var isSale = store.IsAllOnSale;
        view.Confetti.Active = isSale || view.IsLoyalty;
        if (!view.IsLoyalty)
            FillBanner(isSale ? store.Packages[0] : null);

        filled = view.Arrange(isAscending: view.IsLoyalty || template == "lowtohigh", store.Packages.Count);
        foreach (var (slot, package) in filled.Zip(store.Packages))
            slot.InitializePackage(package);

        VantryAnalyticsManager.Instance.DispatchStoreInitializedSuccessEvent(
            $"{store.Packages.Count + store.HiddenPackages.Count}",
            string.Join(',', store.Packages.Take(filled.Count).Select(package => package.PackageId)));
        StartRoutine(CyclePackAnimations());
    }

    private void FillBanner(StorePackages? onSale)
    {
        var rightBar = LobbyManager.Instance.rightBar;
        if (onSale is not null)
        {
            view.Banner.SetSaleTextMesh(onSale);
            view.Banner.SetSaleBanner();
        }
        else if (rightBar.discountSKUList.Percents().ToList() is { Count: > 0 } percents)
        {
            view.Banner.SetVIPStuff((int)percents.Min(), (int)percents.Max(), VipTiers.IndexOf(rightBar.loyaltyTierName));
        }
    }

    private IEnumerator CyclePackAnimations()
    {
        for (var turn = 0; filled.Count > 0; turn = (turn + 1) % filled.Count)
        {
            filled[turn].Gleam();
            yield return Wait.Seconds(SecondsPerPack);
        }
    }

    private void OnStoreItemClicked(StoreItemClickedEvent click)
    {
        SetStorePackagesInteractable(false);
        Checkout.Begin(() =>
        {
            LockCounter(true);
            Checkout.BuyInStore(click.package, Release, Checkout.Explain);
        });

        void Release()
        {
            SetStorePackagesInteractable(true);
            LockCounter(false);

            // Coins may have arrived under the lock all the same, if only the server's answer was lost.
            EventDispatcher.TriggerEvent(new UpdateTopBarCoins());
        }
    }

    private void SetStorePackagesInteractable(bool interactable) =>
        filled.ForEach(slot => slot.SetButtonInteractable(interactable));
}
