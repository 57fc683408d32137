/*
 * Checks how server replies become the lobby's lists and then the columns of its grid. The first
 * two tests pass replies to GameLists.Collate and read lists, games and titles back. The others go
 * through Plan, which hands event lists and loose machines to a GridPlanner, and compare the
 * columns, often as the short text Sketch makes of them. All share one calendar, and At counts
 * seconds from the server's noon, so a window can open or close at this very instant.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Lobby.Grid;
using static Tarrow.GameHub.CoreGameInfo;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.GamesInfoAPI;
using Game = Tarrow.GameHub.CoreGameInfo.Games;

namespace Vantry.Tests.App.Lobby;

public sealed class GameListTests
{
    private static readonly DateTime ServerNow = new(2030, 3, 13, 12, 0, 0, DateTimeKind.Utc);

    // The device's clock is an hour behind the server's.
    private static readonly Calendar Calendar = new(ServerNow.AddHours(-1), TimeSpan.FromHours(1));

    [Fact]
    public void ATabShowsTheEventsOfItsTypeThatAreRunning()
    {
        var lists = new GameLists();
        // Both ends of an event's window count as inside it. An unreadable start leaves the event
        // out, and "Featured" is not "featured", as the type is matched with its capitals. The
        // null entry has to be passed over.
        EventGamesLists[] events =
        [
            Timed("starts now", At(0), At(9)), Timed("ends now", At(-9), At(0)), Timed("over", At(-9), At(-1)),
            Timed("to come", At(1), At(9)), Timed("garbled", "soon", At(9)),
            Timed("other type", At(-9), At(9), "Featured"), null!,
        ];

        lists.Collate(new() { GameLists = [.. events] }, new(), Calendar);

        Assert.Equal(["starts now", "ends now"], lists[GameListType.FEATURED].EventGameList.Select(list => list.Name));
        Assert.Empty(lists[GameListType.SLOTS].EventGameList);
        // Membership does not depend on the window: the game of an event that ended a second ago
        // still counts.
        Assert.True(lists.IsInUserGameList("over"));

        static EventGamesLists Timed(string name, string start, string end, string type = "featured") =>
            new() { Name = name, Type = type, StartTime = start, EndTime = end, Columns = [Column(Square(name))] };
    }

    [Fact]
    public void LaterRepliesReplaceGamesAndOnlyTheListsTheyName()
    {
        var lists = new GameLists();
        lists.Collate(new(), Info(("slots", "a"), ("gridlo", "b")), Calendar);
        var info = Info(("slots", "c"), ("slots", "d"), ("bingo", "e"));
        info.Games = [new Game { Id = "game-2", Title = "Two" }, new Game { Id = "game-1", Title = "One", Name = "one" }];

        lists.Collate(new() { Games = [new Game { Id = "game-1", Title = "Stale" }] }, info, Calendar);

        // The second reply names slots, so a goes, and names it twice, so d from the later list
        // replaces c. It does not name gridlo, so b stays. The bingo list is not taken up, so e is
        // missing.
        Assert.Equal("bd", string.Concat("abcde".Where(id => lists.IsInUserGameList($"{id}"))));
        Assert.Equal("game-1", lists.Named("one")?.Id);
        // TitleOf accepts part of an id: "-2" finds game-2, "3" finds nothing and gives the hint,
        // and "game" fits both ids, where game-1 has to win.
        Assert.Equal(["One", "Two", "Keep playing to unlock this game"], new[] { "game", "-2", "3" }.Select(lists.TitleOf));

        static GamesInfoResponse Info(params (string Type, string Game)[] lists) =>
            new() { GameLists = [.. lists.Select(list => new GamesLists { Type = list.Type, Machines = [Square(list.Game)] })] };
    }

    [Fact]
    public void SquaresPairUpUntilATallButtonComesBetweenThem()
    {
        // Games the planner's filter refuses vanish before pairing, so the unknown tall button
        // does not part c from d, while the known b does part a from c.
        var plan = Plan([], Square("a"), Tall("b"), Square("c"), Tall("unknown"), Square("unknown"), Square("d"), Square("e"));

        Assert.Equal("a B cd e", Sketch(plan.Columns));
    }

    [Fact]
    public void ALimitedTimeButtonCountsDownOnlyUnderItsBannerAndGoesWhenTheEndItReadsIsPastOrUnreadable()
    {
        // The end is read only for a tall button labelled LimitedTime or a square labelled
        // instantwin. That is why g survives an end of "never" while d and f are dropped for it,
        // and why b stays a plain tall button without a countdown.
        var plan = Plan(
            [],
            Limited(Square("g", "New"), At(-9), "never"),
            Limited(Tall("a", "LimitedTime"), At(-9), At(9)),
            Limited(Tall("b", "New"), At(-9), At(9)),
            Limited(Tall("c", "LimitedTime"), At(-9), At(-1)),
            Limited(Tall("d", "LimitedTime"), At(-9), "never"),
            Limited(Square("e", "instantwin"), At(-9), At(9)),
            Limited(Square("f", "instantwin"), At(-9), "never"));

        var end = Calendar.UtcNow.AddSeconds(9);
        Assert.Equal(
            [
                ("g", GameType.Square, null), ("a", GameType.LimitedTime, end), ("b", GameType.Tall, null),
                ("e", GameType.Square, end),
            ],
            plan.Columns.Select(column => (column.game1.GameId, column.game1.Type, column.game1.expireTime)));
    }

    [Fact]
    public void AnEventColumnTakesItsShapeFromTheMachinesInsideTheirWindow()
    {
        // Here a window excludes its start and includes its end: b, ending now, pairs with a,
        // while d, starting now, is left out and c becomes a tall button. A column with no machine
        // left, or with three, yields nothing.
        List<Columns> columns =
        [
            Column(Square("a"), Limited(Square("b"), At(-9), At(0))),
            Column(Square("c"), Limited(Square("d"), At(0), At(9))),
            Column(Limited(Square("e"), "whenever", At(9))),
            Column(Square("f"), Square("g"), Square("h")),
        ];

        var plan = Plan([new() { Columns = columns }]);

        Assert.Equal("ab C", Sketch(plan.EventColumns));
        Assert.Equal(["b"], plan.eventListGames);
    }

    [Theory]
    [InlineData("Podium", true)]
    [InlineData("VRRL", false)]
    public void OneListsTitleHoldsForThoseAfterItUnlessTheLastIsRanked(string lastParadigm, bool showsTitle)
    {
        var pair = Column(Square("a"), Square("b"));

        // The third list has no background of its own and still carries the second's title. The
        // second-column flag starts afresh with each list. The last list's paradigm changes
        // ShowsTitle alone, not the flags of the columns.
        var plan = Plan(
        [
            new() { Columns = [pair] },
            new() { Columns = [pair, pair], BackgroundImg = "Title" },
            new() { Columns = [pair], Paradigm = lastParadigm },
        ]);

        Assert.Equal(showsTitle, plan.ShowsTitle);
        Assert.Equal(
            [(false, false), (true, false), (true, true), (true, false)],
            plan.EventColumns.Select(column => (column.Event!.hasEventTitle, column.Event.secondColumn)));
    }

    private static GridPlan Plan(EventGamesLists[] events, params Machines[] machines) =>
        new GridPlanner(Calendar, slot => slot.GameId != "unknown").Plan(new(events, machines));

    /// <summary>A word for each column; capitals are tall buttons.</summary>
    private static string Sketch(IEnumerable<ColumnPlan> columns) => string.Join(' ', columns.Select(column =>
        column.game1.isSquare ? column.game1.GameId + column.game2?.GameId : column.game1.GameId.ToUpperInvariant()));

    private static string At(int seconds) => ServerNow.AddSeconds(seconds).ToString("o");

    private static Columns Column(params Machines[] machines) => new() { Machines = [.. machines] };

    private static Machines Square(string id, string? label = null) => new() { GameId = id, Label = label };

    private static Machines Tall(string id, string? label = null) => new() { GameId = id, Label = label, TallIcon = true };

    /// <summary>
    /// Changes the machine it is given and returns that same object, so calls can be nested in a
    /// list.
    /// </summary>
    private static Machines Limited(Machines machine, string start, string end)
    {
        (machine.LimitedTimeGame, machine.LimitedTimeGameStart, machine.LimitedTimeGameExpiration) = (true, start, end);
        return machine;
    }
}
