/*
 * Draws the timed bonus button as a stack of faces and shows the one that fits: a lock, four
 * filling nodes or a collect button. The controller sets State and IsDisabled, and a change to
 * either runs Refresh, which works out what is visible from both. Interactable stands apart from
 * these and governs only presses. Perk and booster marks have a layer of their own, which Refresh
 * fades out while the button is disabled.
 */
using static Corvane.GridloVantry.Progression.Bonus.SecondaryBonusController;

namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>The bonus button's three faces (locked, waiting and ready) and the marks of perks and boosters.</summary>
internal sealed class BonusButtonView
{
    private const float Width = 256, Height = 76, FaceX = 10;

    private readonly Rig[] pinkButtonNodes;
    private readonly Rig greenButtonAnimator;
    private readonly Node borderPulseObject;
    private readonly Node disabledStateObject;
    private readonly Rig boostPip;
    private readonly Rig boostCover;

    public BonusButtonView(Node root)
    {
        borderPulseObject = root.AddImage("Halo", Surfaces.Box(30, blur: 8)).Tinted(Theme.Good)
            .Sized(Width + 4, Height + 4).At(FaceX, 0).Pulsing().Node;
        Outline = root.AddRig("TierOutline", "bonus/outline").At(FaceX, -1).Hidden();

        pinkDimmedButton = Face(root, "BonusLocked", Tone.Dim);
        pinkDimmedButton.AddLabel("Caption", "BONUS", Styles.Heading.Sized(30).Colored(Theme.Lilac)).At(6, 3);
        pinkDimmedButton.AddImage("Lock", "kit/lock").Sized(44).At(92, 4);

        pinkButton = Face(root, "BonusStatus", Tone.Pink);
        pinkButton.AddLabel("Caption", "NEXT BONUS", Styles.On(Tone.Pink, 22)).At(20, 19);
        // Nodes count from 1, but their rigs are stored from index 0. NodeAt puts node 1 at x =
        // -90 + 44 = -46 and node 4 at -90 + 176 = 86.
        pinkButtonNodes = [.. Enumerable.Range(1, BonusWait.Nodes).Select(node =>
            pinkButton.AddRig($"Node{node}", "bonus/node").At(NodeAt(node)))];

        greenButtonAnimator = root.AddRig("Ready", "bonus/collect");
        // Sits on a bone of the rig, so it moves with the rig's animation and is hidden along with
        // it.
        collectButton = Face(greenButtonAnimator.Bone("button"), "CollectBonus", Tone.Green);
        collectButton.AddLabel("Caption", "COLLECT", Styles.On(Tone.Green, 34)).At(20, 3);

        disabledStateObject = root.AddImage("Disabled", Surfaces.Gloss(Tone.Grey)).Blocking()
            .Sized(Width, Height).At(FaceX, -1).Node;
        disabledStateObject.AddLabel("Caption", "BONUS", Styles.On(Tone.Grey, 30)).At(20, 3).Faded(0.7f);

        root.AddImage("Coin", "kit/coin").Sized(74).At(-108, 1).Rocking(6);
        Marks = root.Child("Marks").At(FaceX, -1);
        boostPip = Marks.AddRig("BoosterPip", "bonus/booster").Hidden();
        boostCover = Marks.AddRig("BoosterCover", "bonus/booster").Hidden();
        // State is still at its default, NewUser, so the button begins with the locked face.
        Refresh();
    }

    public GlossButton pinkDimmedButton { get; }

    public GlossButton pinkButton { get; }

    public GlossButton collectButton { get; }

    public Rig Outline { get; }

    /// <summary>Lies over the nodes, for what <see cref="NodeAt"/> places on them.</summary>
    public Node Marks { get; }

    public bool Interactable
    {
        get => pinkButton.Interactable;
        // The faces are set together, so a change of state during a claim cannot bring up one that
        // takes presses. That is also why the getter can read a single face for all of them.
        set => pinkButton.Interactable = pinkDimmedButton.Interactable = collectButton.Interactable = value;
    }

    public States State
    {
        get;
        set
        {
            // Here field still holds the old state, so the rig restarts only on entering
            // ReadyToCollect. Setting the same state again, as a return of focus can do, does not
            // replay it.
            if (value == States.ReadyToCollect && field != value)
                greenButtonAnimator.Restart();
            field = value;
            Refresh();
        }
    }

    public bool IsDisabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <param name="node">From 1.</param>
    public static Vector2 NodeAt(int node) => new(-90 + 44 * node, -11);

    public void PlayCollected()
    {
        greenButtonAnimator.Play("Click");
        // Hidden by hand, because the state stays ReadyToCollect until the payout is over.
        borderPulseObject.Hidden();
    }

    public void PlayBoosterCover()
    {
        boostCover.Node.Active = true;
        boostCover.Play("BonusCover");
    }

    /// <summary>Marks the node that the booster has filled, or none.</summary>
    public void PlayBoosterPipAnim(int? node)
    {
        boostPip.Node.Active = node is not null;
        if (node is null)
            return;

        boostPip.At(NodeAt(node.Value)).Play("BoosterPipOn");
        boostPip.Queue("BoosterPipPulse", delay: 1);
    }

    public void HideBooster() => boostCover.Node.Active = boostPip.Node.Active = false;

    private static GlossButton Face(Node parent, string name, Tone tone)
    {
        var button = parent.AddButton(name, "", tone).Sized(Width, Height).At(FaceX, -1);
        // Faces stop taking presses while a banner shows and should keep their colours meanwhile;
        // the grey look comes from the Disabled cover instead.
        button.GreysWhenDisabled = false;
        return button;
    }

    private void Refresh()
    {
        disabledStateObject.Active = IsDisabled;
        // Fading the whole layer leaves each mark's own on or off state alone, so the right ones
        // are back when the button is enabled.
        Marks.Alpha = IsDisabled ? 0 : 1;
        pinkDimmedButton.Node.Active = State == States.NewUser;
        pinkButton.Node.Active = State is not (States.NewUser or States.ReadyToCollect);
        greenButtonAnimator.Node.Active = borderPulseObject.Active = State == States.ReadyToCollect && !IsDisabled;
        // The difference is the index of the node now filling. ThirdNode gives 2: indexes 0 and 1
        // are lit, 2 is filling and 3 is empty. NewUser gives -1, which leaves all four empty, and
        // ReadyToCollect gives 4, which lights all four.
        ChangeNodeState(filling: State - States.FirstNode);
    }

    private void ChangeNodeState(int filling)
    {
        foreach (var (index, nodeAnimator) in pinkButtonNodes.Index())
            nodeAnimator.Loop(index < filling ? "Lit" : index == filling ? "Filling" : "Empty");
    }
}
