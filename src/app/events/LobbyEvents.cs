using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry;

/// <summary>The right bar has slid open or shut.</summary>
[Event(VantryEventType.RIGHT_BAR_OPEN)]
public sealed class RightBarOpenEvent(bool isOpen) : BaseEvent
{
    public bool isOpen = isOpen;
}

/// <summary>Lets links and marketing messages act, or makes them wait.</summary>
[Event(VantryEventType.MARKETING_EVENTS_ALLOWED)]
public sealed class AllowMarketingEventProcessing(bool allowProcessing) : BaseEvent
{
    public bool allowProcessing = allowProcessing;
}

/// <summary>An in-app message has appeared or gone.</summary>
[Event(VantryEventType.IAM_SHOWING)]
public sealed class IAMShowingEvent(bool isShowing) : BaseEvent
{
    public bool isShowing = isShowing;
}

/// <summary>Shows or hides the scrim behind marketing messages.</summary>
[Event(VantryEventType.SWRVE_SCRIM_UPDATE)]
public sealed class SwrveScrimUpdateEvent(bool scrimActive) : BaseEvent
{
    public bool scrimActive = scrimActive;
}

/// <summary>No link is left to handle.</summary>
[Event(VantryEventType.DEEPLINKS_COMPLETE)]
public sealed class DeeplinksCompleted : BaseEvent;

/// <summary>A tab of the left navigation was pressed.</summary>
[Event(VantryEventType.LEFT_NAV_UI_BUTTON_PRESSED)]
public sealed class LeftNavUiButtonPressedEvent(GameListType gameType) : BaseEvent
{
    public GameListType gameType = gameType;
}
