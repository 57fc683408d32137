/*
 * Builds two cards of the same size under one root, the offer and a violet fallback, and
 * ShowsOffer switches between them. The offer starts hidden, so the fallback is what shows until a
 * caller turns the offer on. The amount, the old price and the button's caption start empty and
 * are filled from outside through the public properties. Dress paints the card and its header, and
 * leaves each sprite with the ThemeImageChanger on the same node.
 */
using Corvane.GridloVantry.Content.Images;
using Corvane.GridloVantry.Store.Packs;

namespace Corvane.GridloVantry.Store.Sale;

/// <summary>A tall card with a header, a heap of coins and the price slashed; or a placeholder when there is no offer.</summary>
public sealed class PersistentSaleView
{
    private const float Width = 324, Height = 664;

    private static readonly Gradient[] templateList = [Tint.Red, Tint.Green, Tint.Pink, Tint.Teal];
    private static readonly string[] headerList = ["SPECIAL OFFER", "HOT DEAL", "JUST FOR YOU", "MEGA VALUE"];

    private readonly Image templateImage;
    private readonly Image headerImage;
    private readonly Node FailureBanner;

    public PersistentSaleView(Node root)
    {
        root.Sized(Width, Height);
        templateImage = root.AddImage("Offer").Sized(Width, Height).Hidden();
        templateImage.Node.Add(new ThemeImageChanger { imageKey = "persistentTemplate" });
        templateImage.AddImage("Coins", "kit/coins-5").Sized(290).At(0, 120).Bobbing(5);
        templateImage.AddSparkles(280, 420);
        headerImage = templateImage.AddImage("Header").Sized(286, 74).At(0, Height / 2 - 6);
        headerImage.Node.Add(new ThemeImageChanger { imageKey = "persistentHeader" });

        coinAmountText = templateImage.AddLabel("Amount", "", Styles.NarrowAmount.Sized(72)).Sized(Width - 30, 90).At(0, -66);
        templateImage.AddLabel("Unit", "COINS", Styles.Subtitle.Sized(40)).At(0, -126);
        oldPriceText = templateImage.AddLabel("OldPrice", "", Styles.Heading.Sized(34).Colored(Theme.Mist))
            .Sized(160, 48).At(0, -184);
        PackView.AddStrike(oldPriceText, "Strike", 130, turn: 5);
        buyButton = templateImage.AddButton("Buy", "", Tone.Green).Sized(264, 92).At(0, -262);

        FailureBanner = root.AddCard("FailureBanner", Width, Height, Tint.Violet);
        FailureBanner.AddImage("Gift", "kit/gift").Sized(220).At(0, 80).Rocking();
        FailureBanner.AddLabel("Text", "NEW OFFERS\nCOMING SOON", Styles.Title.Sized(52)).Sized(Width - 30, 150).At(0, -190);
    }

    public Label coinAmountText { get; }

    public Label oldPriceText { get; }

    public GlossButton buyButton { get; }

    /// <summary>
    /// The new price is the caption of the buy button itself, so writing to this label changes what
    /// the button says.
    /// </summary>
    public Label newPriceText => buyButton.Label;

    public bool ShowsOffer
    {
        get => templateImage.Node.Active;
        // Both nodes change in one assignment and always to opposite values; the getter can
        // therefore read the offer's alone.
        set => (templateImage.Node.Active, FailureBanner.Active) = (value, !value);
    }

    /// <summary>Both are counted from 1. A number that this version has no picture for gets the first.</summary>
    public void Dress(int templateNumber, int headerNumber)
    {
        // Template 4 takes index 3, Tint.Teal; 0, 5 or a negative number finds nothing and falls
        // back to Tint.Red.
        Wear(templateImage, Surfaces.Card(templateList.ElementAtOrDefault(templateNumber - 1) ?? templateList[0]));
        Wear(headerImage, Posters.Button(headerList.ElementAtOrDefault(headerNumber - 1) ?? headerList[0], Tone.Gold));
    }

    /// <summary>
    /// The sprite goes to the image and to its changer's default together, so the two agree. The
    /// image must already carry a ThemeImageChanger, as both images do from the constructor;
    /// without one this throws.
    /// </summary>
    private static void Wear(Image image, Sprite sprite) =>
        image.Node.Get<ThemeImageChanger>()!.defaultSprite = image.Sprite = sprite;
}
