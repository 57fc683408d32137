/*
 * Assembles the store window and connects each page with its controller. The pages are built
 * first, because each tab needs the page it shows, and they start inactive. The three tabs are
 * exposed so that the dialog can select one on opening, and coinText so that it can write the
 * balance.
 */
using Corvane.GridloVantry.Store.Boosters;
using Corvane.GridloVantry.Store.Packs;
using Corvane.GridloVantry.Store.Vip;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>The store's window: the balance and three tabs on its top edge, and a page for each tab.</summary>
public sealed class StoreDialogView : FramedDialogView
{
    public StoreDialogView(Node root) : base(root, title: null, width: 1790, height: 920)
    {
        var window = Window!;
        // One info panel serves both coin pages. It sits on the root, so hiding either page does
        // not hide it.
        var packInfo = root.Add(new PackInfoController(new PackInfoView(root)));

        // The bar's controller sits on the window, so that leaving the tab does not cut a fill short.
        var coins = new CoinShopView(Page("StorePage"), isLoyalty: false, packInfo);
        var footer = new StoreFooterView(coins.Node);
        // The bar itself is drawn in the STORE page's footer, though its controller is attached to
        // the window.
        var progress = window.Add(new VipProgressBar(footer.Progress));
        coins.Node.Add(new RevisedStoreDialogController(coins, progress));
        coins.Node.Add(new StoreVideoOffer(footer));

        var boosters = Page("BoostPage");
        boosters.Add(new BoosterStoreController(BoosterSkuView.AddAll(boosters)));

        var vip = new CoinShopView(Page("VipPage"), isLoyalty: true, packInfo);
        // There is no footer on the VIP page and so no bar, which the controller accepts as null.
        vip.Node.Add(new RevisedStoreDialogController(vip, progress: null));

        var balance = window.AddWell("Balance", 330, 72, Surfaces.Round, Theme.GoldTrim).Anchored(Anchor.TopLeft).At(244, -4);
        balance.AddImage("Coin", "kit/coin").Sized(92).Anchored(Anchor.Left).At(10, 0);
        coinText = balance.AddLabel("Amount", "", Styles.Amount.Sized(38)).Stretch(62, 0, 22, 0);

        // Tabs of width 290 placed 306 apart leave gaps of 16, with BOOST in the centre.
        storeTab = Tab(StoreTabName.STORE, -306, coins.Node);
        boosterTab = Tab(StoreTabName.BOOST, 0, boosters);
        vipTab = Tab(StoreTabName.VIP, 306, vip.Node);

        // Created inactive, so that a page's controllers do not start filling it until its tab is
        // shown.
        Node Page(string name) => Panel.Child(name, active: false).Stretch();

        StoreTabsController Tab(StoreTabName name, float x, Node page)
        {
            var button = window.AddButton($"{name}Tab", $"{name}", Tone.Dim).Sized(290, 98).Anchored(Anchor.Top).At(x, -4);
            button.GreysWhenDisabled = false;
            return button.Node.Add(new StoreTabsController(name, button, page));
        }
    }

    public Label coinText { get; }

    public StoreTabsController storeTab { get; }

    public StoreTabsController boosterTab { get; }

    public StoreTabsController vipTab { get; }
}
