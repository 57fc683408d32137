using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Store.Sale;

/// <summary>A tall card with a header, a heap of coins and the price slashed; or a placeholder when there is no offer.</summary>
public sealed class PersistentSaleView
{
    private const float Width = 324, Height = 664;

    private static readonly Gradient[] TemplateList = [Tint.Red, Tint.Green, Tint.Pink, Tint.Teal];
    private static readonly string[] HeaderList = ["SPECIAL OFFER", "HOT DEAL", "JUST FOR YOU", "MEGA VALUE"];

    private readonly Image template;
    private readonly Image headerImage;
    private readonly Node failureBanner;

    public PersistentSaleView(Node root)
    {
        root.Sized(Width, Height);
        template = root.AddImage("Offer").Sized(Width, Height).Hidden();
        template.Node.Add(new ThemeImageChanger { imageKey = "persistentTemplate" });
        template.AddImage("Coins", "kit/coins-5").Sized(290).At(0, 120).Bobbing(5);
        template.AddSparkles(280, 420);
        headerImage = template.AddImage("Header").Sized(286, 74).At(0, Height / 2 - 6);
        headerImage.Node.Add(new ThemeImageChanger { imageKey = "persistentHeader" });

        CoinAmountText = template.AddLabel("Amount", "", Styles.NarrowAmount.Sized(72)).Sized(Width - 30, 90).At(0, -66);
        template.AddLabel("Unit", "COINS", Styles.Subtitle.Sized(40)).At(0, -126);
        OldPriceText = template.AddLabel("OldPrice", "", Styles.Heading.Sized(34).Colored(Theme.Mist)).Sized(160, 48).At(0, -184);
        OldPriceText.AddImage("Strike", Surfaces.Box(2)).Tinted(Color.Hex(0xff3b5c)).Sized(130, 5).Rotated(5);
        BuyButton = template.AddButton("Buy", "", Tone.Green).Sized(264, 92).At(0, -262);

        failureBanner = root.AddCard("FailureBanner", Width, Height, Tint.Violet);
        failureBanner.AddImage("Gift", "kit/gift").Sized(220).At(0, 80).Rocking();
        failureBanner.AddLabel("Text", "NEW OFFERS\nCOMING SOON", Styles.Title.Sized(52)).Sized(Width - 30, 150).At(0, -190);
    }

    public Label CoinAmountText { get; }

    public Label OldPriceText { get; }

    public GlossButton BuyButton { get; }

    public bool ShowsOffer
    {
        get => template.Node.Active;
        set => (template.Node.Active, failureBanner.Active) = (value, !value);
    }

    /// <summary>Both are counted from 1. A number that this version has no picture for gets the first.</summary>
    public void Dress(int templateNumber, int headerNumber)
    {
        Wear(template, Surfaces.Card(TemplateList.ElementAtOrDefault(templateNumber - 1) ?? TemplateList[0]));
        Wear(headerImage, Posters.Button(HeaderList.ElementAtOrDefault(headerNumber - 1) ?? HeaderList[0], Tone.Gold));
    }

    private static void Wear(Image image, Sprite sprite) =>
        image.Node.Get<ThemeImageChanger>()!.defaultSprite = image.Sprite = sprite;
}
