using System.CommandLine;
using System.Diagnostics;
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
        var alone = new Option<string?>("--scenario") { Description = "Plays only this scenario, here.", Hidden = true };
        var command = new Command("shots", "Saves each screen of the app, reached by driving it.") { folder, names, size, alone };
        command.SetAction(given => Run(
            given.GetRequiredValue(folder), given.GetValue(size), given.GetValue(names) ?? [], given.GetValue(alone)));
        return command;
    }

    private static int Run(string folder, WindowSize size, string[] patterns, string? alone)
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
        var wanted = scenarios.Where(scenario => scenario.Screens.Any(album.Wants)).ToList();
        if (alone is not null)
            return wanted.Where(scenario => scenario.Name == alone).All(scenario => TryRun(scenario, album)) ? 0 : 1;

        // Each scenario plays in a process of its own. Worlds of one process share the pictures that they paint, and one
        // reuses another's at a size near enough to its own, so a screen would depend on the scenarios playing beside it.
        var failures = wanted
            .AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Count(scenario => PlayApart(scenario, folder, size, patterns) != 0);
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

    /// <summary>Plays one scenario in a process of its own, which writes where this one does. Returns its exit code.</summary>
    private static int PlayApart(Scenario scenario, string folder, WindowSize size, string[] patterns)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false };
        var tools = typeof(ShotsCommand).Assembly.Location;
        string[] arguments = [tools, "shots", folder, .. patterns, "--size", $"{size}", "--scenario", scenario.Name];
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"{scenario.Name} ended with {process.ExitCode}.");
        return process.ExitCode;
    }
}
