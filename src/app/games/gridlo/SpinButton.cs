/*
 * A button drawn by one rig, with its face and its press state kept apart. ShowFace picks the skin
 * for the phase of the round, while SetReady and the pointer handlers loop clips on a track
 * reserved for the state. Create adds the rig and attaches the button to the rig's node, and the
 * button stays unready until SetReady(true).
 */
using static Corvane.GridloVantry.Games.Gridlo.BaseGridloGame;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The big round button, with a face for each phase of the round.</summary>
public sealed class SpinButton : Button
{
    private const int StateTrack = 1;

    private static readonly Dictionary<SpinButtonState, string> Skins = new()
    {
        [SpinButtonState.START_GAME] = "StartGame",
        [SpinButtonState.SPIN] = "Spin",
        [SpinButtonState.SPIN_FOR] = "SpinFor",
        [SpinButtonState.FREE_SPINS] = "FreeSpins",
        [SpinButtonState.WIN] = "Win",
    };

    private readonly Rig spinSkeleton;
    private readonly CoinAmount extraSpinText;

    /// <summary>
    /// The rig has a disabled clip of its own, so the button's greying is turned off.
    /// </summary>
    private SpinButton(Rig rig)
    {
        (spinSkeleton, GreysWhenDisabled) = (rig, false);
        extraSpinText = rig.Bone("price").AddCoinAmount("Price", size: 50).Hidden();
        SetReady(false);
    }

    /// <summary>The price of the next extra spin.</summary>
    public int Price
    {
        get;
        set => extraSpinText.Value = field = value;
    }

    public static SpinButton Create(Node parent)
    {
        var rig = parent.AddRig("Spin", "gridlo/spin-button");
        return rig.Node.Add(new SpinButton(rig));
    }

    public void SetReady(bool ready)
    {
        Interactable = ready;
        spinSkeleton.Loop(ready ? "Button-idle" : "Button-disabled", StateTrack);
    }

    /// <summary>
    /// Throws for a state without a skin. The price is seen only in SPIN_FOR, though it can be set
    /// at any time.
    /// </summary>
    public void ShowFace(SpinButtonState state)
    {
        spinSkeleton.Skin = Skins[state];
        extraSpinText.Node.Active = state == SpinButtonState.SPIN_FOR;
        Node.Scaled(0.7f).ScaleTo(1, 0.4f).With(Ease.OutBack);
    }

    public override void OnPointerDown(Vector2 point) => OnSpinButtonPressDown();

    public override void OnPointerCancel() => OnSpinButtonPressUp();

    public override void OnPointerUp(Vector2 point)
    {
        // The idle clip comes before the base call: should handling the click make the button
        // unready, the disabled clip must be the last one set.
        OnSpinButtonPressUp();
        base.OnPointerUp(point);
    }

    private void OnSpinButtonPressDown()
    {
        if (Interactable)
            spinSkeleton.Loop("Button-hit", StateTrack);
    }

    /// <summary>
    /// A button that became unready while held keeps its disabled clip, as the release then changes
    /// nothing.
    /// </summary>
    private void OnSpinButtonPressUp()
    {
        if (Interactable)
            spinSkeleton.Loop("Button-idle", StateTrack);
    }
}
