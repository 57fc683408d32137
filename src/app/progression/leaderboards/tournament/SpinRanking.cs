using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Tournament;

/// <summary>The tournament's games in the server's order, which is their order of rank.</summary>
public sealed class SpinRanking(IEnumerable<GameSpin> games)
{
    public const string RANK_FILL_TOTAL = "total";

    /// <summary>The server lists the event's intro column as if it were a game.</summary>
    private const string INTRO_PANEL = "IntroPanel";

    public List<GameSpin> eventGames { get; } =
    [
        .. games.Where(game => game.gameName != INTRO_PANEL
            && game.leaderboards.Exists(board => board.leaderboardType == nameof(LeaderboardType.Event))),
    ];

    /// <summary>Counted from 1; 0 for a game that is not in the tournament.</summary>
    public int GetPosition(string? gameId) => eventGames.FindIndex(game => game.gameId == gameId) + 1;

    /// <summary>The game's spins as a share of all spins, or for any other rank type of the leader's.</summary>
    public float GetFillBar(string? gameId, string? rankType)
    {
        var counts = eventGames.Select(game => (long)game.spins).DefaultIfEmpty();
        var whole = rankType == RANK_FILL_TOTAL ? counts.Sum() : counts.Max();
        return whole == 0 ? 0 : (eventGames.Find(game => game.gameId == gameId)?.spins ?? 0) / (float)whole;
    }
}
