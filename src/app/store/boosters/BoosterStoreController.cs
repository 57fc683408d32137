/*
 * Deals the store's booster packages out to the cards and runs their purchases. Start reads the
 * packages once and gives each card those of its kind. While the component is enabled, a click
 * event from a card leads to Buy, which disables the buttons on all cards, and OnPurchaseFail
 * enables them again.
 */
using Corvane.GridloVantry.Store.Purchases;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Boosters;

/// <summary>The BOOST tab: a card for each kind of booster.</summary>
public sealed class BoosterStoreController(List<BoosterSku> boosterSkus) : Component
{
    private const int SecondsBetweenSparkles = 3;

    private IDisposable? clicks;

    /// <summary>The first two packages of a kind, the shorter one first.</summary>
    public static List<StorePackages> PacksOf(BoosterKind kind, IEnumerable<StorePackages> packages) =>
    [
        .. packages.Where(package => BoosterKind.Of(package.FirstBooster) == kind).Take(2)
            .OrderBy(package => package.FirstBooster!.duration),
    ];

    protected override void OnEnable() =>
        clicks = EventDispatcher.Subscribe<BoosterSku.StoreItemClickedEvent>(e => Buy(e.package));

    protected override void OnDisable() => clicks?.Dispose();

    protected override void Start()
    {
        // Missing store info becomes an empty list, so each card still gets its Init call.
        var packages = PurchaseManager.Instance.GetBoosterStoreInfo()?.Packages ?? [];
        foreach (var (index, card) in boosterSkus.Index())
        {
            // The first two are taken before sorting: durations 60, 30, 10 in store order give 30
            // and 60, not 10.
            var sortedPackages = PacksOf(card.Kind, packages);
            card.Init(sortedPackages);
            // Delays of 0, 3 and 6 seconds make the cards sparkle in turn.
            card.PlayEdgeSparkleAfterSeconds(index * SecondsBetweenSparkles);
        }
    }

    private static string Explain(string error) =>
        error == PurchaseManager.UNKNOWN && !AppInfo.IsAmazonPlatform ? error : Checkout.Explain(error);

    private void Buy(StorePackages package)
    {
        SetButtonsInteractable(false);
        Checkout.Begin(() => Checkout.BuyInStore(package, OnPurchaseFail, Explain));
    }

    private void OnPurchaseFail() => SetButtonsInteractable(true);

    private void SetButtonsInteractable(bool interactable) =>
        boosterSkus.ForEach(card => card.SetButtonsInteractable(interactable));
}
