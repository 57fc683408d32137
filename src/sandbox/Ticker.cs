namespace Corvane.Sandbox;

/// <summary>A repeating timer that fires once, not thousands of times, when a hand-driven clock jumps ahead.</summary>
internal sealed class Ticker : IDisposable
{
    private readonly ITimer timer;

    public Ticker(TimeProvider time, TimeSpan period, Action tick)
    {
        timer = time.CreateTimer(_ => Fire(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        timer.Change(period, Timeout.InfiniteTimeSpan);

        void Fire()
        {
            tick();
            timer!.Change(period, Timeout.InfiniteTimeSpan);
        }
    }

    public void Dispose() => timer.Dispose();
}
