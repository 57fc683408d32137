namespace Corvane.Engine.Net;

/// <summary>
/// How many sockets a world holds open. A socket counts once the news of it is queued for the main thread, so whoever
/// drives the world by hand can tell when it agrees with its server.
/// </summary>
public sealed class OpenSockets
{
    private int count;

    public int Count => Volatile.Read(ref count);

    public void Opened() => Interlocked.Increment(ref count);

    public void Closed() => Interlocked.Decrement(ref count);
}
