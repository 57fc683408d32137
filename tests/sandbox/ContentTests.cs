/*
 * Checks the content that the sandbox serves: packages that must decode, the game list and the
 * seasonal theme. The first test writes packages to a TestWorld's folder, and the others query a
 * bench whose clock starts in March 2026.
 */
using Corvane.Engine.Packages;
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Content;

namespace Vantry.Tests.Sandbox;

public class ContentTests
{
    [Fact]
    public void EveryPackageIsWrittenOutAndDecodesWithoutAFault()
    {
        using var world = new TestWorld();

        ContentPackages.WriteAll(world.DataFolder);

        // Reads the written files back from disk, so a missing file fails as surely as one that
        // does not decode.
        Assert.All(ContentPackages.Paths, path => PackageReader.Read(File.ReadAllBytes(Path.Combine(world.DataFolder, path))));
    }

    [Fact]
    public void EveryGameIsListedAndTheLimitedOneIsAlwaysRunning()
    {
        using var bench = new SandboxBench();
        var slots = bench.Get($"/gameInfo/?hash={bench.Guest.Hash}")["gameLists"]!.AsArray()
            .SelectMany(list => list!["machines"]!.AsArray()).ToList();

        // A game may sit in several lists, hence Distinct. The catalogue side is not sorted, so
        // its games must already be in id order.
        Assert.Equal(
            GameCatalogue.Games.Select(game => game.Id), slots.Select(slot => (string)slot!["gameId"]!).Distinct().Order());
        var limited = slots.First(slot => (bool)slot!["limitedTimeGame"]!)!;
        Assert.Equal("2026-03-02T00:00:00.000Z", (string?)limited["limitedTimeGameStart"]);
        Assert.Equal("2026-03-09T00:00:00.000Z", (string?)limited["limitedTimeGameExpiration"]);
    }

    [Fact]
    public void TheThemeFollowsTheCalendar()
    {
        using var bench = new SandboxBench();
        Assert.False((bool)bench.Get("/themes/get")["active"]!);

        bench.Time.SetUtcNow(new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero));

        Assert.Equal("winter", (string?)bench.Get("/themes/get")["name"]);
    }
}
