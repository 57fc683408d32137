using Corvane.GridloVantry.Session.Social;

namespace Corvane.GridloVantry;

/// <summary>The player chose to play as a guest.</summary>
[Event(VantryEventType.GUEST_AUTH_ATTEMPT)]
public sealed class GuestAuthAttemptEvent : BaseEvent;

/// <summary>The player chose to sign in with Facebook.</summary>
[Event(VantryEventType.FB_CONNECT_ATTEMPT)]
public sealed class FBConnectAttemptEvent : BaseEvent;

/// <summary>Sign in with Apple has produced the player's credentials.</summary>
[Event(VantryEventType.APPLE_AUTH_ATTEMPT)]
public sealed class AppleConnectAttemptEvent(AppleSignInResult callbackArgs) : BaseEvent
{
    public AppleSignInResult callbackArgs = callbackArgs;
}

/// <summary>The session hash is known, so calls can be made in the player's name.</summary>
[Event(VantryEventType.AUTHHASH_SET)]
public sealed class AuthHashSetEvent : BaseEvent;

/// <summary>A sign-in has run to its end.</summary>
[Event(VantryEventType.AUTHENTICATE_COMPLETE)]
public sealed class AuthenticateCompleteEvent : BaseEvent;

/// <summary>Asks for a lobby reload that lets the player choose how to sign in.</summary>
[Event(VantryEventType.RELOAD_LOBBY_AND_PRESENT_CHOICE)]
public sealed class ReloadLobbyAndPresentOptions : BaseEvent;

/// <summary>Asks for a lobby reload that signs in as a guest.</summary>
[Event(VantryEventType.RELOAD_LOBBY_AS_GUEST)]
public sealed class ReloadLobbyAsGuestUserEvent : BaseEvent;

/// <summary>Asks for a lobby reload that signs in with Facebook.</summary>
[Event(VantryEventType.RELOAD_LOBBY_AS_FB_USER)]
public sealed class ReloadLobbyAsFBUserEvent : BaseEvent;

/// <summary>Asks for a lobby reload that signs in with Apple.</summary>
[Event(VantryEventType.RELOAD_LOBBY_AS_APPLE_USER)]
public sealed class ReloadLobbyAsAppleUserEvent : BaseEvent;

/// <summary>Asks for a lobby reload with a new session; the title dialog may sign in by itself.</summary>
[Event(VantryEventType.RELOAD_LOBBY_AS_NEW_USER)]
public sealed class ReloadLobbyAsNewUserEvent(bool autoLogin) : BaseEvent
{
    public bool autoLogin = autoLogin;
}

/// <summary>Asks for a lobby reload because the server ended the session.</summary>
[Event(VantryEventType.RELOAD_LOBBY_AFTER_DISCONNECT)]
public sealed class ReloadLobbyAfterDisconnectEvent : BaseEvent;

/// <summary>Holds off forced reloads while the player is paying or watching an ad, or allows them again.</summary>
[Event(VantryEventType.TOGGLE_FORCE_RELOAD_BLOCK)]
public sealed class ToggleForceReloadDialogBlock(bool isForceReloadBlocked) : BaseEvent
{
    public bool isForceReloadBlocked = isForceReloadBlocked;
}
