using Microsoft.Extensions.Time.Testing;

namespace Corvane.GridloVantry.Harness;

/// <summary>A hand-driven clock that lets the effects of each timer die down before it fires the next.</summary>
internal sealed class SettlingClock(DateTimeOffset start, Action settle) : FakeTimeProvider(start)
{
    private readonly Thread driver = Thread.CurrentThread;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        return base.CreateTimer(Fire, state, dueTime, period);

        void Fire(object? state)
        {
            callback(state);
            if (Thread.CurrentThread == driver)
                settle();
        }
    }
}
