/*
 * Puts together the sign of prize totals under a node of its own, which starts inactive. The
 * constructor does all the building, and the properties are the handles by which a caller fills in
 * amounts and reveals parts. Labels for amounts begin empty, and those that are to appear one by
 * one are hidden as well. Showing such a part therefore takes an active Node and the part's own
 * activation.
 */
namespace Corvane.GridloVantry.Progression.Spin.Views;

/// <summary>The sign that adds up the day's prizes, with the joker cheering beside it.</summary>
public sealed class TotalsView
{
    public TotalsView(Node root)
    {
        Node = root.Child("Totals", active: false);
        // Assigned before the calls to AddLine, which look up their bones on it.
        Sign = Node.AddRig("Sign", "spin/totals");
        Sign.Bone("crown").AddPill("Title", "TODAY'S WINNINGS", Tone.Pink, 92);
        Sign.Bone("host").AddRig("Joker", "spin/joker").Loop("JokerCheer");

        DailySpinAmount = AddLine("wheel", "onboarding/wheel", "DAILY SPIN", "WheelAmount");
        ReturnBonusAmount = AddLine("return", "kit/gift", "RETURN BONUS", "ReturnAmount");
        // Not hidden at the start, so it appears with the sign unless the caller turns it off.
        BonusBadge = Sign.Bone("wheel").AddImage("VipBonus", "kit/burst").Sized(170).At(490, 10).Rotated(-10).Node;
        BonusBadge.AddLabel("Vip", "VIP", Styles.Heading.Sized(30)).Sized(120, 44).At(0, 24);
        BonusCoinsText = BonusBadge.AddLabel("Percent", "", Styles.Amount.Sized(38)).Sized(130, 110).At(0, 8);

        var total = Sign.Bone("total").AddCard("Card", 840, 200, Tint.Pink);
        total.AddLabel("Name", "TOTAL", Styles.Subtitle.Sized(48)).Sized(400, 60).At(0, 60);
        total.AddImage("Coin", "kit/coin").Wide(130).At(-330, 0);
        total.AddImage("Coin", "kit/coin").Wide(130).At(330, 0);
        // Its half width of 260 stays just inside the coins, whose inner edges are at 330 - 65 =
        // 265.
        GrandTotal = total.AddLabel("GrandTotal", "", Styles.Amount.Sized(112)).Sized(520, 140).At(0, -22).Hidden();
        TotalDiamond = Sign.Bone("sign").AddRig("Diamond", "spin/diamond-mark").At(-460, 290).Hidden();

        LoyaltyReturnBonus = Sign.Bone("return").AddPlaque("Loyalty", 230, 130, trim: Theme.SkyTrim).At(560, -34).Hidden();
        LoyaltyReturnBonus.AddLabel("Name", "VIP POINTS", Styles.Caption).Sized(210, 36).At(0, -40);
        LpGraphic = LoyaltyReturnBonus.AddRig("Coin", "loyalty/point").At(-52, 18);
        // Has its own hidden state inside the hidden plaque, so the number can appear after the
        // plaque and coin.
        LpText = LoyaltyReturnBonus.AddLabel("Points", "", Styles.Heading.Sized(54)).Sized(110, 70).At(42, 18).Hidden();

        var tomorrow = Sign.Bone("tomorrow");
        tomorrow.AddLabel("Name", "COME BACK TOMORROW FOR", Styles.On(Tone.Blue, 30)).Sized(480, 44).At(0, 44);
        TomorrowsTotal = tomorrow.AddLabel("Tomorrow", "", Styles.Amount.Sized(76)).Sized(460, 100).At(0, -20).Hidden();
        // A child of Node and not of Sign: it goes away with the whole view but does not move with
        // the sign's bones.
        Confetti = Node.AddRig("Confetti", "spin/confetti").Hidden();
    }

    public Node Node { get; }
    public Rig Sign { get; }
    public Rig Confetti { get; }
    public Rig TotalDiamond { get; }
    public Label DailySpinAmount { get; }
    public Label ReturnBonusAmount { get; }
    public Label GrandTotal { get; }
    public Label TomorrowsTotal { get; }
    public Node BonusBadge { get; }
    public Label BonusCoinsText { get; }
    public Node LoyaltyReturnBonus { get; }
    public Rig LpGraphic { get; }
    public Label LpText { get; }

    private Label AddLine(string bone, string art, string title, string amountName)
    {
        // Columns measured from the well's centre: picture -402 to -314, name -295 to 85, amount
        // 95 to 385. Only the amount's label is returned, as the picture and name stay as built.
        var line = Sign.Bone(bone).AddWell("Line", 840, 104);
        line.AddImage("Picture", art).Contained().Sized(88).At(-358, 0);
        line.AddLabel("Name", title, Styles.Heading.Left).Sized(380, 60).At(-105, 0);
        return line.AddLabel(amountName, "", Styles.Amount.Sized(62).Right).Sized(290, 84).At(240, 0);
    }
}
