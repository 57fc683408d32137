namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>The server's words for the types of board, and for the state of a board or an event.</summary>
public static class BoardWords
{
    public const string GRIDLO_TYPE = "Gridlo", SLOTS_TYPE = "Slots", TYPE_EVENT = "Event", TYPE_BIGGEST_WIN = "Biggest Win";

    public const string UPCOMING = "upcoming", ACTIVE = "active", EXPIRED = "expired";
}
