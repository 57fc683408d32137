namespace Corvane.Engine.Rendering;

/// <summary>
/// The pixels a unit that pictures are rasterised at. While a window is being dragged to a new size the old rasters are
/// stretched, rather than all made again in each frame.
/// </summary>
internal sealed class RasterDensity
{
    private const double SettleSeconds = 0.2;

    private float lastSeen;
    private double changedAt = double.NegativeInfinity;

    public float Value { get; private set; }

    public void Follow(float pixelsPerUnit, double now)
    {
        if (now - changedAt > SettleSeconds)
            Value = pixelsPerUnit;
        if (lastSeen != 0 && lastSeen != pixelsPerUnit)
            changedAt = now;
        lastSeen = pixelsPerUnit;
    }
}
