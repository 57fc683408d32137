/*
 * Builds the foot of the page once, in the constructor, and hands out the parts that others fill.
 * The video button starts with no amount and no click handler; StoreVideoOffer reads these
 * properties to supply both.
 */
using Corvane.GridloVantry.Store.Vip;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>The foot of the STORE tab: loyalty progress on the left, the rewarded video on the right.</summary>
public sealed class StoreFooterView
{
    public StoreFooterView(Node page)
    {
        var footer = page.Child("Footer").At(0, -366);
        Progress = new VipProgressView(footer.Child("VipProgress").At(-330, 0));

        storeRVA = footer.AddButton("FreeCredits", "", Tone.Blue).Sized(470, 100).At(605, 0);
        rvaSkelly = storeRVA.AddRig("Video", "store/free-credits").At(-178, 6);
        // The button's own label stays empty, because the amount and the caption share a row that
        // sizes itself to its words.
        var words = storeRVA.AddRow("Words", 12).AutoSized().At(44, 5);
        rvaAmountText = words.AddLabel("Amount", "", Styles.NarrowAmount.Sized(42)).AutoSized();
        words.AddLabel("Caption", "FREE COINS", Styles.On(Tone.Blue, 34)).AutoSized();
    }

    public VipProgressView Progress { get; }

    public Button storeRVA { get; }

    public Rig rvaSkelly { get; }

    public Label rvaAmountText { get; }
}
