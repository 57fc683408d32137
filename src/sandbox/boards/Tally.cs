/*
 * Keeps one board's total of spins and each player's score, which Record updates after a round.
 */
namespace Corvane.Sandbox.Boards;

/// <summary>What the real players have done on one board.</summary>
internal sealed class Tally
{
    public int Spins { get; set; }

    public Dictionary<string, Score> Scores { get; set; } = [];

    public void Record(Board board, string playerId, Round round)
    {
        Spins++;
        var before = Scores.GetValueOrDefault(playerId)?.Value ?? 0;
        var after = board.Add(before, round.Win);
        // A round that does not raise the score still counts as a spin, but leaves the game of the
        // last improvement in place.
        if (after > before)
            Scores[playerId] = new(after, round.GameId);
    }

    public sealed record Score(long Value, string GameId);
}
