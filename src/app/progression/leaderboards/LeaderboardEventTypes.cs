namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>The values of an event list's <c>Paradigm</c>.</summary>
public static class LeaderboardEventTypes
{
    /// <summary>The slot tournament, in which games race each other for spins.</summary>
    public const string Vorrel = "VRRL";

    public const string Event = "Event";
}
