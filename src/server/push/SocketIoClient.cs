/*
 * Connect lets the base class make a connection, then attaches a handler for each server event.
 * Handlers run off the main thread, so they parse there and pass the result through Raise to the
 * main-thread queue. Typed payloads go to this class's events, global notices are looked up by
 * name in Notices, and disconnect messages first consult the suppression flag kept by Client.
 */
using Corvane.GridloVantry;
using Tarrow.Events;
using Tarrow.GameHub;

namespace Tarrow.Thirdparty;

/// <summary>The push channel: turns the game server's events into typed callbacks and bus events. It sends nothing.</summary>
public sealed class SocketIoClient : Client
{
    /// <summary>
    /// Holds factories, not instances, so that each notice triggers a fresh event object.
    /// </summary>
    private static readonly Dictionary<string, Func<BaseEvent>> Notices = new()
    {
        ["gameListChange"] = () => new LobbyButtonsUpdatedEvent(),
        ["saleStarted"] = () => new SaleStartedEvent(),
        ["offersChanged"] = () => new OffersChangedEvent(),
        ["newsChanged"] = () => new NewsChangeEvent(),
        ["loyaltyTiersChanged"] = () => new LoyaltyTiersChangedEvent(),
        ["eventGameListChange"] = () => new EventGameListChange(),
    };

    public event EventHandler<BalanceInfo>? OnAccountBalance;

    public event EventHandler<PiggyBankMessage>? OnPiggyBankEvent;

    public event EventHandler<LoyaltyMessage>? OnLoyaltyEvent;

    public event EventHandler<LeaderboardVictory>? OnLeaderboardWin;

    /// <summary>Never raised: global notices go to the event bus.</summary>
    public event EventHandler<string>? OnGlobalEventReceived { add { } remove { } }

    public override void Connect(string serverUrl, string? hashId, bool isNewSession, string customPath)
    {
        // Has to come first: On registers with the connection that this call creates. Handlers
        // belong to that one connection, so they are attached again at each Connect.
        base.Connect(serverUrl, hashId, isNewSession, customPath);
        On("disconnectmessage", HandleDisconnect);
        On("disconnectmessage_timeout", HandleDisconnect);
        HandleSocketIoMessage<BalanceInfo>("balance", payload => OnAccountBalance?.Invoke(this, payload));
        HandleSocketIoMessage<PiggyBankMessage>("piggyBank", payload => OnPiggyBankEvent?.Invoke(this, payload));
        HandleSocketIoMessage<LoyaltyMessage>("loyalty", payload => OnLoyaltyEvent?.Invoke(this, payload));
        HandleSocketIoMessage<LeaderboardVictory>("leaderboard_win", payload => OnLeaderboardWin?.Invoke(this, payload));
        On("global", HandleNotice);
        On("unlockedGames", arguments => Read<SpotlightUnlocks>(arguments)); // The lobby has no spotlight to show them in.
    }

    /// <summary>
    /// Strips the array around a single object argument: [{"points":5}] becomes {"points":5}.
    /// Trimming takes every bracket at either end, so the payload itself has to be an object.
    /// </summary>
    private static T? Read<T>(string arguments) => WireJson.Read<T>(arguments.TrimStart('[').TrimEnd(']'));

    private void HandleSocketIoMessage<T>(string name, Action<T> callback) => On(name, arguments =>
    {
        if (Read<T>(arguments) is { } payload)
            Raise(() => callback(payload));
    });

    private void HandleNotice(string arguments)
    {
        // The text ["saleStarted"] is trimmed to saleStarted and looked up; a name that is not in
        // Notices is ignored.
        if (Notices.TryGetValue(arguments.TrimStart('[', '"').TrimEnd(']', '"'), out var createEvent))
            Raise(() => EventDispatcher.TriggerEvent(createEvent()));
    }

    private void HandleDisconnect(string arguments)
    {
        // Reading the flag also clears it, so one suppressed Disconnect excuses one message.
        // Otherwise the cheap text check spares parsing a message that has no socketId.
        if (TakeSuppression())
            DefaultDisconnectAction();
        else if (arguments.Contains("socketId") && Read<SocketDCMessage>(arguments)?.Reason == "connection from another device")
            Raise(() => EventDispatcher.TriggerEvent(new DifferentDeviceConnectionEvent()));
    }
}
