namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>Where a frame's time went: the world's step, the walk of its scene, carrying out the drawing, and showing it.</summary>
public readonly record struct FrameSplit(TimeSpan Tick, TimeSpan Walk, TimeSpan Flush, TimeSpan Swap)
{
    public override string ToString() =>
        $"step {Tick.TotalMilliseconds:0.0}, scene walk {Walk.TotalMilliseconds:0.0}, flush {Flush.TotalMilliseconds:0.0}, "
        + $"swap {Swap.TotalMilliseconds:0.0} ms";
}
