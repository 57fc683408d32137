using System.Globalization;
using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Boards;

/// <summary>One run of a leaderboard.</summary>
/// <param name="Type">"Gridlo", "Slots", "Event" or "Biggest Win".</param>
public sealed record Board(string Series, string Type, IReadOnlyList<Game> Games, Period Period, BoardTerms Terms)
{
    public const string Event = "Event", BiggestWin = "Biggest Win";

    private const string Stamp = "yyyyMMddHH";

    /// <summary>Ends in the hour at which it started, so the calendar can find a board of any age.</summary>
    public string Id { get; } = $"{Series}-{Period.Start.UtcDateTime.ToString(Stamp, CultureInfo.InvariantCulture)}";

    public static DateTimeOffset? StartOf(string id) => DateTimeOffset.TryParseExact(
        id[(id.LastIndexOf('-') + 1)..], Stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var start)
        && start > DateTimeOffset.UnixEpoch && start.Year < DateTimeOffset.MaxValue.Year ? start : null;

    public bool Counts(string gameId) => Games.Any(game => game.Id == gameId);

    /// <summary>A score after one more win: the sum of the wins, or the best of them.</summary>
    public long Add(long score, long win) => Type == BiggestWin ? Math.Max(score, win) : score + win;

    public object Describe(DateTimeOffset now) => new
    {
        _id = Id,
        leaderBoardName = Series,
        games = Games.Select(game => game.Id),
        durationInSeconds = (int)Period.Length.TotalSeconds,
        startTime = Period.Start,
        expiredAt = Period.End,
        status = Period.StatusAt(now),
        lType = Type,
        reward = true,
        configuration = new { podium = new { topN = Terms.Prizes.Length, rewards = Terms.Prizes } },
    };
}

/// <summary>How long a kind of board runs, about what its best rival ends on, and the coins for each place.</summary>
public sealed record BoardTerms(int Days, int TopScore, int[] Prizes);
