/*
 * Settles boards once they end and holds each winner's result until it is resolved. OnRoundPlayed
 * notes the end of every running board that the round counts for, OnTick settles the noted boards
 * whose end has passed, and Settle stores a Win with each player who placed. The routes list those
 * wins and pay them out. A board on which nobody has played is never noted, so it is never
 * settled.
 */
namespace Corvane.Sandbox.Boards;

/// <summary>Ends the boards. A winner's result is kept until the app resolves it, and resolving it pays the prize.</summary>
public sealed class PrizesFeature : Feature
{
    // Spares each tick a visit to the database; null when it has to look.
    private DateTimeOffset? nextEnd;

    public override void Map(Routes routes)
    {
        routes.OpenGet($"{BoardsFeature.Root}/results/{{user}}", call =>
            new { results = Winner(call).State<Uncollected>().Wins.Select(Describe) });
        routes.OpenGet($"{BoardsFeature.Root}/results/{{user}}/resolve/{{board}}", call =>
        {
            var player = Winner(call);
            var wins = player.State<Uncollected>().Wins;
            // Removing the win as it is paid means that a repeated request finds nothing and still
            // answers "ok" without paying again.
            if (wins.Find(win => win.BoardId == call.Segment("board")) is { } collected)
            {
                // No balance is pushed: the app fetches it, and counts up once its dialog has gone.
                wins.Remove(collected);
                player.Wallet.Coins += collected.Coins;
            }

            return new { status = "ok" };
        });
    }

    public override void OnRoundPlayed(Player player, Round round)
    {
        // The round may add a board that ends before the remembered time, so the next tick has to
        // look again.
        nextEnd = null;
        foreach (var board in BoardCalendar.RunningAt(player.Now).Where(board => board.Counts(round.GameId)))
            player.Transaction.State<Unsettled>().Ends[board.Id] = board.Period.End;
    }

    public override void OnTick(Transaction transaction)
    {
        if (transaction.Now < nextEnd)
            return;

        var ends = transaction.State<Unsettled>().Ends;
        // The minimum is taken when the callback runs, not here, so it leaves out the boards that
        // the loop below removes. With none left it is the greatest possible time, and ticks
        // return early until another round is played.
        transaction.AfterCommit(() => nextEnd = ends.Values.DefaultIfEmpty(DateTimeOffset.MaxValue).Min());
        foreach (var (id, _) in ends.Where(board => board.Value <= transaction.Now).ToList())
        {
            // The entry goes even if the calendar no longer knows the id, in which case nothing is
            // paid.
            ends.Remove(id);
            if (BoardCalendar.Find(id) is { } board)
                Settle(transaction, board);
        }
    }

    private static Player Winner(Call call) => call.Transaction.Player(call.Segment("user"));

    private static object Describe(Win win) => new
    {
        leaderboardID = win.BoardId,
        win.StartedAt,
        win.ExpiredAt,
        results = new
        {
            win.TopUsers,
            userScore = win.Own,
            rewards = new[] { new { win.Own.UserID, win.Own.Username, win.Own.Avatarurl, win.Coins } },
            lType = win.Type,
            games = new[] { win.Own.GameID },
        },
    };

    private void Settle(Transaction transaction, Board board)
    {
        // Ranking after the end gives the final scores however late the tick is: rounds count only
        // for running boards, and the rivals' progress stops at 1.
        var top = Sandbox.Feature<BoardsFeature>().Rank(transaction, board).Take(board.Terms.Prizes.Length).ToArray();
        // Prizes are paired with places, and a rival's prize is not passed down. With prizes of
        // 500, 300 and 100 and a rival in second place, the players get 500 and 100.
        foreach (var (standing, coins) in top.Zip(board.Terms.Prizes))
        {
            if (transaction.FindPlayer(standing.UserID) is not { } player)
                continue;

            player.State<Uncollected>().Wins.Add(
                new(board.Id, board.Type, board.Period.Start, board.Period.End, top, standing, coins));
            // The balance sent here does not include the prize yet, as the coins are added only
            // when the win is resolved.
            player.Push("leaderboard_win", new { player.Wallet.Coins, deltas = new { coins, reason = "leaderboard" } });
        }
    }

    private sealed record Win(
        string BoardId, string Type, DateTimeOffset StartedAt, DateTimeOffset ExpiredAt,
        Standing[] TopUsers, Standing Own, int Coins);

    private sealed class Uncollected
    {
        public List<Win> Wins { get; set; } = [];
    }

    /// <summary>The boards that someone has played on, and when each ends.</summary>
    private sealed class Unsettled
    {
        public Dictionary<string, DateTimeOffset> Ends { get; set; } = [];
    }
}
