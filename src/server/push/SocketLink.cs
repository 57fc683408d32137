using SocketIOClient;
using SocketIOClient.Transport;

namespace Tarrow.Thirdparty;

/// <summary>
/// One client of the socket.io package, used for one connection and then thrown away. Its events come on the package's
/// threads.
/// </summary>
internal sealed class SocketLink(PushAddress address, TimeSpan connectionTimeout)
{
    private SocketIO? socket;
    private IClientWebSocket? transport;

    public event Action? Opened;

    /// <summary>The server turned the session away, with its reason.</summary>
    public event Action<string>? Refused;

    public event Action? Pinged;

    /// <summary>A named event, with its arguments as the text of a JSON array.</summary>
    public event Action<string, string>? Received;

    public event Action<string>? Lost;

    public string Id => socket?.Id ?? "";

    /// <summary>Completes after <see cref="Opened"/>, or throws why the connection could not be made.</summary>
    public async Task OpenAsync()
    {
        var handshake = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        socket = new SocketIO(address.Server, new SocketIOOptions
        {
            Path = address.Path,
            Query = address.Query,
            ConnectionTimeout = connectionTimeout,
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,
        });
        // Kept so that it can be closed: the package leaves it open after a refused or unfinished handshake.
        var createTransport = socket.ClientWebSocketProvider;
        socket.ClientWebSocketProvider = () => transport = createTransport();
        socket.OnConnected += (_, _) =>
        {
            Opened?.Invoke();
            handshake.TrySetResult(null);
        };
        socket.OnError += (_, reason) =>
        {
            Refused?.Invoke(reason);
            handshake.TrySetResult(reason);
        };
        socket.OnDisconnected += (_, reason) =>
        {
            Lost?.Invoke(reason);
            handshake.TrySetResult(reason);
        };
        socket.OnPing += (_, _) => Pinged?.Invoke();
        socket.OnAny((name, arguments) => Received?.Invoke(name, arguments.ToString()));

        if (await ShakeHandsAsync(socket.ConnectAsync(), handshake.Task).WaitAsync(connectionTimeout) is { } failure)
            throw new IOException(failure);
    }

    /// <summary>Says goodbye if anyone is left to hear it, and lets go of the socket.</summary>
    public async Task CloseAsync()
    {
        if (socket is null)
            return;

        try
        {
            using (socket)
                await socket.DisconnectAsync().WaitAsync(connectionTimeout);
        }
        catch (Exception)
        {
            // The package throws in several ways over a connection that is broken or was never made; it is closed regardless.
        }

        transport?.Dispose();
    }

    // The package's own task tells of a failed transport, but only its events tell how the handshake went.
    private static async Task<string?> ShakeHandsAsync(Task connecting, Task<string?> handshake)
    {
        await await Task.WhenAny(handshake, connecting);
        return await handshake;
    }
}
