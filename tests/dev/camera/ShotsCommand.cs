using System.CommandLine;
using Corvane.GridloVantry.Desktop.Launch;

namespace Corvane.GridloVantry.Dev;

/// <summary>"./dev shots": saves the app's screens as pictures, playing only the scenarios that pass the wanted ones.</summary>
public static class ShotsCommand
{
    public static Command Describe()
    {
        var folder = new Argument<string>("DIR") { Description = "Where each screen is saved, as NAME.png." };
        var names = new Argument<string[]>("NAME") { Description = "The screens to save, '*' allowed; all if none is named." };
        var size = WindowSize.CreateOption();
        var command = new Command("shots", "Saves each screen of the app, reached by driving it.") { folder, names, size };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(size), given.GetValue(names) ?? []));
        return command;
    }

    private static int Run(string folder, WindowSize size, string[] patterns)
    {
        // Names take every word that is left, so an option misspelt would otherwise pass for a screen.
        if (patterns.FirstOrDefault(pattern => pattern.StartsWith('-')) is { } option)
            throw new StartupException($"Unrecognized option '{option}'. See './dev --help'.");

        var scenarios = Scenario.All();
        var screens = scenarios.SelectMany(scenario => scenario.Screens).Order().ToList();
        if (patterns.FirstOrDefault(pattern => !screens.Any(screen => Album.Matches(pattern, screen))) is { } unknown)
            throw new StartupException($"No screen is called '{unknown}'. There are: {string.Join(", ", screens)}.");

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot save pictures in '{folder}': {problem.Message}", problem);
        }

        var album = new Album(folder, size, patterns, Console.Out);
        var failures = scenarios.Where(scenario => scenario.Screens.Any(album.Wants)).ToList()
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Count(scenario => !TryRun(scenario, album));
        return failures == 0 ? 0 : 1;
    }

    private static bool TryRun(Scenario scenario, Album album)
    {
        try
        {
            scenario.Run(album);
            return true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{scenario.Name} failed: {failure}");
            return false;
        }
    }
}
