namespace Tarrow.Threading;

/// <summary>
/// A double buffer of actions: any thread fills one half while the main thread runs the other, so no action runs under
/// the lock and one that is queued during a drain waits for the next.
/// </summary>
internal sealed class ActionQueue
{
    private readonly Lock mutex = new();
    private Queue<Action> filling = new();
    private Queue<Action> draining = new();

    public void Enqueue(Action action)
    {
        lock (mutex)
            filling.Enqueue(action);
    }

    public void Drain()
    {
        lock (mutex)
            (filling, draining) = (draining, filling);

        while (draining.TryDequeue(out var action))
            Log.Guard(static queued => queued(), action);
    }
}
