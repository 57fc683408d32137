using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The way back from other threads: what is posted here runs at the start of the next frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> posted = new();
    private int pendingWork;

    public int PendingWork => Volatile.Read(ref pendingWork);

    public void Post(Action action) => posted.Enqueue(action);

    public override void Post(SendOrPostCallback d, object? state) => Post(() => d(state));

    public override SynchronizationContext CreateCopy() => this;

    public void WhenDone(Task work, Action deliver)
    {
        Interlocked.Increment(ref pendingWork);
        work.ConfigureAwait(false).GetAwaiter().OnCompleted(() =>
        {
            // In this order, so that whoever sees no pending work finds the result queued.
            Post(deliver);
            Interlocked.Decrement(ref pendingWork);
        });
    }

    public void Drain()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
