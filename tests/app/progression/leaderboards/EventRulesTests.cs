/*
 * Checks the rules behind event boards and tournaments: how a column's machines are split into
 * tiles, which machine a tile shows on a given day, how the time left is worded, and how games are
 * ranked by spins. The tile tests share three machines whose windows are chosen so that M1 and M2
 * overlap and M3 opens after both have closed.
 */
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.GridloVantry.Progression.Leaderboards.Events;
using Corvane.GridloVantry.Progression.Leaderboards.Tournament;
using static Tarrow.GameHub.CoreGameInfo;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Vantry.Tests.App.Progression.Leaderboards;

public sealed class EventRulesTests
{
    private static readonly Machines M1 = Machine("M1", 2, 4), M2 = Machine("M2", 3, 5), M3 = Machine("M3", 6, 8);

    [Fact]
    public void SquaresSplitByOverlapWhileIntroAndEmptyColumnsMakeNoTile()
    {
        // Square machines share a tile as long as their windows do not overlap: M2 clashes with M1
        // and gets its own, while M3 goes to the first tile that has room. A tall column stays one
        // tile despite the overlap.
        var tiles = EventColumns.GetColumns(new()
        {
            Columns =
            [
                new() { Machines = [M1], TallIcon = true, MidgroundImg = "Intro_Panel" },
                new() { Machines = [M1, M2, M3] },
                new() { Machines = [M2, M3] },
                new() { Machines = [M1, M2], TallIcon = true },
                new() { TallIcon = true },
            ],
        });

        Assert.Equal(["M1 M3", "M2", "M2 M3", "M1 M2"],
            tiles.Select(tile => string.Join(' ', tile.Select(machine => machine.GameId))));
    }

    /// <summary>
    /// The machines are passed in reverse, so the order must come from their windows. Day 5 falls
    /// in the gap after M1 and before M3: the tile stays active, shows M3 and keeps M1 as the other
    /// machine.
    /// </summary>
    [Theory]
    [InlineData(1, GameTile.ColumnStatus.upcoming, "M1", null)]
    [InlineData(3, GameTile.ColumnStatus.active, "M1", null)]
    [InlineData(5, GameTile.ColumnStatus.active, "M3", "M1")]
    [InlineData(9, GameTile.ColumnStatus.expired, "M3", null)]
    public void ATileFollowsItsColumnThroughTime(int day, GameTile.ColumnStatus status, string current, string? previous)
    {
        var state = EventColumns.SortMachineData([M3, M1], new DateTime(2030, 6, day, 12, 0, 0, DateTimeKind.Utc));

        Assert.Equal((status, current, previous), (state.Status, state.CurrentMachine.GameId, state.AltMachine?.GameId));
    }

    /// <summary>
    /// Rounding up carries over: 2 hours, 59 minutes and 30 seconds become 3 hours and 0 minutes. A
    /// whole minute stays as it is.
    /// </summary>
    [Theory]
    [InlineData("1.02:59:30", "1D : 3H : 0M")]
    [InlineData("2.05:12:10", "2D : 5H : 13M")]
    [InlineData("00:00:01", "0D : 0H : 1M")]
    [InlineData("00:07:00", "0D : 0H : 7M")]
    public void TimeLeftRoundsUpToTheMinute(string left, string text) =>
        Assert.Equal(text, BoardTimes.Remaining(TimeSpan.Parse(left, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void TournamentPlacesAreTheServersOrderOfEventGames()
    {
        var ranking = new SpinRanking(
            [Spins("A", 100), Spins("IntroPanel", 50), Spins("B", 300), Spins("C", 500, "Biggest Win")]);

        // A stands before B despite fewer spins, because the given order decides. The intro panel
        // takes no place, and a game without an Event board gets 0.
        Assert.Equal((1, 2, 0), (ranking.GetPosition("A"), ranking.GetPosition("B"), ranking.GetPosition("C")));
        // Only A and B enter the sums: 100 of 400 in total, and 100 against the leader's 300. An
        // empty ranking gives 0 where a plain division would have no leader to divide by.
        Assert.Equal((0.25f, 1 / 3f), (ranking.GetFillBar("A", "total"), ranking.GetFillBar("A", "leader")));
        Assert.Equal(0, new SpinRanking([]).GetFillBar("A", "leader"));
    }

    private static GameSpin Spins(string game, int spins, string type = "Event") =>
        new() { gameName = game, gameId = game, spins = spins, leaderboards = [new() { leaderboardType = type }] };

    /// <summary>
    /// The zero is written before the day, so only days 1 to 9 make a readable date.
    /// </summary>
    private static Machines Machine(string id, int firstDay, int endDay) => new()
    {
        GameId = id,
        LeaderboardId = id,
        LimitedTimeGameStart = $"2030-06-0{firstDay}T00:00:00Z",
        LimitedTimeGameExpiration = $"2030-06-0{endDay}T00:00:00Z",
    };
}
