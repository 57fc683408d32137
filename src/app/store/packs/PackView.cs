/*
 * Builds the card of one pack, leaving empty or hidden whatever depends on the pack's data, and
 * offers the steps that dress it. RevisedStorePackController fills the labels, and calls
 * ShowDiscount and ShowTag only when the offer has a percent or a tag. The isBox flag sets the
 * width, the size of the amount and the clips that Glint plays, while isVIP swaps the animated
 * background for a still image.
 */
namespace Corvane.GridloVantry.Store.Packs;

/// <summary>A lit card with a pile of coins, their number, the loyalty points and the price.</summary>
public sealed class PackView
{
    private const float Height = 552, Corner = 30;

    private readonly Node card;
    private readonly Image featuredBorder;

    /// <param name="rank">From 1 to 6: how high its coins are piled.</param>
    public PackView(Node card, int rank, bool isBox, bool isVIP)
    {
        (this.card, IsBox, IsVIP) = (card, isBox, isVIP);
        var width = WidthOf(isBox);
        card.Sized(width, Height);
        card.AddImage("Shadow", Surfaces.Box(Corner, blur: 8)).Tinted(Theme.Night.WithAlpha(0.7f)).Sized(width, Height)
            .At(0, -10);

        // Inset by 2, with a corner radius smaller by the same 2, so that its curve follows the
        // card's. The background and the sheen are clipped by this mask; the tag and the percent
        // pill hang from the card itself and may overlap its edge.
        var face = card.Child("Face").Stretch(2).Masked(Corner - 2);
        if (isVIP)
            face.AddImage("Background", Surfaces.Card(isBox ? Tint.Amber : Tint.Violet)).Stretch(-8);
        else
            backgroundSkeleton = face.AddRig("Background", "store/pack-background").Stretch();
        borderSheen = face.AddRig("Sheen", "store/pack-sheen").Stretch();
        featuredBorder = card.AddImage("Rim", Surfaces.Rim(isVIP ? Theme.GoldTrim : Theme.SkyTrim, Corner, 5)).Stretch();

        // Rank 1 gives a size of 142 and rank 6 gives 262. The cap is 290 on a box but 222 on a
        // long card, so there ranks 5 (238) and 6 are both held at 222, and only their height
        // still differs.
        card.AddImage("Coins", $"kit/coins-{rank}").Sized(Math.Min(width - 22, 118 + rank * 24)).At(0, 64 + rank * 6);
        bonusCoin = card.AddImage("BonusCoin", "store/bonus-coin").Sized(68).At(width / 2 - 50, 30).Bobbing(4).Hidden().Node;
        boosterIcon = card.AddRig("Booster", "store/booster-icon").Scaled(0.38f).At(52 - width / 2, 208).Hidden();
        coinAmountText = card.AddLabel("Amount", "", Styles.NarrowAmount.Sized(isBox ? 62 : 52)).Sized(width - 24, 76).At(0, -84);

        var points = card.AddRow("Points", 8).AutoSized().At(0, -146);
        diamondChipImage = points.AddImage("Chip", "kit/diamond").Sized(40).Node;
        loyaltyPoints = points.AddLabel("Text", "", Styles.Caption.Sized(28).Colored(Theme.Sky)).AutoSized();
        infoButton = points.AddRoundButton("Info", "kit/info", Tone.Blue, 46);

        buyButton = card.AddButton("Buy", "", Tone.Green).Sized(width - 36, 86).At(0, -217);
        buttonSkeleton = buyButton.Node.Child("Glint").Stretch(4, 4, 4, 12).Masked(26).AddRig("Streak", "store/button-glint");
        tagSkeleton = card.AddRig("Tag", "store/pack-tag").At(0, Height / 2 - 4).Hidden();
    }

    public bool IsBox { get; }

    public bool IsVIP { get; }

    /// <summary>A VIP pack has a fixed face instead.</summary>
    public Rig? backgroundSkeleton { get; }

    public Rig borderSheen { get; }

    public Node bonusCoin { get; }

    public Rig boosterIcon { get; }

    public Label coinAmountText { get; }

    public Node diamondChipImage { get; }

    public Label loyaltyPoints { get; }

    public Button infoButton { get; }

    public GlossButton buyButton { get; }

    public Label priceAmountText => buyButton.Label;

    public Rig buttonSkeleton { get; }

    public Rig tagSkeleton { get; }

    public static float WidthOf(bool isBox) => isBox ? 312 : 244;

    /// <summary>Adds the red line that strikes an old amount through, turned a little.</summary>
    public static Image AddStrike(IPlaceable over, string name, float width, float turn = 6) =>
        over.AddImage(name, Surfaces.Box(2)).Tinted(Color.Hex(0xff3b5c)).Sized(width, 5).Rotated(turn);

    /// <summary>
    /// Adds new nodes on each call, so it is meant to run at most once for a card.
    /// </summary>
    public void ShowDiscount(string saleTextOriginal, string salePercentText, Tone saleBanner)
    {
        var old = card.AddLabel("OldAmount", saleTextOriginal, Styles.Heading.Sized(32).Colored(Theme.Mist))
            .AutoSized().At(0, -32);
        // Measured after the label has its text, so the line fits the number and is 28 longer than
        // it.
        AddStrike(old, "Strike", old.PreferredSize.X + 28);
        card.AddPill("Percent", salePercentText, saleBanner, 50).Anchored(Anchor.TopRight, Anchor.Right)
            .At(-14, -68).Rotated(-5);
    }

    /// <summary>Runs a glint over the buy button and a sheen round the border, once.</summary>
    public void Glint()
    {
        buttonSkeleton.Play(IsBox ? "PlayBTNGlint" : "SmalPlaylBTNGlint");
        borderSheen.Play(IsVIP ? "VIPSkuBorderSheen" : IsBox ? "BoxSkuBorderSheen" : "LongSkuBorderSheen");
    }

    public void ShowTag(string skin)
    {
        // The rim turns gold and grows from 5 to 6; on a VIP card, gold already, only the
        // thickness changes.
        featuredBorder.Sprite = Surfaces.Rim(Theme.GoldTrim, Corner, 6);
        tagSkeleton.Skin = skin;
        // RevisedStorePackController.Gleam reads this flag to decide whether there is a tag to
        // bounce.
        tagSkeleton.Node.Active = true;
    }
}
