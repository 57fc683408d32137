namespace Tarrow.Threading;

/// <summary>
/// A double buffer of actions: any thread fills one half while the main thread runs the other, so no action runs under
/// the lock and one that is queued during a drain waits for the next.
/// </summary>
internal sealed class ActionQueue
{
    private readonly Lock mutex = new();
    private readonly Queue<Action>[] actions = [new(), new()];
    private int queueNum;

    public void Enqueue(Action action)
    {
        lock (mutex)
            actions[queueNum].Enqueue(action);
    }

    public void Drain()
    {
        Queue<Action> draining;
        lock (mutex)
        {
            draining = actions[queueNum];
            queueNum ^= 1;
        }

        while (draining.TryDequeue(out var action))
            Log.Guard(static queued => queued(), action);
    }
}
