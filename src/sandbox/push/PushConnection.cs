using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Corvane.Sandbox.Push;

/// <summary>One client's socket, speaking Socket.IO over Engine.IO 4.</summary>
/// <param name="playerId">Null for a session that another device has taken over.</param>
internal sealed class PushConnection(WebSocket socket, string? playerId)
{
    private const string OpenPacket = "0", ClosePacket = "1", PingPacket = "2", PongPacket = "3";
    private const string JoinPacket = "40", LeavePacket = "41", EventPacket = "42";
    private const int MaxPayload = 4096;

    private readonly Channel<string> outbox = Channel.CreateUnbounded<string>();
    private readonly Queue<TaskCompletionSource> unansweredPings = new();
    private readonly Lock gate = new();
    private Task lastPong = Task.CompletedTask;
    private Task pongDue = Task.CompletedTask;
    private volatile bool joined;
    private bool silent;

    public string Id { get; } = Guid.NewGuid().ToString("N");

    public string? PlayerId => playerId;

    public bool IsJoined => joined;

    /// <summary>Completes when the client has read all that was sent so far, or is gone.</summary>
    public Task Delivered => Volatile.Read(ref lastPong);

    /// <summary>A ping follows each event: packets are read in order, so its pong is the event's receipt.</summary>
    public void Emit(string eventJson)
    {
        lock (gate)
        {
            Send(EventPacket + eventJson);
            Ping();
        }
    }

    public void Displace()
    {
        Emit(Wire.Json(new object[] { "disconnectmessage", new { reason = "connection from another device", socketId = Id } }));
        Silence();
    }

    /// <summary>Stops all sending for good; the client is left to notice.</summary>
    public void Silence()
    {
        lock (gate)
            silent = true;
    }

    public void Cut()
    {
        joined = false;
        socket.Abort();
    }

    public async Task Run(SandboxOptions options, CancellationToken aborted)
    {
        var interval = (int)options.PingInterval.TotalMilliseconds;
        Send(OpenPacket + Wire.Json(new
        {
            sid = Id,
            upgrades = Array.Empty<string>(),
            pingInterval = interval,
            pingTimeout = 20_000,
            maxPayload = MaxPayload,
        }));

        // A client may watch for silence by the sandbox's clock or by the real one, so pings follow both. Only real time
        // can make a pong overdue: a hand-driven clock may jump an hour in an instant.
        using var realPings = new Ticker(TimeProvider.System, options.PingInterval, Ping);
        using var drivenPings = options.Time == TimeProvider.System ? null : new Ticker(options.Time, options.PingInterval, Ping);
        using var watchdog = new Ticker(TimeProvider.System, TimeSpan.FromSeconds(30), CutIfDeaf);

        var writing = Write(aborted);
        await UntilBroken(() => Read(aborted));

        joined = false;
        lock (gate)
        {
            silent = true;
            while (unansweredPings.TryDequeue(out var ping))
                ping.SetResult();
        }

        outbox.Writer.Complete();
        await writing;
        await UntilBroken(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, aborted));
    }

    private static async Task UntilBroken(Func<Task> talk)
    {
        try
        {
            await talk();
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // A socket that breaks has simply ended.
        }
    }

    private Task Write(CancellationToken aborted) => UntilBroken(async () =>
    {
        await foreach (var packet in outbox.Reader.ReadAllAsync(aborted))
            await socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, endOfMessage: true, aborted);
    });

    private async Task Read(CancellationToken aborted)
    {
        var buffer = new byte[MaxPayload];
        while (await socket.ReceiveAsync(buffer, aborted) is { MessageType: WebSocketMessageType.Text, EndOfMessage: true } frame)
        {
            var packet = Encoding.UTF8.GetString(buffer, 0, frame.Count);
            if (packet is ClosePacket or LeavePacket)
                return;

            lock (gate)
            {
                if (packet == PongPacket && unansweredPings.TryDequeue(out var ping))
                {
                    ping.SetResult();
                }
                else if (packet.StartsWith(JoinPacket, StringComparison.Ordinal))
                {
                    Join();
                }
            }
        }
    }

    private void Join()
    {
        // A displaced client counts only once its notice is on its way, so that nobody takes the hub for settled before.
        joined = playerId is not null;
        Send(JoinPacket + Wire.Json(new { sid = Id }));
        if (playerId is null)
            Displace();
        joined = true;
    }

    private void Send(string packet)
    {
        if (!silent)
            outbox.Writer.TryWrite(packet);
    }

    public void Ping()
    {
        lock (gate)
        {
            if (silent)
                return;

            var ping = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            unansweredPings.Enqueue(ping);
            lastPong = ping.Task;
            Send(PingPacket);
        }
    }

    private void CutIfDeaf()
    {
        if (!pongDue.IsCompleted)
            Cut();
        pongDue = Delivered;
    }
}
