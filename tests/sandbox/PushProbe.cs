/*
 * Speaks just enough of Socket.IO over a WebSocket to record the pushes a test wants to check. The
 * constructor starts Run in the background and blocks until the server has accepted the join; from
 * then on Run answers pings and queues events, which Take hands over. Closed is Run's own task, so
 * it completes on a close frame and faults when the connection breaks.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Corvane.Sandbox;

namespace Vantry.Tests.Sandbox;

/// <summary>A bare push client that collects what the sandbox sends. It ends with the sandbox.</summary>
public sealed class PushProbe
{
    private readonly ConcurrentQueue<(string Name, JsonNode Payload)> events = new();
    private readonly TaskCompletionSource joined = new();
    private readonly SandboxServer server;
    private int pings;

    public PushProbe(SandboxServer server, string hash)
    {
        this.server = server;
        var address = $"{server.Address.Replace("http", "ws")}/socket.io/?EIO=4&transport=websocket&hashid={hash}";
        Closed = Task.Run(() => Run(new Uri(address)));
        // Whichever ends first decides: a refused connection faults Closed, and GetResult rethrows
        // that WebSocketException to whoever called the constructor.
        Task.WhenAny(joined.Task, Closed).Unwrap().GetAwaiter().GetResult();
    }

    public Task Closed { get; }

    public int Pings => Volatile.Read(ref pings);

    /// <summary>Every event that has been pushed since the last call.</summary>
    public List<(string Name, JsonNode Payload)> Take()
    {
        // Copying and clearing are two steps, so the server's pushes must have settled first.
        SandboxBench.Until(() => server.Push.IsSettled);
        var taken = events.ToList();
        events.Clear();
        return taken;
    }

    private async Task Run(Uri address)
    {
        using var socket = new ClientWebSocket { Options = { Proxy = null } };
        await socket.ConnectAsync(address, default);
        Task Say(string packet) => socket.SendAsync(Encoding.UTF8.GetBytes(packet), WebSocketMessageType.Text, true, default);

        var buffer = new byte[64 * 1024];
        while (await socket.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Text } frame)
        {
            // Packet 0 opens the session and is answered with 40 to join, 2 is a ping answered
            // with 3, and 42 carries an event: 42["global","newsChanged"] is queued as global with
            // the payload newsChanged.
            switch (Encoding.UTF8.GetString(buffer, 0, frame.Count))
            {
                case ['0', ..]:
                    await Say("40");
                    break;
                case "2":
                    Interlocked.Increment(ref pings);
                    await Say("3");
                    break;
                case ['4', '0', ..]:
                    joined.SetResult();
                    break;
                case ['4', '2', .. var json]:
                    var arguments = JsonNode.Parse(json)!;
                    events.Enqueue(((string)arguments[0]!, arguments[1]!));
                    break;
            }
        }
    }
}
