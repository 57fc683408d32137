/*
 * Letters a prize wheel and turns it to a chosen slice. TurnTo tweens a single angle, from which
 * Turn sets both the face and the pointer. The layout in Letter has to agree with
 * WheelFace.GetDegreesToSpin, or the wheel would stop on another slice.
 */
namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>A prize wheel in a ring of bulbs, whose pegs flick the pointer as they pass.</summary>
public sealed class WheelView
{
    private const float LetteringRadius = 234, PointerDegrees = 26;

    private static readonly TextStyle Lettering = Styles.NarrowAmount.Sized(56).Colored(Color.White).Right;

    private readonly Node wheelToSpin;
    private readonly Node pointer;

    public WheelView(Node parent, string name, string? skin = null)
    {
        WheelSkeleton = parent.AddRig(name, "spin/wheel");
        WheelSkeleton.Skin = skin;
        (wheelToSpin, pointer) = (WheelSkeleton.Bone("face"), WheelSkeleton.Bone("pointer"));
    }

    public Rig WheelSkeleton { get; }

    public void Letter(WheelFace wheel)
    {
        foreach (var (index, prize) in wheel.Prizes.Index())
        {
            // Slice 1 points up at 90 degrees, and slice 5 points right at 90 - 4 * 22.5 = 0.
            var spoke = wheelToSpin.Child($"Slice{index + 1}").Rotated(90 - index * WheelFace.SliceDegrees);
            spoke.AddLabel("Prize", Format.Number(prize), Lettering).Sized(200, 76).At(LetteringRadius, 0);
        }
    }

    public Tween TurnTo(int slice, float seconds)
    {
        WheelSkeleton.Loop("Turning");
        // Counts from 0, not from the present angle. Slice 5 takes 12 * 22.5 + 720 = 990 degrees.
        return Tween.Value(wheelToSpin, 0, WheelFace.GetDegreesToSpin(slice), seconds, Turn)
            .With(Ease.OutCubic)
            .Then(() => WheelSkeleton.Loop("Won"));
    }

    private void Turn(float degrees)
    {
        // The angle counts clockwise and Rotation the other way, hence the minus.
        wheelToSpin.Rotation = -degrees;
        pointer.Rotation = PointerDegrees * WheelFace.PointerPush(degrees);
    }
}
