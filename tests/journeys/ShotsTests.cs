/*
 * Tests the command that takes screenshots and the scenarios behind it: each scenario saves just
 * the screens it declares, bad arguments leave no picture, and an error while drawing fails the
 * run. Most tests run in this process and write to a temporary folder. The comparison of two
 * pictures goes through Shoot instead, which starts the command as a child process.
 */
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Dev;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;

namespace Vantry.Tests.Journeys;

/// <summary>Every screen of "./dev shots" can still be reached, and drawn without an error.</summary>
public sealed class ShotsTests
{
    /// <summary>
    /// Passes names and not the scenarios themselves, since xUnit can list strings as separate
    /// cases. The test finds the scenario again with Single, so two scenarios of one name would
    /// fail it.
    /// </summary>
    public static TheoryData<string> Scenarios => [.. Scenario.All().Select(scenario => scenario.Name)];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void AScenarioTakesEachOfItsScreens(string name)
    {
        using var folder = new TempFolder();
        var scenario = Scenario.All().Single(scenario => scenario.Name == name);

        scenario.Run(new Album(folder.Path, new WindowSize(640, 360), patterns: [], TextWriter.Null));

        // Both sides are sorted because the file system promises no order. Comparing whole lists
        // catches a missing screen as well as an undeclared one.
        Assert.Equal(scenario.Screens.Order(), Directory.GetFiles(folder.Path).Select(Path.GetFileNameWithoutExtension).Order());
    }

    [Theory]
    [InlineData("--colour", "Unrecognized option '--colour'.")]
    [InlineData("lobby no-such", "No screen is called 'no-such'.")]
    [InlineData("--size 12", "'12' is not a size")]
    public void BadInputGivesOneLineAndAFailingExitCode(string arguments, string expected)
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();

        var code = CommandLine.Run(ShotsCommand.Describe(), [folder.Path, .. arguments.Split(' ')], errors);

        Assert.InRange(code, 1, 2);
        // Trimmed first, since the last line break would otherwise make a second, empty entry and
        // Assert.Single would fail.
        Assert.Contains(expected, Assert.Single(errors.ToString().TrimEnd().Split('\n')));
        Assert.Empty(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AScreenLooksTheSameWhicheverOthersAreNamed()
    {
        using var alone = new TempFolder();
        using var among = new TempFolder();

        // A process each, as the command plays its scenarios: what one run paints would otherwise serve the other.
        Shoot(alone.Path, "terms");
        Shoot(among.Path, "title", "terms");

        Assert.Equal(
            File.ReadAllBytes(Path.Combine(among.Path, "terms.png")), File.ReadAllBytes(Path.Combine(alone.Path, "terms.png")));
    }

    [Fact]
    public void AScreenDrawnButNotSavedFailsWhereItsDrawingLogsAnError()
    {
        using var folder = new TempFolder();
        // The pattern does not match the screen "faulty", so the album would not save it; the
        // error must come out all the same.
        var album = new Album(folder.Path, new WindowSize(640, 360), patterns: ["elsewhere"], TextWriter.Null);

        var failure = Assert.Throws<HarnessException>(() => new FaultyDrawing().Run(album));

        Assert.Contains("cannot be drawn", failure.Message);
        // The picture of the failure is the only file, and it is named after the scenario's class,
        // not after the screen.
        Assert.Equal(["FaultyDrawing.failed.png"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void NoTwoScreensShareAName() => Assert.Distinct(Scenario.All().SelectMany(scenario => scenario.Screens));

    // The screen's only picture logs an error each time it is drawn, as a broken one would.
    private sealed class FaultyDrawing() : Scenario("faulty")
    {
        protected override void Play()
        {
            var world = StartWorld();
            world.Root.Child("Broken").Add(new Broken());
            Shoot(world, "faulty");
        }
    }

    private sealed class Broken : Graphic
    {
        public override void Draw(DrawContext context) => Log.Error("A picture cannot be drawn");
    }

    /// <summary>
    /// Takes the named screens at one fixed size, so that files from separate runs can be compared
    /// byte by byte. If the command fails, its error output becomes the test's message.
    /// </summary>
    private static void Shoot(string folder, params string[] screens)
    {
        using var shots = ChildProcess.Run(typeof(ShotsCommand).Assembly, ["shots", folder, .. screens, "--size", "640x360"]);
        var code = shots.WaitForExit();
        Assert.True(code == 0, shots.Errors);
    }
}
