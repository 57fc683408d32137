/*
 * Shoots the store in two separate app sessions. The first is a level 3 player with 40 loyalty
 * points, who sees the sale, buys a pack and a booster, and runs out of coins. The second is a
 * member with 1,640 points and a running booster, who buys one pack before the offers are emptied.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store;
using Corvane.Sandbox.Players;
using Corvane.Sandbox.Store;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>
/// The store's tabs and dialogs: first for a new player during a sale, then for a Gold member, whose shelves at last run
/// empty.
/// </summary>
public sealed class StoreShots() : Scenario(
    "store-sale", "store-pack-info", "store-vip-locked", "store-sheet", "store-confirm-bundle", "store-collect", "store-boost",
    "store-confirm-booster", "store-offer", "store-out-of-coins", "store-loyalty", "store-vip",
    "store-boost-running", "store-confirm-bonus", "store-empty")
{
    protected override void Play()
    {
        var app = StartApp();
        app.EnterLobby(level: 3, arrange: player => player.Wallet.LoyaltyPoints = 40);
        app.OpenStore();
        Shoot(app, "store-sale", after: 2);
        app.Press("Pack6/Info");
        Shoot(app, "store-pack-info", after: 0.3);
        // The catcher closes the pack's info, which would otherwise lie over the tabs pressed
        // next.
        app.Press("PackInfo/Catcher");
        app.Press("VIPTab");
        Shoot(app, "store-vip-locked");

        app.Press("STORETab");
        app.Press("Pack4/Buy");
        Shoot(app, "store-sheet");
        app.Press("PurchaseSheet/Buy");
        Shoot(app, "store-confirm-bundle");
        app.Press("PURCHASE_CONFIRM/Collect");
        Shoot(app, "store-collect", after: 0.6);
        // The store is opened again only when the confirmation has gone, so the two do not
        // overlap.
        app.WaitUntilGone("PURCHASE_CONFIRM");

        app.OpenStore(StoreDialogData.BOOSTER_TAB);
        Shoot(app, "store-boost");
        app.Pay("XpBoost/Top/Buy");
        Shoot(app, "store-confirm-booster");
        app.CollectPurchase();

        // Scrolls to the far end of the lobby, whatever number of games it holds.
        LobbyManager.Instance.lobbyButtonsView.Grid.Scroll.Offset = float.MaxValue;
        Shoot(app, "store-offer");
        PopupManager.Instance.CreatePopup(DialogName.NOT_ENOUGH_CREDITS);
        Shoot(app, "store-out-of-coins");

        var member = StartApp();
        // Switched off before the lobby is entered, so that the member's store loads without the
        // sale.
        member.Sandbox.Feature<StoreFeature>().HasWeeklySale = false;
        member.EnterLobby(arrange: player =>
        {
            player.Wallet.LoyaltyPoints = 1_640;
            // The duration is in minutes: 3 * 24 * 60 = 4,320, or three days.
            player.Boosters.Grant(new(Booster.XpPercent, 100, 3 * 24 * 60));
        });
        member.OpenStore();
        Shoot(member, "store-loyalty", after: 2);
        member.Press("VIPTab");
        Shoot(member, "store-vip", after: 3);
        member.Press("BOOSTTab");
        Shoot(member, "store-boost-running");
        member.Press("STORETab");
        member.Pay("Pack3/Buy");
        Shoot(member, "store-confirm-bonus", after: 3.5);

        member.CollectPurchase();
        member.Sandbox.Faults.Answer("/offers", """[{"type":"regular","store":"Android","packages":[]}]""");
        StoreManager.Instance.LoadStore();
        // Loading runs on after LoadStore returns; opening the store before the empty list has
        // arrived would show the old shelves.
        member.WaitFor(() => PurchaseManager.Instance.GetStoreInfo() is { Packages.Count: 0 });
        member.OpenStore();
        Shoot(member, "store-empty");
    }
}
