/*
 * Checks that Preferences recovers from a damaged file. Each test damages the file on disk, writes
 * a value through a new instance and reads it back through another, so that only what reached the
 * disk counts.
 */
using Corvane.GridloVantry.Harness;
using Vantry.Tests;

namespace Vantry.Tests.Engine;

public sealed class PreferencesTests
{
    [Fact]
    public void ADamagedFileIsSetAsideAndNewValuesSurviveWithoutASave()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "preferences.json");
        // JSON cut off in the middle of a string, so it cannot be parsed.
        File.WriteAllText(path, """{"cut": "sho""");

        new Preferences(path).SetInt("visits", 3);

        Assert.Equal(3, new Preferences(path).GetInt("visits"));
        Assert.Equal("""{"cut": "sho""", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*.damaged-*"))));
    }

    [Theory]
    [MemberData(nameof(DamageForms.Every), MemberType = typeof(DamageForms))]
    public void EveryFormOfDamageIsSetAsideOnceAndTheNextValuesAreKept(Damage damage)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "preferences.json");
        new Preferences(path).SetString("name", "\u00e9t\u00e9 \ud83c\udf1e");
        // The fixed seed inflicts the same damage in every run.
        Damages.Inflict(path, damage, new Random(1));

        new Preferences(path).SetInt("visits", 3);

        var kept = new Preferences(path);
        Assert.Equal((3, ""), (kept.GetInt("visits"), kept.GetString("name")));
        // Exactly one entry, though the file was opened twice after the damage: the second opening
        // must find it whole. Directories are counted as well as files.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "*.damaged-*"));
    }
}
