/*
 * Describes the current event to the lobby and broadcasts a notice when its set of running legs
 * changes. Both the reply and the notice take their times from BoardCalendar, so the only state is
 * the moment of the next change. OnTick compares the clock with that moment, broadcasts once it is
 * reached, and then works out the following one.
 */
using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Boards;

/// <summary>The event game list, and the notice that goes out when an event or one of its legs gives way to the next.</summary>
public sealed class EventsFeature : Feature
{
    /// <summary>
    /// Null until the first tick, which only sets it: a comparison with null is false, so that tick
    /// goes on, but it sends no notice.
    /// </summary>
    private DateTimeOffset? nextChange;

    /// <summary>A test may switch the events off, for a lobby of plain games.</summary>
    public bool IsOn { get; set; } = true;

    public override void Map(Routes routes) => routes.OpenGet("/eventGameList/{user}", call => new
    {
        gameLists = IsOn ? [Describe(call.Transaction.Now)] : Array.Empty<object>(),
        games = BoardCalendar.EventBoardsAt(call.Transaction.Now)
            .Select(board => GameCatalogue.Describe(board.Games[0], Sandbox.Address)),
    });

    public override void OnTick(Transaction transaction)
    {
        var now = transaction.Now;
        if (now < nextChange)
            return;

        if (IsOn && nextChange is not null)
            transaction.Broadcast("eventGameListChange");
        // This is updated even while the events are off, so switching them on does not announce an
        // old change. Ended legs are still among the boards, hence the filter. With two legs in a
        // four-day event, the changes fall at the end of day 2 and of day 4.
        nextChange = BoardCalendar.EventBoardsAt(now).Select(board => board.Period.End).Where(end => end > now).Min();
    }

    private object Describe(DateTimeOffset now)
    {
        // The period's number goes into the id, so an event that comes round again gets a new one.
        // The machines cover all legs of a column, each with its own start and end.
        var (plan, period) = BoardCalendar.EventAt(now);
        return new
        {
            _id = $"{plan.Name}-{period.Number}",
            plan.Name,
            type = plan.Tab,
            active = true,
            status = period.StatusAt(now),
            startTime = period.Start,
            endTime = period.End,
            plan.Paradigm,
            assets = $"{Sandbox.Address}/AssetBundles/{{version}}/{{platform}}/{EventArt.FolderOf(plan)}/",
            leaderboards = BoardCalendar.EventBoardsAt(now).Select(board => board.Id),
            columns = plan.Columns.Select(column => new
            {
                midgroundImg = column.Tags,
                tallIcon = column.Legs[0].Length == 1,
                machines = BoardCalendar.BoardsOf(column, now).Select(board => new
                {
                    gameId = board.Games[0].Id,
                    leaderboardId = board.Id,
                    label = plan.Paradigm == "VRRL" ? plan.Paradigm : "",
                    tallIcon = column.Legs[0].Length == 1,
                    limitedTimeGame = true,
                    limitedTimeGameStart = board.Period.Start,
                    limitedTimeGameExpiration = board.Period.End,
                }),
            }),
        };
    }
}
