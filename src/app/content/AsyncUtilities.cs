namespace Corvane.GridloVantry.Content;

/// <summary>Waiting on tasks, by the world's clock and on the main thread.</summary>
public static class AsyncUtilities
{
    /// <summary>Lets a routine wait for a result: <c>yield return task.Then(use)</c>.</summary>
    public static async Task Then<T>(this Task<T> task, Action<T> use) => use(await task);

    public static async Task<T> DelayedResultTask<T>(TimeSpan delay, CancellationToken token, T result)
    {
        await Task.Delay(delay, Clock.Provider, token);
        return result;
    }

    /// <summary>The task's outcome, or <paramref name="fallback"/> if that takes too long. The task itself runs on.</summary>
    public static async Task<T> TaskWithTimeoutAndFallback<T>(
        Task<T> task, CancellationToken token, TimeSpan timeout, T fallback) =>
        await await Task.WhenAny(task, DelayedResultTask(timeout, token, fallback));
}
