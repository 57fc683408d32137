namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The prizes around a wheel. Slice 1 is under the pointer at rest, and the others follow clockwise.</summary>
public sealed record WheelFace(IReadOnlyList<int> Prizes)
{
    public const float SliceDegrees = 22.5f;

    public static readonly WheelFace Daily = new(
        [50_000, 2_000, 7_500, 3_000, 15_000, 2_500, 10_000, 4_000, 25_000, 2_000, 6_000, 3_000, 20_000, 2_500, 8_000, 5_000]);

    public static readonly WheelFace Diamond = new(
    [
        250_000, 10_000, 30_000, 15_000, 75_000, 10_000, 40_000, 20_000,
        100_000, 10_000, 30_000, 15_000, 60_000, 20_000, 50_000, 25_000,
    ]);

    /// <summary>The clockwise turn that ends on a slice, after two whole turns at least.</summary>
    public static float GetDegreesToSpin(int slice) => (17 - slice) * SliceDegrees + 720;

    /// <summary>How far the pegs push the pointer aside, from 0 to 1: slowly as one comes up, and then it snaps back.</summary>
    public static float PointerPush(float turnedDegrees)
    {
        var sincePeg = (turnedDegrees / SliceDegrees + 0.5f) % 1;
        return Math.Max(0, Math.Max(1 - sincePeg / 0.15f, (sincePeg - 0.7f) / 0.3f));
    }

    /// <summary>Whatever the server pays, the slice that it chose shows that amount.</summary>
    public WheelFace Showing(int prize, int slice) =>
        new([.. Prizes.Select((usual, index) => index == slice - 1 ? prize : usual)]);
}
