/*
 * Turns the steps of a purchase into analytics events, with details taken from the order, the
 * store's description and the catalogue. Till reports starts, failures and credits here. Credited
 * also keeps the package and its coins, and Collected reports that kept pair, so it sends nothing
 * until a credit has come.
 */
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Lobby;
using Tarrow.IAP;
using static Corvane.GridloVantry.Store.PurchaseManager;
using static Tarrow.GameHub.GameService.StoreAPI;

namespace Corvane.GridloVantry.Store.Purchases;

/// <summary>Tells analytics of each step of a purchase.</summary>
internal sealed class PurchaseReports(Catalogue catalogue)
{
    private const string None = AnalyticsConstants.None;

    /// <summary>
    /// Null until the first credit, then replaced by each later one. The coins are kept as computed
    /// at that time, since the sale and discounts behind them may have changed by the collection.
    /// </summary>
    private (StorePackages Package, long Coins)? _currentPackage;

    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    public static void Started(Order order) => Analytics.DispatchPurchaseInitializedSuccessEvent(
        order.Package.PackageName, order.Package.Price, $"{order.Package.BonusLoyaltyPoints}", order.SaleName,
        order.Package.BoosterNames);

    public static void NotStarted(string error) => Analytics.DispatchPurchaseInitializedFailEvent(error, None, None);

    public void Failed(PurchaseFailureDescription failure, string? saleName)
    {
        var (sku, currency) = (failure.ItemId, failure.ISOCurrencyCode);
        // A SKU that the catalogue does not know still gets its event, with these four details
        // blank.
        var (price, coins, points, boosters) = catalogue.Find(sku) is { } package
            ? (package.Price, $"{CoinsOf(package)}", $"{package.BonusLoyaltyPoints}", package.BoosterNames)
            : ("", "", "", "");

        switch (failure)
        {
            case { ErrorReason: USER_CANCELLED }:
                Analytics.DispatchPurchaseCancelledEvent(sku, price, coins, currency, points, None, boosters);
                break;
            case { ErrorReason: PURCHASE_INIT_FAIL }:
                Analytics.DispatchPurchaseFailedEvent(sku, price, coins, currency, PURCHASE_INIT_FAIL, points, None, boosters);
                break;
            // An UNKNOWN failure whose details are REQUEST_ABORTED matches no case and goes
            // unreported. Any other reason left over is sent joined to its details, as "reason:
            // details".
            case not { ErrorReason: UNKNOWN, ErrorDetails: REQUEST_ABORTED }:
                var error = $"{failure.ErrorReason}: {failure.ErrorDetails}";
                Analytics.DispatchPurchaseFailedEvent(sku, price, coins, currency, error, points, saleName, boosters);
                break;
        }
    }

    /// <param name="piggyCoins">What was in the piggy bank, if that is what has been bought.</param>
    public void Credited(PurchaseSuccessDescription purchase, StorePackages package, string? saleName, int? piggyCoins)
    {
        // With a 20 percent discount entry, 1000 coins count as 1200 here; for a package on sale
        // while the store's sale runs, they stay 1000.
        _currentPackage = (package, CoinsOf(package));
        var (coins, points) = ($"{piggyCoins ?? CoinsOf(package)}", $"{package.BonusLoyaltyPoints}");
        var google = AppInfo.IsAmazonPlatform ? null : purchase.GetAndroidPayload();
        var receipt = new AndroidStoreResponse { Receipt = google?.json ?? "", Signature = google?.signature ?? "" };

        // For a piggy bank the coins are what it held, not the package's own, and no loyalty
        // points are given.
        Analytics.DispatchCurrencyAddEvent(
            piggyCoins is null ? "purchase" : "piggy_bank", "coins", coins, None, MachineManager.instance.activeMachine,
            piggyCoins is null ? points : None, None);
        // The fourth argument is true while the user is missing or not yet marked as paying. Till
        // sets that mark after this call; set earlier, it would make a first purchase look like a
        // repeat.
        Analytics.DispatchPurchaseEvent(
            package.SKU, package.Price, coins, App.Instance.UserInfo is not { Paying: true }, purchase.Item.Price, receipt,
            purchase.TransactionId, purchase.Item.Currency, points, package.PackageName, saleName, package.BoosterNames);

        // Boosters count as part of a bundle if the package holds coins too.
        var source = package.Coins > 0 ? "bundle" : "purchase";
        foreach (var booster in package.boosters?.OfType<StoreBooster>() ?? [])
            Analytics.DispatchBoosterAddEvent(booster.name, booster.type, source, booster.duration, booster.value);
    }

    public void Collected()
    {
        if (_currentPackage is var (package, coins))
            Analytics.DispatchPurchaseCollectSuccessEvent(package.SKU, package.Price, coins);
    }

    // A sale takes the place of the loyalty bonus.
    private long CoinsOf(StorePackages package) =>
        catalogue.Regular is { StoreSaleStatus: true } && package.IsOnSale
            ? package.Coins
            : PackageRules.WithBonus(
                package.Coins, LobbyManager.Instance.rightBar.discountSKUList.PercentsFor(package.PackageId).FirstOrDefault());
}
