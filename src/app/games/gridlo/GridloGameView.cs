using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>A round's table: the ladder on the left, the reels over the card, hopper and button on the right.</summary>
public class GridloGameView
{
    private const float Wing = 542;

    public GridloGameView(Node root)
    {
        // The backdrop runs on under the bars.
        root.AddBackdrop().Stretch(-LobbyLayout.StandingsBarWidth, -210, -LobbyLayout.RightBarWidth, -92);
        Stage = root.Child("Stage");
        Stage.Add(new StageScale(new Vector2(1450, 950)));

        var logo = Stage.Child("Logo").At(-Wing, 396).Rotated(4);
        logo.AddGlow(380, Theme.Pink.WithAlpha(0.6f));
        logo.AddLabel("Name", "GRIDLO", Styles.Title.Sized(104));
        logo.AddSparkles(300, 100, perSecond: 2);
        Payouts = new PayoutTable(Stage);
        Payouts.Node.At(-Wing, -6);

        Cabinet = Stage.AddPanel("Cabinet", 696, 884).At(0, -14);
        Cabinet.AddRig("Marquee", "gridlo/marquee");
        HeaderText = Cabinet.AddPlaque("Header", 560, 72, radius: 36, Theme.GoldTrim).At(0, 434)
            .AddLabel("Text", "", Styles.Heading.Sized(38)).Sized(520, 60).At(0, 1);
        Card = new GridloCard(Cabinet);
        Card.Node.At(0, -94);
        Reels =
        [
            .. from column in Enumerable.Range(0, CardLines.Size)
               select GridloGameReelCellController.Create(Cabinet, column).At((column - 2) * GridloCard.Pitch, 312),
        ];

        Hopper = new Hopper(Stage);
        Hopper.Node.At(Wing, 292);
        Staked = new TotalStakedBox(Stage);
        Staked.Node.At(Wing, -408);
        SpinButton = SpinButton.Create(Stage).At(Wing, -208);
        FreeSpins = new FreeSpinRack(Stage);
        FreeSpins.Node.At(Wing, -10);

        gridloAnimator = Stage.AddRig("Banner", "gridlo/banner").At(0, 300).Hidden();
        gridloAnimator.Bone("word").AddLabel("Word", "GRIDLO!", Styles.Title.Sized(124));
    }

    public Label HeaderText { get; }

    public GridloCard Card { get; }

    public IReadOnlyList<GridloGameReelCellController> Reels { get; }

    public PayoutTable Payouts { get; }

    public Hopper Hopper { get; }

    public FreeSpinRack FreeSpins { get; }

    public SpinButton SpinButton { get; }

    public TotalStakedBox Staked { get; }

    public Rig gridloAnimator { get; }

    protected Node Stage { get; }

    protected Node Cabinet { get; }
}
