namespace Corvane.GridloVantry.Store.Vip;

/// <summary>A gold bar between two tiers' badges. It is hidden until there is a standing to show.</summary>
public sealed class VipProgressView
{
    private const float BadgeX = 410;

    private readonly Node diamondVIPSkelly;

    public VipProgressView(Node node)
    {
        Node = node.Hidden();
        vipProgress = node.AddProgressBar("Bar", Tone.Gold, 760, 56).At(-30, 0);
        Caption = vipProgress.AddRow("Caption", 10).AutoSized().Faded(0).Node;
        pointsToGoText = Caption.AddLabel("PointsToGo", "", Styles.Heading.Sized(32)).AutoSized();
        Caption.AddLabel("Unit", "VIP POINTS TO GO", Styles.Caption).AutoSized();

        currentTierSkelly = vipProgress.AddRig("CurrentTier", "store/tier-badge").At(-BadgeX, 0);
        nextTierSkelly = vipProgress.AddRig("NextTier", "store/tier-badge").At(BadgeX, 0);
        diamondVIPSkelly = vipProgress.AddShowcase("TopTier", "kit/diamond", 96).At(BadgeX, 0).Hidden();
        vipInfoButton = node.AddRoundButton("VipInfo", "kit/info", Tone.Blue, 64).At(490, 0);
    }

    public Node Node { get; }

    public ProgressBar vipProgress { get; }

    public Node Caption { get; }

    public Label pointsToGoText { get; }

    public Rig currentTierSkelly { get; }

    public Rig nextTierSkelly { get; }

    public Button vipInfoButton { get; }

    /// <summary>There is no tier to come, so a diamond stands in for the right badge.</summary>
    public bool ShowsTopTier
    {
        get => diamondVIPSkelly.Active;
        set => (diamondVIPSkelly.Active, nextTierSkelly.Node.Active) = (value, !value);
    }
}
