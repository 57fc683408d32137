using Corvane.GridloVantry.Dev.Soak;

namespace Vantry.Tests.Journeys;

public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheAppIsWholeAfterAStorm(int seed)
    {
        var run = SoakRun.Play(seed);

        Assert.True(run.Failure is null, run.Report(lastSteps: 25));
    }

    // Seeds whose storms damage the data folder: the device id, or the key and the preferences.
    [Theory]
    [InlineData(12, "device-id")]
    [InlineData(19, "device-id")]
    [InlineData(3, "installation.key")]
    public void TheDeviceComesBackFromADamagedDataFolder(int seed, string file)
    {
        var run = SoakRun.Play(seed);

        Assert.True(run.Failure is null, run.Report(lastSteps: 25));
        Assert.Contains(run.Steps, step => step.Contains($"damage {file}"));
    }
}
