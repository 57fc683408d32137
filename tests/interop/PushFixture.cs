/*
 * Joins a push client in a test world to a socket.io server in Node and writes what the client
 * reports into one list of lines. Connection events are recorded from construction on, and bus
 * events once a test asks to hear them. A test acts, then calls Expect, which steps the world,
 * compares the whole list and empties it for the next check.
 */
using Corvane.Engine.Net;
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.Events;
using Tarrow.Thirdparty;

namespace Vantry.Tests.Interop;

/// <summary>A client, a server, and a transcript of what the client's subscribers hear.</summary>
internal sealed class PushFixture : IDisposable
{
    private readonly int port;

    public PushFixture()
    {
        // The property initialisers have already run, so the world exists and the server script
        // has been started.
        new Node("Tarrow").Add<TarrowManager>();
        Client = new();
        Client.OnConnected += (_, _) => Heard.Add("connected");
        Client.OnError += (_, error) => Heard.Add($"error: {error}");
        Client.OnDisconnected += (_, reason) => Heard.Add($"disconnected: {reason}");
        Client.OnReconnectAttempt += (_, attempt) => Heard.Add($"attempt {attempt}");
        Client.OnReconnectError += (_, _) => Heard.Add("attempt failed");
        Client.OnReconnected += (_, attempt) => Heard.Add($"reconnected {attempt}");
        Client.OnReconnectFailed += (_, _) => Heard.Add("gave up");
        // The system picks a free port, which the script keeps through a stop and a start.
        port = Server.Ask<int>("listen");
    }

    public TestWorld World { get; } = new();

    public SocketIoClient Client { get; }

    public NodeScript Server { get; } = new("server.js");

    public List<string> Heard { get; } = [];

    public string[] Sessions => Server.Ask<string[]>("sessions");

    public static PushFixture Connected()
    {
        var channel = new PushFixture();
        channel.Connect();
        channel.Expect("connected");
        return channel;
    }

    public void StartServer() => Server.Tell("start");

    public void StopServer() => Server.Tell("stop");

    public void Connect(string hash = "h", bool isNewSession = false) =>
        Client.Connect($"http://127.0.0.1:{port}", hash, isNewSession, "/push");

    /// <summary>
    /// Returns once each connected socket has answered a ping sent after the event, or has closed,
    /// so the event has reached the client by then.
    /// </summary>
    public void Emit(string name, string json) => Server.Tell("emit", name, json);

    public PushFixture Hear<TEvent>(string word) where TEvent : BaseEvent
    {
        EventDispatcher.Subscribe<TEvent>(_ => Heard.Add(word));
        return this;
    }

    public void Expect(params string[] transcript)
    {
        // The order and number of lines must match too; without arguments this asserts that
        // nothing was heard.
        World.Step(2);
        Assert.Equal(transcript, Heard);
        Heard.Clear();
    }

    public void ExpectAfter(double seconds, params string[] transcript)
    {
        World.Skip(TimeSpan.FromSeconds(seconds));
        Expect(transcript);
    }

    public void AwaitSessions(int count) => Await(() => Sessions.Length == count);

    /// <summary>
    /// Needs an empty transcript beforehand, as it accepts exactly one line. It checks that the
    /// line reports a disconnection but leaves the reason open.
    /// </summary>
    public void AwaitLoss()
    {
        Await(() => World.World.State<OpenSockets>().Count == 0);
        World.Step();
        Assert.StartsWith("disconnected: ", Assert.Single(Heard));
        Heard.Clear();
    }

    public void Dispose()
    {
        Server.Dispose();
        World.Dispose();
    }

    /// <summary>
    /// Polls in real time without stepping the world, so it suits conditions that come true outside
    /// the frames.
    /// </summary>
    private static void Await(Func<bool> news) => Assert.True(SpinWait.SpinUntil(news, NodeScript.GivenUpAfter));
}
