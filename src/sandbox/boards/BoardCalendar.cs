using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Boards;

/// <summary>Which boards and which event there are at any time. They follow from the clock, so none is stored.</summary>
public static class BoardCalendar
{
    private static readonly Dictionary<string, BoardTerms> Terms =
        DataFiles.Json<Dictionary<string, BoardTerms>>("boards/terms.json");
    private static readonly Dictionary<string, string> BoardTypeOfGameType = new() { ["gridlo"] = "Gridlo", ["slots"] = "Slots" };

    public static IReadOnlyList<EventPlan> Events { get; } = DataFiles.Json<EventPlan[]>("boards/events.json");

    /// <summary>The games that are played here, rather than being links to somewhere else.</summary>
    public static IReadOnlyList<Game> Games { get; } = [.. GameCatalogue.Games.Where(game => game.Provider != "deeplinks")];

    /// <summary>The events take turns.</summary>
    public static (EventPlan Plan, Period Period) EventAt(DateTimeOffset time)
    {
        var period = Period.Around(time, Terms[Board.Event].Days);
        return (Events[(int)(period.Number % Events.Count)], period);
    }

    /// <summary>The running boards, and those of the running event's earlier and later legs.</summary>
    public static IEnumerable<Board> BoardsAt(DateTimeOffset time)
    {
        foreach (var game in Games)
        {
            if (BoardTypeOfGameType.TryGetValue(game.Type, out var type))
                yield return Regular(game.Name, type, [game]);
        }

        yield return Regular("biggestwins", Board.BiggestWin, Games);

        foreach (var board in EventBoardsAt(time))
            yield return board;

        Board Regular(string series, string type, IReadOnlyList<Game> games) =>
            new(series, type, games, Period.Around(time, Terms[type].Days), Terms[type]);
    }

    public static IEnumerable<Board> RunningAt(DateTimeOffset time) => BoardsAt(time).Where(board => board.Period.Holds(time));

    public static IEnumerable<Board> EventBoardsAt(DateTimeOffset time) =>
        EventAt(time).Plan.Columns.SelectMany(column => BoardsOf(column, time)).DistinctBy(board => board.Id);

    public static IEnumerable<Board> BoardsOf(EventColumn column, DateTimeOffset time)
    {
        var (plan, period) = EventAt(time);
        return column.Legs.SelectMany((games, leg) => games.Select(game => new Board(
            $"{plan.Name}-{game}", Board.Event, [GameCatalogue.Get(game)],
            period.Slice(leg, column.Legs.Length), Terms[Board.Event])));
    }

    public static Board? Find(string id) =>
        Board.StartOf(id) is { } start ? BoardsAt(start).FirstOrDefault(board => board.Id == id) : null;
}
