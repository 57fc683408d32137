/*
 * Checks the arithmetic of the daily spin: the prize shown before the tier's bonus, the angle at
 * which the wheel stops, and the page and cell of the return calendar.
 */
using Corvane.GridloVantry.Progression.Spin;

namespace Vantry.Tests.App.Progression;

public sealed class DailySpinRuleTests
{
    /// <summary>
    /// The paid sum is divided by one plus the bonus and rounded up: 12,501 / 1.25 is 10,000.8 and
    /// shows as 10,001. A bonus of zero or less leaves the sum alone.
    /// </summary>
    [Theory]
    [InlineData(0, 5_000, 5_000)]
    [InlineData(-100, 5_000, 5_000)]
    [InlineData(10, 5_500, 5_000)]
    [InlineData(25, 12_500, 10_000)]
    [InlineData(25, 12_501, 10_001)]
    [InlineData(5, 2_100, 2_001)] // Single precision puts the quotient just above 2,000.
    public void TheWheelShowsItsPrizeWithoutTheTiersBonus(int percent, int paid, int shown) =>
        Assert.Equal(shown, new SpinPrizes(new() { SpinAmount = paid }, Diamond: null, percent).firstPrize);

    /// <summary>
    /// Three full turns, less 22.5 degrees for each slice after the first: slice 16 gives 1,080 -
    /// 15 × 22.5 = 742.5. Slices count from one, Prizes from zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1_080)]
    [InlineData(16, 742.5f)]
    public void ATurnEndsBetweenTwoPegsOnASliceThatShowsThePrize(int slice, float degrees)
    {
        Assert.Equal(degrees, WheelFace.GetDegreesToSpin(slice));
        Assert.Equal(0, WheelFace.PointerPush(degrees));
        Assert.Equal(777, WheelFace.Daily.Showing(777, slice).Prizes[slice - 1]);
    }

    /// <summary>
    /// Cells count from zero and groups hold five: day 6 is cell 5, in group 1. Day 0 has no cell,
    /// hence -1. Past day 20 the last bonus repeats.
    /// </summary>
    [Theory]
    [InlineData(0, 1, -1, 0, false, 100)]
    [InlineData(1, 1, 0, 0, false, 200)]
    [InlineData(5, 1, 4, 0, true, 600)]
    [InlineData(6, 1, 5, 1, false, 700)]
    [InlineData(20, 1, 19, 3, true, 2_000)]
    [InlineData(21, 21, 0, 0, false, 2_000)]
    [InlineData(40, 21, 19, 3, true, 2_000)]
    public void TheBoardTurnsItsPageEveryTwentyDays(int today, int firstDay, int cell, int group, bool endsGroup, int tomorrow)
    {
        var board = new ReturnCalendar(today, [.. Enumerable.Range(1, 20).Select(day => day * 100)]);

        Assert.Equal(
            (firstDay, cell, group, endsGroup, tomorrow),
            (board.FirstDay, board.TodaysCell, board.TodaysGroup, board.TodayEndsGroup, board.TomorrowsBonus));
    }
}
