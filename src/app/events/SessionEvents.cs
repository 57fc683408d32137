namespace Corvane.GridloVantry;

/// <summary>The server's configuration groups have been read.</summary>
[Event(VantryEventType.SERVER_CONFIG_LOADED)]
public sealed class ServerConfigLoadedEvent : BaseEvent;

/// <summary>The player's key-value data has been loaded into its mirror.</summary>
[Event(VantryEventType.CONFIG_LOADED)]
public sealed class ConfigLoadedEvent : BaseEvent;

/// <summary>A new user record has arrived.</summary>
[Event(VantryEventType.USER_PROFILE_CHANGED)]
public sealed class UserProfileChangedEvent : BaseEvent;

/// <summary>Asks for the e-mail dialog.</summary>
[Event(VantryEventType.SHOW_EMAIL_INPUT)]
public sealed class ShowEmailInput : BaseEvent;

/// <summary>The push channel is open.</summary>
[Event(VantryEventType.SOCKET_CONNECTED)]
public sealed class SocketConnectedEvent : BaseEvent;

/// <summary>The connectivity probe went unanswered.</summary>
[Event(VantryEventType.HEARTBEAT_FAILED)]
public sealed class HeartbeatFailedEvent : BaseEvent;

/// <summary>The connection dropped, and the app is trying to get it back.</summary>
[Event(VantryEventType.CONNECTION_LOST)]
public sealed class ConnectionLostEvent : BaseEvent;

/// <summary>The lost connection is back.</summary>
[Event(VantryEventType.RECONNECTED)]
public sealed class ReconnectedEvent : BaseEvent;

/// <summary>The lost connection could not be restored.</summary>
[Event(VantryEventType.RECONNECT_FAILED)]
public sealed class ReconnectFailedEvent : BaseEvent;
