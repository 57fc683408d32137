using System.IO.Enumeration;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev;

/// <summary>The folder that pictures go to. It wants the screens that match a pattern, or all if there is none.</summary>
public sealed class Album(string folder, WindowSize size, IReadOnlyList<string> patterns, TextWriter output)
{
    public WindowSize Size => size;

    public static bool Matches(string pattern, string screen) => FileSystemName.MatchesSimpleExpression(pattern, screen);

    public bool Wants(string screen) => patterns.Count == 0 || patterns.Any(pattern => Matches(pattern, screen));

    public void Add(Driver driver, string screen)
    {
        if (Wants(screen))
            driver.SavePng(Announce(screen));
        else
            // Drawn all the same: a drawing paints pictures that the next screens reuse, so what they show would otherwise
            // depend on which screens before them were asked for. An error in the drawing fails here, as a saved one would.
            driver.Capture().Dispose();
    }

    public void AddFailure(Driver driver, string scenario) => Screenshot.Save(driver.World, Announce($"{scenario}.failed"));

    private string Announce(string name)
    {
        var file = Path.Combine(folder, $"{name}.png");
        output.WriteLine(file);
        return file;
    }
}
