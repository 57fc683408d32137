/*
 * Builds the node tree of a round's table once, in the constructor, and hands out its parts
 * through get-only properties. The backdrop has a node of its own under the root, while the rest
 * hangs from one stage node that StageScale resizes each frame, so the positions here are in stage
 * units. Nothing here runs the round: its parts are driven through the properties, and
 * GridloTutorialView hangs further nodes on the same stage.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>A round's table: the ladder on the left, the reels over the card, hopper and button on the right.</summary>
public class GridloGameView
{
    private const float Wing = 542, TabletMargin = 92;

    public GridloGameView(Node root)
    {
        // The backdrop also fills the margins that a tablet leaves above and below a game.
        root.Child("Ground").Stretch(0, -TabletMargin, 0, -TabletMargin).Masked().AddBackdrop();
        var stage = gameplayElementsContainer = root.Child("Stage");
        // The room the table needs at scale 1. The side columns reach 542 + 316 / 2 = 700 units
        // from the middle, which fits in half of 1450.
        stage.Add(new StageScale(new Vector2(1450, 950)));

        var logo = stage.Child("Logo").At(-Wing, 396).Rotated(4);
        logo.AddGlow(380, Theme.Pink.WithAlpha(0.6f));
        logo.AddLabel("Name", "GRIDLO", Styles.Title.Sized(104));
        logo.AddSparkles(300, 100, perSecond: 2);
        payoutTable = new PayoutTable(stage);
        payoutTable.Node.At(-Wing, -6);

        Cabinet = stage.AddPanel("Cabinet", 696, 884).At(0, -14);
        Cabinet.AddRig("Marquee", "gridlo/marquee");
        headerText = Cabinet.AddPlaque("Header", 560, 72, radius: 36, Theme.GoldTrim).At(0, 434)
            .AddLabel("Text", "", Styles.Heading.Sized(38)).Sized(520, 60).At(0, 1);
        Card = new GridloCard(Cabinet);
        Card.Node.At(0, -94);
        // Subtracting 2 puts the middle of five columns at x 0 and column 0 two pitches to its
        // left. It fits only while CardLines.Size is 5, and the card's own pitch keeps the reels
        // in step with its columns.
        reelSet =
        [
            .. from column in Enumerable.Range(0, CardLines.Size)
               select GridloGameReelCellController.Create(Cabinet, column).At((column - 2) * GridloCard.Pitch, 312),
        ];

        Hopper = new Hopper(stage);
        Hopper.Node.At(Wing, 292);
        totalStakedBox = new TotalStakedBox(stage);
        totalStakedBox.Node.At(Wing, -408);
        spinButton = SpinButton.Create(stage).At(Wing, -208);
        FreeSpins = new FreeSpinRack(stage);
        FreeSpins.Node.At(Wing, -10);

        gridloAnimator = stage.AddRig("Banner", "gridlo/banner").At(0, 300).Hidden();
        gridloAnimator.Bone("word").AddLabel("Word", "GRIDLO!", Styles.Title.Sized(124));
    }

    public Label headerText { get; }

    public GridloCard Card { get; }

    public IReadOnlyList<GridloGameReelCellController> reelSet { get; }

    public PayoutTable payoutTable { get; }

    public Hopper Hopper { get; }

    public FreeSpinRack FreeSpins { get; }

    public SpinButton spinButton { get; }

    public TotalStakedBox totalStakedBox { get; }

    public Rig gridloAnimator { get; }

    protected Node gameplayElementsContainer { get; }

    protected Node Cabinet { get; }
}
