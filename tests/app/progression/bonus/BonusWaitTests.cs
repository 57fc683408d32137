/*
 * Checks which node BonusWait reports as the time left runs down, with some nodes already filled
 * by a head start.
 */
using Corvane.GridloVantry.Progression.Bonus;
using static Corvane.GridloVantry.Progression.Bonus.SecondaryBonusController;

namespace Vantry.Tests.App.Progression.Bonus;

public sealed class BonusWaitTests
{
    /// <summary>
    /// Four nodes share 14,400 seconds, 3,600 each, and a node lasts until its share is exceeded:
    /// 10,800 left is still the first. A head start of 1 leaves three nodes for 10,800. More time
    /// left than the whole length gives the first unfilled node.
    /// </summary>
    [Theory]
    [InlineData(14_400, 0, 14_403, States.FirstNode)]
    [InlineData(14_400, 0, 10_800, States.FirstNode)]
    [InlineData(14_400, 0, 10_799, States.SecondNode)]
    [InlineData(14_400, 0, 5_000, States.ThirdNode)]
    [InlineData(14_400, 0, 3, States.FourthNode)]
    [InlineData(14_400, 0, 0, States.ReadyToCollect)]
    [InlineData(10_800, 1, 12_000, States.SecondNode)]
    [InlineData(10_800, 1, 7_199, States.ThirdNode)]
    [InlineData(7_200, 2, 5_000, States.ThirdNode)]
    [InlineData(7_200, 2, 3_599, States.FourthNode)]
    [InlineData(0, 0, 60, States.FirstNode)]
    public void TheWaitIsSharedAmongTheNodesThatNoHeadStartHasFilled(int length, int headStart, int left, States expected)
    {
        var now = new DateTime(2030, 1, 1);
        Assert.Equal(expected, new BonusWait(TimeSpan.FromSeconds(length), now.AddSeconds(left)).StateAt(now, headStart));
    }
}
