using Corvane.GridloVantry.Kit;
using Tarrow.IAP.Sdk;
using static Corvane.GridloVantry.Desktop.Standins.SystemSheet;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>The store's own question, over everything else, in the look of the device's sheets.</summary>
internal sealed class PurchaseSheet(Action<bool> answered) : Component
{
    private const float Width = 960, Height = 520;

    private static readonly Color Accent = Color.Hex(0x0b7a53);

    public static PurchaseSheet Open(Product product, Action<bool> answered)
    {
        var root = new Node(nameof(PurchaseSheet)) { Persistent = true }.Stretch();
        var sheet = root.Add(new PurchaseSheet(answered));
        root.Add(new KeyboardHold());
        var card = SystemSheet.Open(root, "Test purchase", Width, Height);

        card.AddImage("Icon", "app/icon").Sized(128).At(-366, 72);
        card.AddLabel("Product", product.Title, Text.Sized(44).Left).Sized(420, 60).At(-64, 96);
        card.AddLabel("Seller", "Gridlo Vantry", Faint.Left).Sized(420, 44).At(-64, 44);

        // What the money buys goes right under what it costs.
        var namesCoins = Listing.NamesCoins(product);
        card.AddLabel("Price", product.PriceText, Text.Sized(48).Right).Sized(300, 64).At(280, namesCoins ? 96 : 72);
        if (namesCoins)
            card.AddLabel("Coins", product.Description, Text.Sized(30).Colored(Accent).Right).Sized(300, 44).At(280, 44);

        var notice = card.AddImage("Notice", Surfaces.Box(18)).Tinted(Accent.WithAlpha(0.12f)).Sized(Width - 100, 72).At(0, -54);
        notice.AddLabel("Text", "This is a test store. No money is charged.", Text.Sized(30).Colored(Accent)).Stretch();

        AddChoice(card, "Cancel", -222, -172, Grey, Ink, () => sheet.Answer(isBought: false));
        AddChoice(card, "Buy", 222, -172, Accent, Color.White, () => sheet.Answer(isBought: true));
        return sheet;
    }

    // The app gives up on a purchase that is still open soon after it returns, so the sheet must not outstay that.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Answer(isBought: false);
    }

    private void Answer(bool isBought)
    {
        if (!Node.Active)
            return;

        Node.Hidden().Destroy();
        answered(isBought);
    }
}
