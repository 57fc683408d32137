/*
 * Builds the sign of prize totals once, in the constructor, and hands its parts to the caller
 * through read-only properties. All but the confetti hangs from the bones of one rig and so moves
 * with that rig's animation. Amount labels start empty and several parts start hidden. Nothing
 * here fills or reveals them later, so the caller writes each amount and then shows its part.
 */
namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The sign that adds up the day's prizes, with the joker cheering beside it.</summary>
public sealed class TotalsView
{
    public TotalsView(Node root)
    {
        // Comes first because the bone lookups below, and those in AddLine, go through this rig.
        finalAnimationSkeleton = root.AddRig("Sign", "spin/totals");
        finalAnimationSkeleton.Bone("crown").AddPill("Title", "TODAY'S WINNINGS", Tone.Pink, 92);
        finalAnimationSkeleton.Bone("host").AddRig("Joker", "spin/joker").Loop("JokerCheer");

        dailySpinAmount = AddLine("wheel", "onboarding/wheel", "DAILY SPIN", "WheelAmount");
        returnBonusAmount = AddLine("return", "kit/gift", "RETURN BONUS", "ReturnAmount");
        // The badge starts visible, unlike the VIP points plaque, so a caller with no bonus to
        // show switches it off through this node.
        BonusBadge = finalAnimationSkeleton.Bone("wheel").AddImage("VipBonus", "kit/burst")
            .Sized(170).At(490, 10).Rotated(-10).Node;
        BonusBadge.AddLabel("Vip", "VIP", Styles.Heading.Sized(30)).Sized(120, 44).At(0, 24);
        bonusCoinsText = BonusBadge.AddLabel("Percent", "", Styles.Amount.Sized(38)).Sized(130, 110).At(0, 8);

        var total = finalAnimationSkeleton.Bone("total").AddCard("Card", 840, 200, Tint.Pink);
        total.AddLabel("Name", "TOTAL", Styles.Subtitle.Sized(48)).Sized(400, 60).At(0, 60);
        total.AddImage("Coin", "kit/coin").Wide(130).At(-330, 0);
        total.AddImage("Coin", "kit/coin").Wide(130).At(330, 0);
        // The amount reaches 260 to each side and the coins come in to 330 - 65 = 265, so a wider
        // label would overlap them.
        grandTotal = total.AddLabel("GrandTotal", "", Styles.Amount.Sized(112)).Sized(520, 140).At(0, -22).Hidden();
        totalDiamond = finalAnimationSkeleton.Bone("sign").AddRig("Diamond", "spin/diamond-mark").At(-460, 290).Hidden();

        loyaltyReturnBonus = finalAnimationSkeleton.Bone("return").AddPlaque("Loyalty", 230, 130, trim: Theme.SkyTrim)
            .At(560, -34).Hidden();
        loyaltyReturnBonus.AddLabel("Name", "VIP POINTS", Styles.Caption).Sized(210, 36).At(0, -40);
        lpGraphic = loyaltyReturnBonus.AddRig("Coin", "loyalty/point").At(-52, 18);
        // Hidden apart from its plaque: activating the plaque alone shows the coin without a
        // number.
        lpText = loyaltyReturnBonus.AddLabel("Points", "", Styles.Heading.Sized(54)).Sized(110, 70).At(42, 18).Hidden();

        var tomorrow = finalAnimationSkeleton.Bone("tomorrow");
        tomorrow.AddLabel("Name", "COME BACK TOMORROW FOR", Styles.On(Tone.Blue, 30)).Sized(480, 44).At(0, 44);
        tomorrowsTotal = tomorrow.AddLabel("Tomorrow", "", Styles.Amount.Sized(76)).Sized(460, 100).At(0, -20).Hidden();
        // Hangs from the root, so the sign's animation does not carry it along.
        confettiSkeleton = root.AddRig("Confetti", "spin/confetti").Hidden();
    }

    public Rig finalAnimationSkeleton { get; }
    public Rig confettiSkeleton { get; }
    public Rig totalDiamond { get; }
    public Label dailySpinAmount { get; }
    public Label returnBonusAmount { get; }
    public Label grandTotal { get; }
    public Label tomorrowsTotal { get; }
    public Node BonusBadge { get; }
    public Label bonusCoinsText { get; }
    public Node loyaltyReturnBonus { get; }
    public Rig lpGraphic { get; }
    public Label lpText { get; }

    private Label AddLine(string bone, string art, string title, string amountName)
    {
        // The well reaches 420 each way. In it the picture covers -402 to -314, the name -295 to
        // 85 and the amount 95 to 385, so widening one means moving its neighbour.
        var line = finalAnimationSkeleton.Bone(bone).AddWell("Line", 840, 104);
        line.AddImage("Picture", art).Contained().Sized(88).At(-358, 0);
        line.AddLabel("Name", title, Styles.Heading.Left).Sized(380, 60).At(-105, 0);
        return line.AddLabel(amountName, "", Styles.Amount.Sized(62).Right).Sized(290, 84).At(240, 0);
    }
}
