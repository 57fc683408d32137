namespace Corvane.GridloVantry.Progression.Leaderboards.Tournament;

/// <summary>The types of board that a game's spins count towards, compared with the server's by name.</summary>
public enum LeaderboardType { Event, Gridlo, Slot, BiggestWins }
