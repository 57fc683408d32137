using Corvane.GridloVantry.Kit;
using Tarrow.IAP.Sdk;

namespace Corvane.GridloVantry.Desktop.Standins.Store;

/// <summary>
/// The store's own question, over everything else. It is pale and plain, being the device's and not the game's.
/// </summary>
internal sealed class PurchaseSheet(Action<bool> answered) : Component
{
    private const float Width = 960, Height = 520;

    private static readonly Color Paper = Color.Hex(0xf7f6fb), Ink = Color.Hex(0x211c33), Accent = Color.Hex(0x0b7a53);

    public static PurchaseSheet Open(Product product, Action<bool> answered)
    {
        var root = new Node(nameof(PurchaseSheet)) { Persistent = true }.Stretch();
        var sheet = root.Add(new PurchaseSheet(answered));
        root.Add(new KeyboardHold());
        root.AddFill("Shade", Color.Black.WithAlpha(0.2f)).Blocking().Stretch();

        var card = root.AddImage("Card", Surfaces.Box(40)).Tinted(Paper).Sized(Width, Height).At(0, -120).Faded(0).Node;
        card.MoveYTo(0, 0.25f).With(Ease.OutCubic);
        card.FadeTo(1, 0.15f);

        var text = TextStyle.Default.Colored(Ink);
        var faint = text.Sized(28).Colored(Ink.WithAlpha(0.65f));
        card.AddLabel("Heading", "Test purchase", faint.Left).Sized(Width - 100, 50).At(0, 208);
        card.AddFill("Rule", Ink.WithAlpha(0.12f)).Sized(Width, 2).At(0, 164);
        card.AddImage("Icon", "app/icon").Sized(128).At(-366, 72);
        card.AddLabel("Product", product.Title, text.Sized(44).Left).Sized(420, 60).At(-64, 96);
        card.AddLabel("Seller", "Gridlo Vantry", faint.Left).Sized(420, 44).At(-64, 44);

        // What the money buys goes right under what it costs.
        var namesCoins = Listing.NamesCoins(product);
        card.AddLabel("Price", product.PriceText, text.Sized(48).Right).Sized(300, 64).At(280, namesCoins ? 96 : 72);
        if (namesCoins)
            card.AddLabel("Coins", product.Description, text.Sized(30).Colored(Accent).Right).Sized(300, 44).At(280, 44);

        var notice = card.AddImage("Notice", Surfaces.Box(18)).Tinted(Accent.WithAlpha(0.12f)).Sized(Width - 100, 72).At(0, -54);
        notice.AddLabel("Text", "This is a test store. No money is charged.", text.Sized(30).Colored(Accent)).Stretch();

        Choice("Cancel", -222, Ink.WithAlpha(0.1f), Ink, isBought: false);
        Choice("Buy", 222, Accent, Color.White, isBought: true);
        return sheet;

        void Choice(string name, float x, Color face, Color lettering, bool isBought) =>
            card.AddImage(name, Surfaces.Box(Surfaces.Round)).Tinted(face).Sized(416, 92).At(x, -172)
                .AsButton(() => sheet.Answer(isBought))
                .AddLabel("Text", name, text.Sized(36).Colored(lettering)).Stretch();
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
