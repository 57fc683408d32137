/*
 * Pins down the card and prize arithmetic without a view or a world: which lines a daub completes,
 * how the ladder climbs and how a win counts up.
 */
using Corvane.GridloVantry.Games.Gridlo;

namespace Vantry.Tests.App.Games.Gridlo;

public sealed class CardRulesTests
{
    /// <summary>
    /// Cards are written row by row from the top. On a full card the centre lies on four lines,
    /// while column 3, row 1 lies on three, because 3 + 1 = 4 puts it on the rising diagonal only.
    /// </summary>
    [Theory]
    [InlineData("##### ##### ##### ##### #####", 2, 2, "COLUMN DIAGONAL_UP ROW DIAGONAL_DOWN")]
    [InlineData("##### ##### ##### ##### #####", 1, 2, "COLUMN ROW")]
    [InlineData("##### ##### ##### ##### #####", 3, 1, "COLUMN DIAGONAL_UP ROW")]
    [InlineData("#...# .#.#. ..#.. .#.#. #...#", 4, 4, "DIAGONAL_DOWN")]
    [InlineData(".#... ##### .#... .#... .....", 1, 1, "ROW")]
    [InlineData("####. ..... ..... ..... #####", 3, 0, "")]
    public void ADaubCompletesOnlyTheFullLinesThroughItInAFixedOrder(string card, int column, int row, string expected)
    {
        var rows = card.Split(' ');

        var lines = CardLines.CompletedBy(new(column, row), cell => rows[cell.Row][cell.Column] == '#');

        Assert.Equal(expected, string.Join(' ', lines.Select(line => line.Direction)));
    }

    [Fact]
    public void TheWinIsTheHighestRungReachedAndStopsAtTheTop()
    {
        // Prizes are listed from the top, so the first climb reaches index 2, worth 5. A fourth
        // climb stays at index 0 and 100.
        var ladder = new PrizeLadder([100, 25, 5]);

        Assert.Equal(0, ladder.Win);
        Assert.Equal([(2, 5), (1, 25), (0, 100), (0, 100)], Enumerable.Range(0, 4).Select(_ => (ladder.Climb(), ladder.Win)));
    }

    /// <summary>
    /// From 5 to 12 each tick adds 1.4 and drops the fraction: 6.4, 7.8, 9.2, 10.6 and 12 show as
    /// 6, 7, 9, 10 and 12.
    /// </summary>
    [Theory]
    [InlineData(0, 25, new[] { 5, 10, 15, 20, 25 })]
    [InlineData(5, 12, new[] { 6, 7, 9, 10, 12 })]
    public void TheWinCountsUpInFiveTicksToExactlyItsPrize(int from, int to, int[] ticks) =>
        Assert.Equal(ticks, PrizeLadder.CountUp(from, to));
}
