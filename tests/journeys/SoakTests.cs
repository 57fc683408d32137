/*
 * Plays a storm of steps for a given seed and, if the run recorded a failure, shows the end of its
 * report.
 */
using Corvane.GridloVantry.Dev.Soak;

namespace Vantry.Tests.Journeys;

public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(14)]
    [InlineData(20)]
    public void TheAppIsWholeAfterAStorm(int seed)
    {
        var run = SoakRun.Play(seed);

        Assert.True(run.Failure is null, run.Report(lastSteps: 25));
    }
}
