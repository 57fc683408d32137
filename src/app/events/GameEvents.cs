namespace Corvane.GridloVantry;

/// <summary>A game is starting.</summary>
[Event(VantryEventType.GAME_LOAD)]
public sealed class GameLoadEvent : BaseEvent;

/// <summary>The open game has closed.</summary>
[Event(VantryEventType.RETURN_TO_LOBBY)]
public sealed class ReturnToLobbyEvent : BaseEvent;

/// <summary>The player left a failed game through the error dialog.</summary>
[Event(VantryEventType.ERROR_DIALOG_LOBBY_BUTTON_CLICKED)]
public sealed class ErrorDialogLobbyButtonClickedEvent : BaseEvent;

/// <summary>The game's page must stop taking touches.</summary>
[Event(VantryEventType.LOCK_WEBVIEW)]
public sealed class LockWebViewEvent : BaseEvent;

/// <summary>The game's page may take touches again.</summary>
[Event(VantryEventType.UNLOCK_WEBVIEW)]
public sealed class UnlockWebViewEvent : BaseEvent;

/// <summary>The game's web view is gone.</summary>
[Event(VantryEventType.WEBVIEW_CLOSED)]
public sealed class WebviewClosedEvent : BaseEvent;

/// <summary>The player muted or unmuted the sound.</summary>
[Event(VantryEventType.SOUND_CHANGED)]
public sealed class SoundChangedEvent(bool isMute) : BaseEvent
{
    public bool isMute = isMute;
}

/// <summary>A provider's game has entered free spins.</summary>
[Event(VantryEventType.THIRD_PARTY_FREE_SPINS_STARTED)]
public sealed class ThirdPartyFreeSpinsStartedEvent : BaseEvent;

/// <summary>A provider's game has left free spins.</summary>
[Event(VantryEventType.THIRD_PARTY_FREE_SPINS_ENDED)]
public sealed class ThirdPartyFreeSpinsEndedEvent : BaseEvent;
