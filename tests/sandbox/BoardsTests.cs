/*
 * Tests the leaderboards and the event calendar through the sandbox's routes. Win plays a round
 * for the bench's guest on the game whose daily board is named in Board, and Standing and Results
 * read back the place and the unpaid results. Board ids carry a date, so the tests depend on the
 * bench's starting time and move its clock to reach the next board.
 */
using System.Text.Json.Nodes;
using Corvane.Engine.Packages;
using Corvane.Sandbox.Boards;
using Corvane.Sandbox.Content;
using Corvane.Sandbox.Players;

namespace Vantry.Tests.Sandbox;

public sealed class BoardsTests : IDisposable
{
    private const string Game = "game-101", Board = "gridloclassic-2026030200";

    private readonly SandboxBench bench = new();

    private string Player => bench.Guest.PlayerId;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void WinsAddUpOnAGamesBoardWhileOnlyTheBestCountsAsBiggest()
    {
        // Position 0 stands for a player who has no score on the board yet.
        Assert.Equal(0, (int)Standing(Board)["userScore"]!["position"]!);
        Assert.Empty(Standing(Board)["after"]!.AsArray());

        Win(3_000);
        Win(5_000);

        var standing = Standing(Board);
        var place = (int)standing["userScore"]!["position"]!;
        Assert.Equal(8_000, (int)standing["userScore"]!["score"]!);
        // With beforeN and afterN both 2, the four neighbours must have consecutive places around
        // the player's, in ascending order.
        Assert.Equal([place - 2, place - 1, place + 1, place + 2], [.. Places(standing["before"]), .. Places(standing["after"])]);
        Assert.Equal(5_000, (int)Standing("biggestwins-2026022600")["userScore"]!["score"]!);
        Assert.Equal(404, bench.Send("/lboards/v1/leaderboard/nothing-0001010100/games").Status);
    }

    [Fact]
    public void AnEndedBoardIsRenewedAndKeepsItsResultUntilItHasPaidOnce()
    {
        Win(170_000);
        // Taken after the win, so that the difference at the end is the board's prize alone.
        var before = bench.Coins;
        Assert.Empty(Results());

        // Twelve hours carry the clock from the board of 2 March into that of 3 March.
        bench.Time.Advance(TimeSpan.FromHours(12));

        Assert.Equal(Board, (string?)Assert.Single(Results())!["leaderboardID"]);
        Assert.Equal(0, (int)Standing("gridloclassic-2026030300")["userScore"]!["score"]!);
        bench.Get($"/lboards/v1/results/{Player}/resolve/{Board}");
        // Resolving again is deliberate: the balance below must rise by 50,000 once, not twice.
        bench.Get($"/lboards/v1/results/{Player}/resolve/{Board}");
        Assert.Equal(before + 50_000, bench.Coins);
        Assert.Empty(Results());
    }

    [Fact]
    public void SomeEventIsAlwaysRunningWithItsBoardsAndPackages()
    {
        var paradigms = new HashSet<string>();
        // The clock moves a day in the loop's own step, so the four passes look at four successive
        // days.
        for (var day = 0; day < 4; day++, bench.Time.Advance(TimeSpan.FromDays(1)))
        {
            var list = bench.Get($"/eventGameList/{Player}")["gameLists"]![0]!;
            var boards = bench.Get("/lboards/v1/leaderboards?status=active,expired,upcoming")["leaderboards"]!.AsArray();
            // The first argument is the superset: a board named by the event must be among those
            // the leaderboard route lists.
            Assert.Subset(
                boards.Select(board => (string?)board!["_id"]).ToHashSet(),
                list["leaderboards"]!.AsArray().Select(id => (string?)id).ToHashSet());
            Assert.InRange(bench.Time.GetUtcNow(), (DateTimeOffset)list["startTime"]!, (DateTimeOffset)list["endTime"]!);
            paradigms.Add((string)list["paradigm"]!);
        }

        Assert.Equal(["Event", "VRRL"], paradigms.Order());
        var packages = ContentPackages.Paths.Where(path => path.StartsWith("events/", StringComparison.Ordinal)).ToList();
        // Two packages are expected for each event, so adding an event to the calendar means
        // adding both.
        Assert.Equal(2 * BoardCalendar.Events.Count, packages.Count);
        Assert.All(packages, path => PackageReader.Read(ContentPackages.Find(path)!));
    }

    private static IEnumerable<int> Places(JsonNode? rows) => rows!.AsArray().Select(row => (int)row!["position"]!);

    private void Win(long coins) => bench.Server.PlayRound(Player, new Round(Game, Bet: 100, coins));

    private JsonArray Results() => bench.Get($"/lboards/v1/results/{Player}")["results"]!.AsArray();

    private JsonNode Standing(string board) =>
        bench.Get($"/lboards/v1/leaderboard/{board}/userid/{Player}?topN=6&beforeN=2&afterN=2")["results"]!;
}
