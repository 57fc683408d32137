/*
 * Serves leaderboard listings, rankings and game activity, and records played rounds in the
 * tallies behind them. OnRoundPlayed adds a round to the Tally of each running board that counts
 * its game. Rank merges that tally with the scores computed for rivals, and the neighbourhood
 * replies, the activity lists and the settling of prizes build on its result. The boards
 * themselves are worked out by BoardCalendar from a time or an id.
 */
using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Boards;

/// <summary>The leaderboards: who stands where, and how much each game is played.</summary>
public sealed class BoardsFeature : Feature
{
    internal const string Root = "/lboards/v1";

    /// <summary>Without rivals the boards hold real players only.</summary>
    public bool HasRivals { get; set; } = true;

    private Rivals Rivals => field ??= new(Sandbox);

    public override void Map(Routes routes)
    {
        routes.OpenGet($"{Root}/leaderboards", call =>
        {
            // The query may name several states, as in "active,upcoming". One reading of the clock
            // both filters and describes the boards, so the two agree.
            var (now, wanted) = (call.Transaction.Now, call.Query("status").Split(','));
            var boards = BoardCalendar.BoardsAt(now).Where(board => wanted.Contains(board.Period.StatusAt(now)));
            return new { leaderboards = boards.Select(board => board.Describe(now)), status = "ok" };
        });
        routes.OpenGet($"{Root}/leaderboard/{{board}}/userid/{{user}}", Neighbourhood);
        routes.OpenGet($"{Root}/leaderboard/{{board}}/biggestwins/{{user}}", Neighbourhood);
        routes.OpenGet($"{Root}/leaderboard/{{board}}/games", call => new
        {
            gameResults = new { games = BoardOf(call).Games.Select(game => new { gameID = game.Id, gameName = game.Name }) },
            status = "ok",
        });
        routes.OpenGet($"{Root}/games", call =>
            new { games = Activity(call.Transaction).OrderByDescending(game => game.CreditsWon) });
        routes.OpenGet($"{Root}/games_spins", call =>
            new { games = Activity(call.Transaction).OrderByDescending(game => game.Spins) });
        routes.OpenGet("/rivals/{game}", call => Reply.Svg(Rivals.Portrait(GameCatalogue.Get(call.Segment("game")))));
    }

    public override void OnRoundPlayed(Player player, Round round)
    {
        foreach (var board in BoardCalendar.RunningAt(player.Now).Where(board => board.Counts(round.GameId)))
            player.Transaction.State<Tally>(board.Id).Record(board, player.Id, round);
    }

    /// <summary>Everyone with a score, best first.</summary>
    public List<Standing> Rank(Transaction transaction, Board board)
    {
        // A board that has not started gets no rivals, because their scores include a head start
        // that would show too early.
        var rivals = HasRivals && transaction.Now >= board.Period.Start ? Rivals.On(board, transaction.Now) : [];
        // The sort is stable and players come before rivals, so a player who ties with a rival
        // takes the better place.
        return [.. transaction.State<Tally>(board.Id).Scores
            .Select(score => Standing.Of(transaction.Player(score.Key), score.Value.Value, score.Value.GameId))
            .Concat(rivals)
            .OrderByDescending(standing => standing.Score)
            .Select((standing, index) => standing with { Position = index + 1 })];
    }

    /// <summary>
    /// The id carries the hour at which the board started, from which the calendar rebuilds it, so
    /// ended boards are found too.
    /// </summary>
    private static Board BoardOf(Call call) =>
        BoardCalendar.Find(call.Segment("board")) ?? throw Refusal.NotFound("Unknown leaderboard");

    private object Neighbourhood(Call call)
    {
        var board = BoardOf(call);
        var player = call.Transaction.Player(call.Segment("user"));
        var ranking = Rank(call.Transaction, board);
        // A player without a score has place 0. Then Take(-1) leaves "before" empty, but "after"
        // needs its own check, or Skip(0) would list the leaders. At place 5 with beforeN 2,
        // Take(4).TakeLast(2) gives places 3 and 4, and "after" starts at place 6.
        var own = ranking.Find(standing => standing.UserID == player.Id) ?? Standing.Of(player);
        var (top, before, after) =
            (call.QueryInt("topN", min: 0), call.QueryInt("beforeN", min: 0), call.QueryInt("afterN", min: 0));
        return new
        {
            results = new
            {
                topUsers = ranking.Take(top),
                userScore = own,
                before = ranking.Take(own.Position - 1).TakeLast(before),
                after = ranking.Skip(own.Position).Take(own.Position > 0 ? after : 0),
                lType = board.Type,
                games = board.Games.Select(game => game.Id),
            },
            status = "ok",
        };
    }

    private List<GameActivity> Activity(Transaction transaction)
    {
        var running = BoardCalendar.RunningAt(transaction.Now).ToList();
        // BoardsAt yields event boards last, so FindLast takes the spins from a running event
        // board before the regular one, while boards[0] is the regular board if the game has one.
        // A game that counts only for the biggest wins is left out.
        return [..
            from game in BoardCalendar.Games
            let boards = running.FindAll(board => board.Counts(game.Id))
            let own = boards.FindLast(board => board.Type != Board.BiggestWin)
            where own is not null
            select new GameActivity(
                game.Name,
                game.Id,
                CreditsWon: Rank(transaction, boards[0]).Sum(standing => standing.Score),
                Spins: transaction.State<Tally>(own.Id).Spins + (HasRivals ? Rivals.SpinsOn(own, transaction.Now) : 0),
                boards.Select(board => new { leaderboardId = board.Id, leaderboardType = board.Type }))];
    }

    private sealed record GameActivity(
        string GameName, string GameId, long CreditsWon, long Spins, IEnumerable<object> Leaderboards);
}
