namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>Where a frame's time went: the world's step, the walk of its scene, carrying out the drawing, and showing it.</summary>
public readonly record struct FrameSplit(TimeSpan Tick, TimeSpan Walk, TimeSpan Flush, TimeSpan Swap)
{
    /// <summary>How much of each part the thread spent working rather than waiting, where that is known.</summary>
    public (TimeSpan Tick, TimeSpan Walk, TimeSpan Flush, TimeSpan Swap)? Busy { get; init; }

    public override string ToString() =>
        $"step {Tick.TotalMilliseconds:0.0}, scene walk {Walk.TotalMilliseconds:0.0}, flush {Flush.TotalMilliseconds:0.0}, "
        + $"swap {Swap.TotalMilliseconds:0.0} ms"
        + (Busy is var (tick, walk, flush, swap)
            ? $" (working {tick.TotalMilliseconds:0.0}, {walk.TotalMilliseconds:0.0}, {flush.TotalMilliseconds:0.0}, "
                + $"{swap.TotalMilliseconds:0.0} ms of them)"
            : "");
}
