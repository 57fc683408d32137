/*
 * Lays out one to three cards in a row and exposes the labels and rigs that the dialog fills and
 * animates. The two constructor flags decide which cards exist, and the parts of a card that was
 * not built stay null, so callers must allow for that. Of vipPointsSkeleton and bothSkeleton,
 * exactly one is set.
 */
namespace Corvane.GridloVantry.Store.Confirmation;

/// <summary>A card for each thing bought: coins, a booster or both, and always the loyalty points.</summary>
public sealed class ConfirmationTemplate
{
    private const float CardHeight = 450;

    private readonly Rig? stamp;

    public ConfirmationTemplate(Node stage, bool hasCoins, bool hasBooster)
    {
        var row = stage.AddRow("Cards", 28).AutoSized().Node;
        // Three cards must be narrower to fit: 480 + 420 + 340 and two gaps of 28 make 1296, while
        // coins and points alone take 620 + 440 + 28 = 1088.
        var isCrowded = hasCoins && hasBooster;

        if (hasCoins)
        {
            var card = Card("Coins", isCrowded ? 480 : 620, Tint.Pink);
            coinsSkeleton = card.AddRig("Burst", "store/coin-burst").At(0, 56);
            coinsText = Caption(card, "Amount", Styles.Amount.Sized(76), -124, 96);
            Caption(card, "Unit", Styles.Heading.Sized(30), -186, 44).Text = "COINS";
            stamp = card.AddRig("Stamp", "store/bonus-stamp").Anchored(Anchor.TopLeft).At(70, -70).Hidden();
        }

        if (hasBooster)
        {
            var card = Card("Booster", isCrowded ? 420 : 620, Tint.Teal);
            boosterSkeleton = card.AddRig("Icon", "store/booster-icon").At(0, 62).Scaled(1.2f);
            boosterText = Caption(card, "Effect", Styles.Heading.Sized(isCrowded ? 30 : 42).Wrapped, -146, 124);
        }

        var points = Card("VipPoints", isCrowded ? 340 : 440, Tint.Blue);
        // One rig serves both layouts. The property it is stored in tells the dialog which
        // explosion to play on collecting.
        var gem = points.AddRig("Burst", "store/points-burst").At(0, 56);
        (vipPointsSkeleton, bothSkeleton) = isCrowded ? (null, gem) : (gem, (Rig?)null);
        vipPointsText = Caption(points, "Amount", Styles.Heading.Sized(76), -124, 96);
        Caption(points, "Unit", Styles.Heading.Sized(30), -186, 44).Text = "VIP POINTS";

        Node Card(string name, float width, Gradient tint)
        {
            // The new card is already among the row's children when they are counted, so the
            // values are 0.1, 0.2 and 0.3 from left to right.
            var card = row.Child(name).Sized(width, CardHeight).PopIn(0.1f * row.Children.Count);
            card.AddCard("Face", width, CardHeight, tint);
            return card;
        }
    }

    public Label? coinsText { get; }

    public Label vipPointsText { get; }

    public Label? boosterText { get; }

    public Rig? coinsSkeleton { get; }

    public Rig? boosterSkeleton { get; }

    public Rig? vipPointsSkeleton { get; }

    /// <summary>Takes the place of <see cref="vipPointsSkeleton"/> when there are both coins and a booster.</summary>
    public Rig? bothSkeleton { get; }

    /// <summary>
    /// Empty at first. The dialog's view adds its buttons, and collecting switches them off.
    /// </summary>
    public List<Node> objectsToHide { get; } = [];

    /// <summary>Slams the loyalty bonus onto the coins.</summary>
    public TrackEntry? Stamp(decimal percent)
    {
        // Without a coins card there is no stamp, and the whole method does nothing and returns
        // null. The text is put on the bone before the rig is shown.
        stamp?.Bone("percent").AddLabel("Text", $"+{percent:0}%", Styles.On(Tone.Red, 50)).Sized(150, 64);
        stamp?.Node.Active = true;
        return stamp?.Play("animation");
    }

    private static Label Caption(Node card, string name, TextStyle style, float y, float height)
    {
        // Leaves 28 on either side, so a card of 480 gets a label of 424. The card must have its
        // size before this is called.
        return card.AddLabel(name, "", style).Sized(card.Size.X - 56, height).At(0, y);
    }
}
