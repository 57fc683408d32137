using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Dialog;
using Corvane.GridloVantry.Store.Vip;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the store's window draws around its packs, from its own views built as they are, without what drives them: the
/// window with its balance and tabs, the STORE page's banner on sale, its confetti and its foot with the loyalty bar, and the
/// VIP page's weather and bonus line. The pages spring in and fade in with the window, as the store does when it opens. The
/// BOOST page is left out: its cards' rigs and pictures would stay in memory for the rest of the run.
/// </summary>
internal static class StoreRehearsal
{
    private const float Width = 1790, Height = 920;

    public static void Pieces(Node stage)
    {
        // One window holds both pages, one over the other: unseen, each draws as it does alone, and a second window would only
        // lengthen the rehearsal.
        var store = Window(stage, "StoreWindow", selected: StoreTabName.STORE);
        var coins = store.Child("StorePage").Stretch();
        CoinShopView.AddWeather(coins, isLoyalty: false);
        new SaleBannerView(coins.Child("Banner").At(0, 342), "STOCK UP ON COINS!").bannerImage.Active = true;
        var footer = new StoreFooterView(coins);
        footer.rvaAmountText.Text = "25,000";
        Progress(footer.Progress);

        var vip = store.Child("VipPage").Stretch();
        CoinShopView.AddWeather(vip, isLoyalty: true);
        var banner = new SaleBannerView(vip.Child("Banner").At(0, 342), "EXCLUSIVE VIP PACKS");
        banner.vipTextMesh.Text = "10-50% BONUS CREDITS";
        (banner.saleTextMesh.Node.Active, banner.vipPart.Active) = (false, true);
        vip.AddLabel("Promise", "More coins and more VIP points in every pack", Styles.Subtitle.Sized(44)).At(0, -378);
    }

    // The store's window with one tab chosen, set at nothing so that it springs in and fades in; its pages come in its panel.
    private static Node Window(Node stage, string name, StoreTabName selected)
    {
        var root = stage.Child(name);
        root.Scale = Vector2.Zero;
        var view = new StoreWindowView(root);
        var window = view.Window!;
        StoreDialogView.AddBalance(window).Text = "50,000,000";
        foreach (var tab in Enum.GetValues<StoreTabName>())
        {
            var button = StoreDialogView.AddTab(window, tab);
            if (tab == selected)
                (button.Tone, button.Interactable) = (Tone.Pink, false);
        }

        return view.Body;
    }

    private static void Progress(VipProgressView progress)
    {
        progress.Node.Active = true;
        progress.vipProgress.Value = 0.4f;
        progress.pointsToGoText.Text = "1,250";
        progress.Caption.Alpha = 1;
    }

    private sealed class StoreWindowView(Node root) : FramedDialogView(root, title: null, Width, Height)
    {
        public Node Body => Panel;
    }
}
