namespace Corvane.Sandbox.Boards;

/// <summary>A stretch of time that includes its start but not its end.</summary>
public readonly record struct Period(DateTimeOffset Start, TimeSpan Length)
{
    public DateTimeOffset End => Start + Length;

    /// <summary>How many periods of this length came before it.</summary>
    public long Number => (Start - DateTimeOffset.UnixEpoch).Ticks / Length.Ticks;

    /// <summary>The one that holds <paramref name="time"/>, of periods that follow each other without a gap.</summary>
    public static Period Around(DateTimeOffset time, int days)
    {
        var length = TimeSpan.FromDays(days);
        return new(time.ToUniversalTime().AddTicks(-((time - DateTimeOffset.UnixEpoch).Ticks % length.Ticks)), length);
    }

    public Period Slice(int index, int count) => new(Start + Length / count * index, Length / count);

    public bool Holds(DateTimeOffset time) => Start <= time && time < End;

    public string StatusAt(DateTimeOffset time) => time < Start ? "upcoming" : time < End ? "active" : "expired";

    public double ProgressAt(DateTimeOffset time) => Math.Clamp((time - Start) / Length, 0, 1);
}
