using Corvane.Engine.Net;
using SocketIOClient;

namespace Tarrow.Thirdparty;

/// <summary>
/// Keeps one session's channel open from <see cref="Open"/> to <see cref="Close"/>. The socket package retries at a flat
/// rate and never notices a silent server, so this does both jobs on the world's clock, with a fresh link for each attempt.
/// Events come in order on any thread, under the lock: handlers only hand them on.
/// </summary>
internal sealed class PushConnection(PushAddress address, PushTimings timings)
{
    private const string PingTimeout = "ping timeout";

    private readonly World world = World.Current;
    private readonly OpenSockets openSockets = World.Current.State<OpenSockets>();
    private readonly Random jitter = new(World.Current.Random.Next());
    private readonly Lock gate = new();
    private readonly Dictionary<string, Action<string>> handlers = [];
    private SocketLink? link;
    private ITimer? timer; // The silence watch while connected, the back-off between attempts.
    private int attempt;
    private bool closed;
    private volatile bool connected;

    public event EventHandler? Connected, ReconnectFailed;

    public event EventHandler<string>? Error, Disconnected;

    public event EventHandler<int>? ReconnectAttempt, Reconnected;

    public event EventHandler<Exception>? ReconnectError;

    public bool IsConnected => connected;

    /// <summary>The id that the server gave the latest connection.</summary>
    public string Id { get; private set; } = "";

    /// <summary>Names the handler of a server event, which gets the arguments as the text of a JSON array.</summary>
    public void On(string name, Action<string> handler) => handlers[name] = handler;

    public void Open()
    {
        world.Disposing += Abandon;
        Attempt();
    }

    /// <summary>Ends the connection and its retries for good.</summary>
    public void Close(bool silently)
    {
        world.Disposing -= Abandon;
        lock (gate)
        {
            closed = true;
            timer?.Dispose();
            if (connected)
                Drop(silently ? null : Client.RequestedDisconnect);
            link = null;
        }
    }

    private void Abandon() => Close(silently: true);

    private void Attempt()
    {
        lock (gate)
        {
            if (closed)
                return;

            if (attempt > 0)
                ReconnectAttempt?.Invoke(this, attempt);
            var next = link = new SocketLink(address, timings.ConnectionTimeout);
            next.Opened += () => IfCurrent(next, OnOpened);
            next.Refused += reason => IfCurrent(next, () => Error?.Invoke(this, reason));
            next.Pinged += () => IfCurrent(next, WatchForSilence);
            next.Received += (name, arguments) => IfCurrent(next, () => Log.Guard(handlers.GetValueOrDefault(name), arguments));
            next.Lost += reason => IfCurrent(next, () => OnLost(reason));
            world.Run(() => OpenAsync(next));
        }
    }

    private async Task OpenAsync(SocketLink next)
    {
        try
        {
            await next.OpenAsync();
        }
        catch (Exception e)
        {
            IfCurrent(next, () => OnAttemptFailed(e));
        }

        // A link that opened is closed when it is dropped; one that failed or was abandoned on the way is closed here.
        if (Volatile.Read(ref link) != next)
            await next.CloseAsync();
    }

    private void OnOpened()
    {
        connected = true;
        Id = link!.Id;
        WatchForSilence();
        Connected?.Invoke(this, EventArgs.Empty);
        if (attempt > 0)
            Reconnected?.Invoke(this, attempt);
        attempt = 0;
        openSockets.Opened();
    }

    private void OnAttemptFailed(Exception error)
    {
        if (connected)
            return; // The handshake beat the time-out by a hair.

        link = null;
        if (attempt > 0)
            ReconnectError?.Invoke(this, error);
        RetryLater();
    }

    private void OnLost(string reason)
    {
        if (!connected)
            return;

        // A server that sends us away means it: coming back would, for one, throw the player's other device out.
        if (reason == DisconnectReason.IOServerDisconnect)
            timer?.Dispose();
        else
            RetryLater();
        Drop(reason);
    }

    private void Drop(string? reason)
    {
        var dropped = link!;
        (link, connected) = (null, false);
        world.Run(dropped.CloseAsync);
        if (reason is not null)
            Disconnected?.Invoke(this, reason);
        openSockets.Closed();
    }

    private void WatchForSilence()
    {
        var watched = link!;
        Schedule(timings.SilenceTimeout, () => IfCurrent(watched, () => OnLost(PingTimeout)));
    }

    private void RetryLater()
    {
        if (attempt == timings.ReconnectionAttempts)
        {
            ReconnectFailed?.Invoke(this, EventArgs.Empty);
            return;
        }

        Schedule(timings.DelayBefore(++attempt, jitter.NextDouble()), Attempt);
    }

    private void Schedule(TimeSpan delay, Action action)
    {
        timer?.Dispose();
        timer = world.Time.Provider.CreateTimer(_ => action(), null, delay, Timeout.InfiniteTimeSpan);
    }

    // A link that has been given up may still have events on their way.
    private void IfCurrent(SocketLink source, Action action)
    {
        lock (gate)
        {
            if (link == source)
                action();
        }
    }
}
