/*
 * Shows one wheel's prizes and plays its spin. Letter lays the slices out clockwise from the top,
 * and TurnTo drives Turn with a growing angle that moves face and pointer together. The tween is
 * returned, so the caller can wait for the stop or add to it.
 */
namespace Corvane.GridloVantry.Progression.Spin.Views;

/// <summary>A prize wheel in a ring of bulbs, whose pegs flick the pointer as they pass.</summary>
public sealed class WheelView
{
    private const float LetteringRadius = 234, PointerDegrees = 26;

    private static readonly TextStyle Lettering = Styles.NarrowAmount.Sized(56).Colored(Color.White).Right;

    private readonly Node face;
    private readonly Node pointer;

    public WheelView(Node parent, string name, string? skin = null)
    {
        Rig = parent.AddRig(name, "spin/wheel");
        Rig.Skin = skin;
        (face, pointer) = (Rig.Bone("face"), Rig.Bone("pointer"));
    }

    public Rig Rig { get; }

    public void Letter(WheelFace wheel)
    {
        foreach (var (index, prize) in wheel.Prizes.Index())
        {
            // Each slice lies 22.5 degrees clockwise of the one before: 90, 67.5, 45 and so on.
            var spoke = face.Child($"Slice{index + 1}").Rotated(90 - index * WheelFace.SliceDegrees);
            spoke.AddLabel("Prize", Format.Number(prize), Lettering).Sized(200, 76).At(LetteringRadius, 0);
        }
    }

    public Tween TurnTo(int slice, float seconds)
    {
        Rig.Loop("Turning");
        // The start is a fixed 0. For slice 1 the end is 16 * 22.5 + 720 = 1080, three whole
        // turns.
        return Tween.Value(face, 0, WheelFace.GetDegreesToSpin(slice), seconds, Turn)
            .With(Ease.OutCubic)
            .Then(() => Rig.Loop("Won"));
    }

    private void Turn(float degrees)
    {
        face.Rotation = -degrees;
        // Stops fall on multiples of 22.5, where the push is 0, so the pointer ends upright.
        pointer.Rotation = PointerDegrees * WheelFace.PointerPush(degrees);
    }
}
