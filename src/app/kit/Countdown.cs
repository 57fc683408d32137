namespace Corvane.GridloVantry.Kit;

/// <summary>The time left until a moment, shown only when its seconds change. Its owner ticks it each frame.</summary>
public sealed class Countdown(Action<TimeSpan> show, Action completed)
{
    private DateTime? end;
    private long shownSeconds;

    public bool IsRunning => end is not null;

    /// <summary>Replaces the running countdown with one to that universal time, or with none.</summary>
    public void RunUntil(DateTime? utc) => (end, shownSeconds) = (utc, -1);

    public void Tick()
    {
        if (end - Clock.UtcNow is not { } left)
            return;

        if (left <= TimeSpan.Zero)
        {
            end = null;
            completed();
        }
        else if ((long)left.TotalSeconds != shownSeconds)
        {
            shownSeconds = (long)left.TotalSeconds;
            show(left);
        }
    }
}
