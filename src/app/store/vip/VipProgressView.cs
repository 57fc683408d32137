namespace Corvane.GridloVantry.Store.Vip;

/// <summary>A gold bar between two tiers' badges. It is hidden until there is a standing to show.</summary>
public sealed class VipProgressView
{
    private const float BadgeX = 410;

    private readonly Node diamond;

    public VipProgressView(Node node)
    {
        Node = node.Hidden();
        Bar = node.AddProgressBar("Bar", Tone.Gold, 760, 56).At(-30, 0);
        Caption = Bar.AddRow("Caption", 10).AutoSized().Faded(0).Node;
        PointsToGoText = Caption.AddLabel("PointsToGo", "", Styles.Heading.Sized(32)).AutoSized();
        Caption.AddLabel("Unit", "VIP POINTS TO GO", Styles.Caption).AutoSized();

        CurrentTierSkelly = Bar.AddRig("CurrentTier", "store/tier-badge").At(-BadgeX, 0);
        NextTierSkelly = Bar.AddRig("NextTier", "store/tier-badge").At(BadgeX, 0);
        diamond = Bar.AddShowcase("TopTier", "kit/diamond", 96).At(BadgeX, 0).Hidden();
        VipInfoButton = node.AddRoundButton("VipInfo", "kit/info", Tone.Blue, 64).At(490, 0);
    }

    public Node Node { get; }

    public ProgressBar Bar { get; }

    public Node Caption { get; }

    public Label PointsToGoText { get; }

    public Rig CurrentTierSkelly { get; }

    public Rig NextTierSkelly { get; }

    public Button VipInfoButton { get; }

    /// <summary>There is no tier to come, so a diamond stands in for the right badge.</summary>
    public bool ShowsTopTier
    {
        get => diamond.Active;
        set => (diamond.Active, NextTierSkelly.Node.Active) = (value, !value);
    }
}
