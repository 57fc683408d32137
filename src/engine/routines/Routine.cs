namespace Corvane.Engine.Routines;

/// <summary>A running iterator. Stopping it runs its <c>finally</c> blocks, so they can release what it holds.</summary>
public sealed class Routine : IWaitable
{
    // Frame steps are summed in floating point; without this, ten steps of 0.02 could fall short of 0.2.
    private const double Tolerance = 1e-5;

    internal static readonly Routine Ended = new(Array.Empty<object>().GetEnumerator(), null!) { IsRunning = false };

    private readonly Stack<IEnumerator> stack = [];
    private readonly FrameTime time;
    private List<Routine>? waiters;
    private object? awaited;
    private double deadline;
    private long yieldedInFrame;
    private bool isStepping;

    internal Routine(IEnumerator body, FrameTime time)
    {
        stack.Push(body);
        this.time = time;
    }

    public bool IsRunning { get; private set; } = true;

    public bool IsDone => !IsRunning;

    internal bool WaitsForFrameEnd => IsRunning && awaited == Wait.EndOfFrame;

    /// <summary>Seconds by which a timed wait is overdue: negative while it lasts, zero for other waits.</summary>
    internal double Lateness =>
        awaited is Wait.Duration duration ? (duration.IsRealTime ? time.Real : time.Game) - deadline + Tolerance : 0;

    public void Stop()
    {
        IsRunning = false;
        while (!isStepping && stack.TryPop(out var iterator))
            Log.Guard(static ended => (ended as IDisposable)?.Dispose(), iterator);
    }

    internal void ResumeIfReady()
    {
        if (IsRunning && yieldedInFrame < time.Frame && !WaitsForFrameEnd)
            Step();
    }

    internal void Step()
    {
        // Stopped while it waited. Its own waiters see that for themselves, and may be waiting for something else by now.
        if (!IsRunning)
            return;

        isStepping = true;
        try
        {
            if (IsWaitOver())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Exception(exception);
        }

        isStepping = false;
        if (IsRunning)
            return;

        Stop();
        waiters?.ForEach(static waiter => waiter.Step());
        waiters = null;
    }

    private bool IsWaitOver() => awaited switch
    {
        IWaitable waitable => waitable.IsDone,
        Task task => task.IsCompleted,
        _ => true,
    };

    private void RunToNextWait()
    {
        // An iterator cannot catch around a yield, so the failure would otherwise pass for success.
        if (awaited is Task { Exception: { } failure })
            Log.Exception(failure.GetBaseException());

        while (IsRunning)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                IsRunning &= stack.Count > 0;
            }
            else if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else if (top.Current is not Routine { IsRunning: false })
            {
                BeginWait(top.Current);
                return;
            }
        }
    }

    private void BeginWait(object? wait)
    {
        (awaited, yieldedInFrame) = (wait, time.Frame);
        if (wait is Wait.Duration duration)
            deadline = (duration.IsRealTime ? time.Real : time.Game) + duration.Seconds;
        else if (wait is Routine other)
            (other.waiters ??= []).Add(this);
        else if (wait is not (null or IWaitable or Task) && wait != Wait.EndOfFrame)
            throw new InvalidOperationException($"A routine cannot wait for a {wait.GetType().Name}.");
    }
}
