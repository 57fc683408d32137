using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Engine;

public sealed class PreferencesTests
{
    [Fact]
    public void ADamagedFileIsSetAsideAndNewValuesSurviveWithoutASave()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "preferences.json");
        File.WriteAllText(path, """{"cut": "sho""");

        new Preferences(path).SetInt("visits", 3);

        Assert.Equal(3, new Preferences(path).GetInt("visits"));
        Assert.Equal("""{"cut": "sho""", File.ReadAllText(Assert.Single(Directory.GetFiles(folder.Path, "*.damaged-*"))));
    }
}
