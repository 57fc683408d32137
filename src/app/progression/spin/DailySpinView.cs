/*
 * Builds the screen of the daily spin and keeps its parts for the dialog to drive. Children are
 * added from back to front, so their order in the constructor decides what the curtain covers. The
 * three scene nodes are filled here but stay inactive until the dialog switches them on. FitTo
 * adapts the finished layout to the screen, and CloseCurtain returns the clip for the dialog to
 * wait on.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>A theatre that fills the screen: the stage and its scenes behind a curtain, the title and totals before it.</summary>
public sealed class DailySpinView : DialogView
{
    private const float WideCurtainScale = 1.3f, SkipInset = 105;

    // How long the curtain travels in each of its clips, before it settles.
    private const float OpensIn = 1, ClosesIn = 0.75f;

    public DailySpinView(Node root)
    {
        backgroundImage = root.AddImage("Stage", "spin/stage").Hidden().Node;
        wheelAndJokerObject = root.Child("WheelScene", active: false).Stretch();
        WheelScene = new WheelSceneView(wheelAndJokerObject);
        rewardBonusObject = root.Child("ReturnBoard", active: false);
        Board = new ReturnBoardView(rewardBonusObject);

        firstScreenCurtainSkeleton = root.AddRig("Curtain", "spin/curtain");
        firstScreenRopeObject = root.AddImage("Rope", "spin/rope").Anchored(Anchor.TopLeft, Anchor.Top)
            .At(70, 0).Rocking(2).Hidden().Node;
        firstScreenTitleSkeleton = root.AddRig("Title", "spin/title").At(170, 20);
        // The words hang on a bone of the sign, so they move with its clips.
        var words = firstScreenTitleSkeleton.Bone("words");
        words.AddLabel("Daily", "DAILY", Styles.Subtitle.Sized(140)).Sized(700, 170).At(0, 100);
        words.AddLabel("Spin", "SPIN", Styles.Title.Sized(230)).Sized(700, 270).At(0, -66);
        firstScreenJokerSkeleton = root.AddRig("Greeter", "spin/joker").At(-580, -460).Scaled(1.15f);
        firstScreenJokerSkeleton.Play("JokerWave");
        finalSceneObject = root.Child("Totals", active: false);
        Totals = new TotalsView(finalSceneObject);

        root.AddImage("Valance", "spin/valance").Anchored(Anchor.Top, Anchor.Top);
        SkipButton = root.AddButton("Skip", "SKIP", Tone.Blue).Sized(190, 76).Anchored(Anchor.BottomRight).At(-130, 58).Hidden();
    }

    public Node backgroundImage { get; }
    public Rig firstScreenCurtainSkeleton { get; }
    public Node firstScreenRopeObject { get; }
    /// <summary>
    /// The dialog destroys the nodes of the title and the greeter when their exit clips end, so
    /// neither can be used after the intro.
    /// </summary>
    public Rig firstScreenTitleSkeleton { get; }
    public Rig firstScreenJokerSkeleton { get; }
    public Button SkipButton { get; }
    public Node wheelAndJokerObject { get; }
    public Node rewardBonusObject { get; }
    public Node finalSceneObject { get; }
    public WheelSceneView WheelScene { get; }
    public ReturnBoardView Board { get; }
    public TotalsView Totals { get; }

    public void FitTo(ScreenShape screen, bool isLongPhone)
    {
        if (screen.IsExtraWide || isLongPhone)
            firstScreenCurtainSkeleton.Scaled(WideCurtainScale);
        // Moves the button from where it stands, so a second call would shift it again.
        if (screen.Widening <= 1)
            SkipButton.Node.X -= SkipInset;
    }

    /// <summary>A curtain that is skipped while it opens turns back from where it is.</summary>
    public TrackEntry CloseCurtain()
    {
        // Skipped 0.25 seconds into the opening, the curtain is a quarter drawn back, and the
        // closing clip starts at 0.75 * 0.75 = 0.5625 seconds. From 1 second on it starts at 0.
        // With no clip played yet it starts at 0.75, where the curtain is already shut.
        var drawnBack = Math.Min(1, (firstScreenCurtainSkeleton.Current()?.Time ?? 0) / OpensIn);
        var closing = firstScreenCurtainSkeleton.Play("CurtainClose");
        closing.Time = (1 - drawnBack) * ClosesIn;
        return closing;
    }
}
