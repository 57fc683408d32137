namespace Corvane.Sandbox.Faults;

/// <summary>What a fault does to one request: it may do the request's real work or not, and says what is answered.</summary>
internal delegate Task<Reply> Mischief(Func<Task<Reply>> work, CancellationToken aborted);

/// <summary>A fault that lies in wait on a path.</summary>
public sealed class Fault
{
    private readonly string path;
    private readonly CancellationTokenSource released = new();
    private readonly int times;
    private int hits;

    internal Fault(string path, int times, Func<Fault, Mischief> mischief)
    {
        this.path = path;
        this.times = times;
        Mischief = mischief(this);
    }

    /// <summary>How many requests it has struck.</summary>
    public int Hits => Volatile.Read(ref hits);

    internal Mischief Mischief { get; }

    internal CancellationToken Released => released.Token;

    /// <summary>Ends the fault and lets go of the requests that it holds.</summary>
    public void Release() => released.Cancel();

    internal bool TryStrike(string requested)
    {
        var matches = path.EndsWith('*')
            ? requested.StartsWith(path[..^1], StringComparison.Ordinal)
            : requested.TrimEnd('/') == path.TrimEnd('/');
        if (!matches || hits == times || Released.IsCancellationRequested)
            return false;

        Interlocked.Increment(ref hits);
        return true;
    }
}
