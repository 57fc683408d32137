/*
 * Builds the stage with its wheels and carries out its changes of scene, while the caller decides
 * when each one happens. With a second wheel, AnnounceDiamondWheel comes before ShatterDailyWheel,
 * which also ends the effect that the first one started. ClearStage comes last, as it hides the
 * bone that holds the wheels, pieces, sparkles and button. The joker and the two large effects
 * hang from the root and outlast it.
 */
namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The joker with his two prize plaques on the left of the stage, and the wheels on its right.</summary>
public sealed class WheelSceneView
{
    private readonly Node root;
    private readonly Rig StageSkeleton;
    private readonly Rig diamondRespinFX;
    private readonly Node wheelInPieces;
    private readonly Node ButtonFXObject;
    private readonly Node WheelSparkleSkeleton;

    public WheelSceneView(Node root)
    {
        this.root = root;
        StageSkeleton = root.AddRig("Lights", "spin/stage");
        var wheels = StageSkeleton.Bone("wheels");
        WheelObject = new WheelView(wheels, "Wheel");
        wheelInPieces = wheels.AddRig("Pieces", "spin/pieces").Hidden().Node;
        // Both wheels sit on the same bone with no offset between them, so this one stays hidden
        // until it is announced.
        diamondWheel = new WheelView(wheels, "DiamondWheel", skin: "Diamond");
        diamondWheel.WheelSkeleton.Hidden();
        WheelSparkleSkeleton = wheels.AddSparkles(820, 820, perSecond: 7).Hidden().Node;

        ButtonFXObject = wheels.AddImage("Highlight", "spin/ring").Sized(300).Tinted(Theme.Good).Additive()
            .Pulsing(0.16f, 0.8f).Hidden().Node;
        SpinButton = wheels.AddImage("Spin", "spin/button").AsButton().Hidden();
        SpinButton.AddLabel("Text", "SPIN", Styles.On(Tone.Green, 58)).Sized(170, 80);

        JokerSkeleton = root.AddRig("Joker", "spin/joker").At(-570, -480);
        firstPrizeText = AddPrize("first", "WheelPrize");
        secondPrizeText = AddPrize("second", "ReturnPrize");

        // Placed where the wheels' bone is at build time. Not being a child of that bone, it
        // neither follows it nor vanishes with it.
        WinFXSkeleton = root.AddRig("WinFX", "spin/win").At(wheels.Position);
        diamondRespinFX = root.AddRig("Respin", "spin/respin").At(wheels.Position).Hidden();
        diamondRespinFX.Bone("words").AddLabel("Text", "DIAMOND RESPIN!", Styles.Title.Sized(130).Shaded(Color.White, Theme.Sky))
            .Sized(1000, 170);
    }

    public WheelView WheelObject { get; }
    public WheelView diamondWheel { get; }
    public Button SpinButton { get; }
    public Rig JokerSkeleton { get; }
    public Rig WinFXSkeleton { get; }
    public Label firstPrizeText { get; }
    public Label secondPrizeText { get; }

    public void ShowSpinButton() =>
        SpinButton.PopIn().Node.Active = ButtonFXObject.Active = WheelSparkleSkeleton.Active = true;

    /// <summary>
    /// The sparkles stay on without the button. In this class only ClearStage takes them away, with
    /// their bone.
    /// </summary>
    public void HideSpinButton() => SpinButton.Node.Active = ButtonFXObject.Active = false;

    /// <summary>The diamond wheel appears as the effect's diamond strikes.</summary>
    public TrackEntry AnnounceDiamondWheel()
    {
        // Both nodes are switched on before their animations start. The effect's track entry goes
        // back to the caller, who can time the next step by it.
        diamondRespinFX.Node.Active = diamondWheel.WheelSkeleton.Node.Active = true;
        diamondWheel.WheelSkeleton.Play("DiamondEnter");
        return diamondRespinFX.Play("animation");
    }

    public void ShatterDailyWheel()
    {
        diamondRespinFX.Node.Active = WheelObject.WheelSkeleton.Node.Active = false;
        wheelInPieces.Active = true;
    }

    public void ClearStage()
    {
        // One and a half root widths, or 2880 for a root 1920 wide, takes the wheel off the stage.
        // The bone is hidden only when the transition completes, since hiding it sooner would cut
        // the exit short.
        diamondWheel.WheelSkeleton.Node.MoveXTo(1.5f * root.Rect.Size.X, 1);
        StageSkeleton.Play("Transition", track: 1).OnComplete(() => StageSkeleton.Bone("wheels").Hidden());
    }

    private Label AddPrize(string plaque, string name) =>
        JokerSkeleton.Bone(plaque).AddLabel(name, "", Styles.Amount.Sized(68)).Sized(380, 90).At(0, -18);
}
