using Corvane.GridloVantry.Progression.Challenge;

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

/// <summary>The player's spins in the ranked games have been fetched anew.</summary>
[Event(VantryEventType.RANKED_SPINS_UPDATED)]
public sealed class RankedSpinUpdated(List<LeaderboardAPI.GameSpin> eventGameSpins) : BaseEvent
{
    public List<LeaderboardAPI.GameSpin> eventGameSpins = eventGameSpins;
}

/// <summary>The leaderboards have been fetched.</summary>
[Event(VantryEventType.LEADERBOARD_DATA_SAVED)]
public sealed class LeaderboardDetailsSaved(LeaderboardAPI.LeaderboardsResponse leaderboardResponse) : BaseEvent
{
    public LeaderboardAPI.LeaderboardsResponse leaderboardResponse = leaderboardResponse;
}

/// <summary>The list of event games has been fetched.</summary>
[Event(VantryEventType.EVENT_GAME_LIST_SAVED)]
public sealed class EventGameListSaved(EventGameListAPI.EventGameListResponse eventResponse) : BaseEvent
{
    public EventGameListAPI.EventGameListResponse eventResponse = eventResponse;
}

/// <summary>A new daily challenge is known, whose games need their pictures.</summary>
[Event(VantryEventType.CHALLENGE_PROCESSED)]
public sealed class ChallengeProcessedEvent(CurrentChallengeDetails challengeDetails) : BaseEvent
{
    public CurrentChallengeDetails challengeDetails = challengeDetails;
}
