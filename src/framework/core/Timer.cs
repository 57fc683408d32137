/*
 * Passes each tick of a wrapped System.Timers.Timer to handlers held in an immutable list. The
 * constructor subscribes WrapEvent once; adding or removing a handler swaps the list atomically,
 * so other threads may do so during a tick.
 */
using System.Collections.Immutable;

namespace Tarrow.Core;

/// <summary>The platform's interval timer with a handler list of its own. Handlers run on a thread-pool thread.</summary>
public sealed class Timer : IDisposable
{
    private readonly System.Timers.Timer sysTimer = new();
    private ImmutableList<ElapsedEventHandler> _eventList = [];

    public Timer() => sysTimer.Elapsed += WrapEvent;

    /// <summary>
    /// Chains to the other constructor for the WrapEvent subscription. An interval of zero or less
    /// throws.
    /// </summary>
    public Timer(double intervalMS) : this() => Interval = intervalMS;

    public event ElapsedEventHandler Elapsed
    {
        add => ImmutableInterlocked.Update(ref _eventList, list => list.Add(value));
        remove => ImmutableInterlocked.Update(ref _eventList, list => list.Remove(value));
    }

    public bool AutoReset { get => sysTimer.AutoReset; set => sysTimer.AutoReset = value; }

    public bool Enabled { get => sysTimer.Enabled; set => sysTimer.Enabled = value; }

    /// <summary>In milliseconds.</summary>
    public double Interval { get => sysTimer.Interval; set => sysTimer.Interval = value; }

    public void Start() => sysTimer.Start();

    public void Stop() => sysTimer.Stop();

    public void Close() => sysTimer.Close();

    public void Dispose() => sysTimer.Dispose();

    public void WrapEvent(object? sender, System.Timers.ElapsedEventArgs e)
    {
        // The loop keeps the list it began with, so a handler added or removed meanwhile counts
        // from the next tick.
        foreach (var handler in _eventList)
            handler(sender, new ElapsedEventArgs(e.SignalTime));
    }
}
