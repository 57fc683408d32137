using System.Collections.Immutable;
using System.Net.WebSockets;

namespace Corvane.Sandbox.Push;

/// <summary>The push connections. Features push through <see cref="Player.Push"/>, which waits for the commit.</summary>
public sealed class PushHub(SandboxOptions options)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private ImmutableList<PushConnection> connections = [];
    private int total;

    /// <summary>True when every client has read every push and ping that was sent to it.</summary>
    public bool IsSettled => connections.TrueForAll(connection => connection.Delivered.IsCompleted);

    public int OpenSockets => connections.Count(connection => connection.IsJoined);

    internal int Total => Volatile.Read(ref total);

    public int ConnectionsOf(string playerId) => Joined(playerId).Count();

    /// <summary>Pushes an event at once. It is lost if the player is not connected.</summary>
    public void Send(string playerId, string name, object? payload)
    {
        foreach (var connection in Joined(playerId))
            Emit(connection, name, payload);
    }

    /// <summary>Pushes a "global" notice, such as "newsChanged", to everyone.</summary>
    public void Broadcast(string notice)
    {
        foreach (var connection in connections.Where(connection => connection.IsJoined))
            Emit(connection, "global", notice);
    }

    /// <summary>Gives every client a sign of life now, ahead of the timed one.</summary>
    public void Ping() => connections.ForEach(connection => connection.Ping());

    /// <summary>Waits until <see cref="IsSettled"/>, but not for ever on a client that has stopped reading.</summary>
    public Task Delivered() =>
        Task.WhenAny(Task.WhenAll(connections.Select(connection => connection.Delivered)).WaitAsync(Patience, options.Time));

    /// <summary>Tells the player's present connections that another device has taken over, and nothing after that.</summary>
    internal void Displace(string playerId)
    {
        foreach (var connection in Joined(playerId))
        {
            Interlocked.Increment(ref total);
            connection.Displace();
        }
    }

    internal void Cut() => connections.ForEach(connection => connection.Cut());

    internal void Silence() => connections.ForEach(connection => connection.Silence());

    internal async Task Serve(WebSocket socket, string? playerId, CancellationToken aborted)
    {
        var connection = new PushConnection(socket, playerId);
        ImmutableInterlocked.Update(ref connections, all => all.Add(connection));
        try
        {
            await connection.Run(options, aborted);
        }
        finally
        {
            ImmutableInterlocked.Update(ref connections, all => all.Remove(connection));
        }
    }

    private IEnumerable<PushConnection> Joined(string playerId) =>
        connections.Where(connection => connection.IsJoined && connection.PlayerId == playerId);

    private void Emit(PushConnection connection, string name, object? payload)
    {
        Interlocked.Increment(ref total);
        connection.Emit(Wire.Json(new[] { name, payload }));
    }
}
