using Tarrow.Core;

namespace Tarrow.Thirdparty;

/// <summary>A socket.io connection as the main thread sees it. Subscriptions outlive connections.</summary>
public class Client
{
    /// <summary>The reason that <see cref="OnDisconnected"/> gives after <see cref="Disconnect"/>.</summary>
    public const string RequestedDisconnect = "io client disconnect";

    private readonly TarrowManager manager = TarrowManager.Instance;
    private PushConnection? client;
    private bool suppressNextDisconnectEvent;

    /// <summary>Raised for every connection, also just before <see cref="OnReconnected"/>.</summary>
    public event EventHandler? OnConnected;

    public event EventHandler<string>? OnError, OnDisconnected;

    public event EventHandler<int>? OnReconnectAttempt, OnReconnected;

    public event EventHandler<Exception>? OnReconnectError;

    public event EventHandler? OnReconnectFailed;

    /// <summary>Takes effect at the next <see cref="Connect"/>.</summary>
    public PushTimings Timings { get; set; } = World.Current.Services.Find<PushTimings>() ?? new();

    public bool IsConnected() => client is { IsConnected: true };

    public string GetSessionID() => client?.Id ?? "";

    /// <summary>Starts over in the next frame; an earlier connection is closed without a word.</summary>
    public virtual void Connect(string serverUrl, string? hashId, bool isNewSession, string customPath)
    {
        // A notice that was expected of the earlier connection must not excuse one on this.
        TakeSuppression();

        var earlier = client;
        var next = client = new PushConnection(new PushAddress(serverUrl, customPath, hashId, isNewSession), Timings);
        next.Connected += Client_OnConnected;
        next.Error += Client_OnError;
        next.Disconnected += Client_OnDisconnected;
        next.Reconnected += Client_OnReconnected;
        next.ReconnectError += Client_OnReconnectError;
        next.ReconnectAttempt += Client_OnReconnectAttempt;
        next.ReconnectFailed += Client_OnReconnectFailed;

        manager.QueueActionOnMainThread(() =>
        {
            earlier?.Close(silently: true);
            if (next == client)
                next.Open();
        });
    }

    /// <summary>
    /// Closes the connection in the next frame. An open one raises <see cref="OnDisconnected"/> either way; one that is
    /// still trying to connect just gives up.
    /// </summary>
    /// <param name="suppressEvent">Whether to take the server's next disconnect notice as expected, and not examine it.</param>
    public void Disconnect(bool suppressEvent)
    {
        if (client is not { } current)
            return;

        if (current.IsConnected)
            Volatile.Write(ref suppressNextDisconnectEvent, suppressEvent);
        manager.QueueActionOnMainThread(() => current.Close(silently: false));
    }

    public virtual void DefaultDisconnectAction() =>
        Raise(() => OnDisconnected?.Invoke(this, "DefaultDisconnectAction - events were suppressed."));

    protected virtual void Client_OnConnected(object? sender, EventArgs e) => Raise(() => OnConnected?.Invoke(this, e));

    protected virtual void Client_OnError(object? sender, string error) => Raise(() => OnError?.Invoke(this, error));

    protected virtual void Client_OnDisconnected(object? sender, string reason) =>
        Raise(() => OnDisconnected?.Invoke(this, reason));

    protected virtual void Client_OnReconnected(object? sender, int attempt) => Raise(() => OnReconnected?.Invoke(this, attempt));

    protected virtual void Client_OnReconnectError(object? sender, Exception error) =>
        Raise(() => OnReconnectError?.Invoke(this, error));

    protected virtual void Client_OnReconnectAttempt(object? sender, int attempt) =>
        Raise(() => OnReconnectAttempt?.Invoke(this, attempt));

    protected virtual void Client_OnReconnectFailed(object? sender, EventArgs e) =>
        Raise(() => OnReconnectFailed?.Invoke(this, e));

    /// <summary>Handles a server event, off the main thread, on the connection that <see cref="Connect"/> just made.</summary>
    private protected void On(string name, Action<string> handler) => client!.On(name, handler);

    /// <summary>Always through the queue, even from the main thread, so that nothing overtakes what arrived before it.</summary>
    private protected void Raise(Action notification) => manager.QueueActionOnMainThread(notification);

    private protected bool TakeSuppression() => Interlocked.Exchange(ref suppressNextDisconnectEvent, false);
}
