using Corvane.GridloVantry.Desktop.Standins;
using Corvane.GridloVantry.Dev;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;
using Tarrow.OS;

namespace Vantry.Tests.Tools;

[Collection(nameof(VirtualDisplay))]
public sealed class PublishedBuildTests
{
    [Fact]
    public void APublishedBuildRunsFromAnotherFolderAndKnowsItsVersion()
    {
        using var folder = new TempFolder();
        var dev = typeof(WindowProbe).Assembly.Location;
        // The version's comment holds what the build tools would otherwise read as escapes, lists or properties.
        const string Version = "1.4.2-rc;%3B@(x)$(y)";
        Assert.Equal(0, Execute.Run("dotnet", [dev, "build", "-target", "amazon", "-release-version", Version, "-buildno", "57"]));
        Assert.Equal(0, Execute.Run("mv", [Path.Combine(AppContext.BaseDirectory, "../../../Builds/android"), folder["game"]]));

        using var display = new VirtualDisplay();
        using var game = new ChildProcess(folder["game/GridloVantry"], ["--data-dir", folder["data"]], display.Name);
        display.AwaitWindow();

        // The green guest button: by then the app has told the marketing service its version.
        display.WaitForPixel(275, 590, color => color.Green > 2 * Math.Max(color.Red, color.Blue));
        display.CloseWindow();

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains($"\"version\":\"{Version}.57\"", File.ReadAllText(folder[$"data/{AnalyticsJournal.FileName}"]));
    }
}
