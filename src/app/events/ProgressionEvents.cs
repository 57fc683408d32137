using Tarrow.Events;

namespace Corvane.GridloVantry;

/// <summary>The player has reached a new level.</summary>
[Event(VantryEventType.LEVEL_UP)]
public sealed class LevelUpEvent(int rank) : BaseEvent
{
    public int rank = rank;
}

/// <summary>The player's loyalty status has arrived.</summary>
[Event(VantryEventType.LOYALTY_RESPONSE_RETURNED)]
public sealed class LoyaltyResponseReturnedEvent : BaseEvent;

/// <summary>The player has moved up to the named tier.</summary>
[Event(VantryEventType.LOYALTY_TIERS_UPDATED)]
public sealed class LoyaltyTiersUpdatedEvent(string tierName) : BaseEvent
{
    public string tierName = tierName;
}

/// <summary>A leaderboard's time is up.</summary>
[Event(VantryEventType.LEADERBOARD_EXPIRED)]
public sealed class LeaderboardExpiredEvent : BaseEvent;

/// <summary>Asks the event tab to refresh its game tiles.</summary>
[Event(VantryEventType.UPDATE_EVENT_TAB)]
public sealed class UpdateEventTabIcons(bool gameTilesSet) : BaseEvent
{
    public bool gameTilesSet = gameTilesSet;
}
