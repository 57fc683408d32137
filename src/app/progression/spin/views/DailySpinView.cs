/*
 * Builds the whole daily spin screen and exposes its parts for a caller to animate. The children
 * are added from back to front: stage and scenes, curtain, title and joker, totals, then valance
 * and skip button. FitTo adjusts the finished view to the screen's shape.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Spin.Views;

/// <summary>A theatre that fills the screen: the stage and its scenes behind a curtain, the title and totals before it.</summary>
public sealed class DailySpinView : DialogView
{
    private const float WideCurtainScale = 1.3f, SkipInset = 105;

    public DailySpinView(Node root)
    {
        Background = root.AddImage("Stage", "spin/stage").Hidden().Node;
        // WheelSceneView and TotalsView mean the types in this Views namespace, which C# searches
        // before the enclosing Spin namespace with its types of the same names.
        WheelScene = new WheelSceneView(root);
        Board = new ReturnBoardView(root);

        Curtain = root.AddRig("Curtain", "spin/curtain");
        Rope = root.AddImage("Rope", "spin/rope").Anchored(Anchor.TopLeft, Anchor.Top).At(70, 0).Rocking(2).Hidden().Node;
        Title = root.AddRig("Title", "spin/title").At(170, 20);
        var words = Title.Bone("words");
        words.AddLabel("Daily", "DAILY", Styles.Subtitle.Sized(140)).Sized(700, 170).At(0, 100);
        words.AddLabel("Spin", "SPIN", Styles.Title.Sized(230)).Sized(700, 270).At(0, -66);
        Joker = root.AddRig("Greeter", "spin/joker").At(-580, -460).Scaled(1.15f);
        Joker.Play("JokerWave");
        Totals = new TotalsView(root);

        root.AddImage("Valance", "spin/valance").Anchored(Anchor.Top, Anchor.Top);
        SkipButton = root.AddButton("Skip", "SKIP", Tone.Blue).Sized(190, 76).Anchored(Anchor.BottomRight).At(-130, 58).Hidden();
    }

    public Node Background { get; }
    public Rig Curtain { get; }
    public Node Rope { get; }
    public Rig Title { get; }
    public Rig Joker { get; }
    public Button SkipButton { get; }
    public WheelSceneView WheelScene { get; }
    public ReturnBoardView Board { get; }
    public TotalsView Totals { get; }

    public void FitTo(ScreenShape screen, bool isLongPhone)
    {
        if (screen.IsExtraWide || isLongPhone)
            Curtain.Scaled(WideCurtainScale);
        // Moves the button from -130 to -235. Each call subtracts again, so FitTo should run once
        // per view.
        if (screen.Widening <= 1)
            SkipButton.Node.X -= SkipInset;
    }
}
