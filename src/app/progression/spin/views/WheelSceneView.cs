/*
 * Sets up the wheel scene under an inactive node and offers one method for each change on the
 * stage. A caller activates Node, letters and turns the wheels through their own views, and calls
 * these methods between the turns. Announcing the diamond wheel leaves the respin effect on until
 * ShatterDailyWheel removes it. ClearStage ends the wheels' part of the scene but leaves the joker
 * and his plaques standing.
 */
namespace Corvane.GridloVantry.Progression.Spin.Views;

/// <summary>The joker with his two prize plaques on the left of the stage, and the wheels on its right.</summary>
public sealed class WheelSceneView
{
    private readonly Rig stage;
    private readonly Rig diamondRespinFX;
    private readonly Node wheelInPieces;
    private readonly Node buttonFX;
    private readonly Node sparkle;

    public WheelSceneView(Node root)
    {
        // Stretched over its parent because ClearStage takes the distance of the exit from this
        // node's width.
        Node = root.Child("WheelScene", active: false).Stretch();
        stage = Node.AddRig("Lights", "spin/stage");
        var wheels = stage.Bone("wheels");
        Wheel = new WheelView(wheels, "Wheel");
        wheelInPieces = wheels.AddRig("Pieces", "spin/pieces").Hidden().Node;
        // Shares the first wheel's place on the bone, so it has to stay hidden while that wheel is
        // in use.
        DiamondWheel = new WheelView(wheels, "DiamondWheel", skin: "Diamond");
        DiamondWheel.Rig.Hidden();
        sparkle = wheels.AddSparkles(820, 820, perSecond: 7).Hidden().Node;

        buttonFX = wheels.AddImage("Highlight", "spin/ring").Sized(300).Tinted(Theme.Good).Additive().Pulsing(0.16f, 0.8f).Node;
        buttonFX.Hidden();
        SpinButton = wheels.AddImage("Spin", "spin/button").AsButton().Hidden();
        SpinButton.AddLabel("Text", "SPIN", Styles.On(Tone.Green, 58)).Sized(170, 80);

        Joker = Node.AddRig("Joker", "spin/joker").At(-570, -480);
        FirstPrize = AddPrize("first", "WheelPrize");
        SecondPrize = AddPrize("second", "ReturnPrize");

        // Takes the bone's position once, at build time, and hangs from Node, so hiding the bone
        // leaves this effect alone.
        WinFX = Node.AddRig("WinFX", "spin/win").At(wheels.Position);
        diamondRespinFX = Node.AddRig("Respin", "spin/respin").At(wheels.Position).Hidden();
        diamondRespinFX.Bone("words").AddLabel("Text", "DIAMOND RESPIN!", Styles.Title.Sized(130).Shaded(Color.White, Theme.Sky))
            .Sized(1000, 170);
    }

    public Node Node { get; }
    public WheelView Wheel { get; }
    public WheelView DiamondWheel { get; }
    public Button SpinButton { get; }
    public Rig Joker { get; }
    public Rig WinFX { get; }
    public Label FirstPrize { get; }
    public Label SecondPrize { get; }

    public void ShowSpinButton() => SpinButton.PopIn().Node.Active = buttonFX.Active = sparkle.Active = true;

    /// <summary>
    /// Leaves the sparkles running around the wheel while it turns.
    /// </summary>
    public void HideSpinButton() => SpinButton.Node.Active = buttonFX.Active = false;

    /// <summary>The diamond wheel appears as the effect's diamond strikes.</summary>
    public TrackEntry AnnounceDiamondWheel()
    {
        diamondRespinFX.Node.Active = DiamondWheel.Rig.Node.Active = true;
        DiamondWheel.Rig.Play("DiamondEnter");
        // Returned so that the caller can wait for the effect, or for a moment in it, before
        // shattering the first wheel.
        return diamondRespinFX.Play("animation");
    }

    public void ShatterDailyWheel()
    {
        // The wheel and the effect go in the same step as the pieces appear, so the pieces seem to
        // be the wheel itself.
        diamondRespinFX.Node.Active = Wheel.Rig.Node.Active = false;
        wheelInPieces.Active = true;
    }

    public void ClearStage()
    {
        // For a node 1920 wide the target is 2880. The bone with all the wheel parts is hidden
        // from the transition's completion callback, so they stay visible until it ends.
        DiamondWheel.Rig.Node.MoveXTo(1.5f * Node.Rect.Size.X, 1);
        stage.Play("Transition", track: 1).OnComplete(() => stage.Bone("wheels").Hidden());
    }

    private Label AddPrize(string plaque, string name) =>
        Joker.Bone(plaque).AddLabel(name, "", Styles.Amount.Sized(68)).Sized(380, 90).At(0, -18);
}
