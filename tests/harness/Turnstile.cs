using System.Collections.Concurrent;

namespace Corvane.GridloVantry.Harness;

/// <summary>Keeps background work waiting, and lets it start one piece at a time in the order in which it came.</summary>
internal sealed class Turnstile : TaskScheduler
{
    private readonly ConcurrentQueue<Task> line = new();

    public int Waiting => line.Count;

    /// <summary>False if nothing was waiting.</summary>
    public bool AdmitNext() =>
        line.TryDequeue(out var task) && ThreadPool.UnsafeQueueUserWorkItem(_ => TryExecuteTask(task), null);

    protected override void QueueTask(Task task) => line.Enqueue(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => line;
}
