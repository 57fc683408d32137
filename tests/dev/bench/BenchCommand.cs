/*
 * Runs as both parent and child. Without --sitting it launches this same assembly once per
 * sitting, reads each child's output line by line and gathers the readings by key. With --sitting
 * it plays that one sitting in the current process and returns its exit code. Once all sittings
 * are over, the parent reduces each key to its median, has the figures judged and prints them.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>
/// "./dev bench": measures the game in its real window and prints the figures, the last line being one JSON object. Each
/// <see cref="Sitting"/> is a process of its own, so that it starts as cold as a player's does.
/// </summary>
public sealed class BenchCommand(string dataFolder, string? display, int trips)
{
    private const int Starts = 3, Sessions = 3;

    private readonly Dictionary<string, List<Report.Reading>> readings = [];

    public static Command Describe()
    {
        var trips = new Option<int>("--trips") { Description = "Trips into a game and back.", DefaultValueFactory = _ => 50 };
        var sitting = new Option<string>("--sitting") { Description = "Plays one sitting in this process, for a profiler." }
            .AcceptOnlyFromAmong([.. Sitting.Names]);
        var data = new Option<string>("--data-dir") { Description = "The data folder of that sitting." };
        var command = new Command("bench", "Measures frames, start-up and memory in the real window.") { trips, sitting, data };
        command.SetAction(given =>
        {
            using var scratch = new TempFolder();
            var folder = given.GetValue(data) ?? scratch.Path;
            // Returns before a display is chosen, as the parent has already handed its own to the
            // child it launched.
            if (given.GetValue(sitting) is { } name)
                return Sitting.Play(name, folder, given.GetValue(trips));

            var display = Environment.GetEnvironmentVariable("DISPLAY");
            // Made only on Linux with DISPLAY unset or empty. It is disposed after Run returns, so
            // it outlasts every child that draws on it.
            using var own = OperatingSystem.IsLinux() && string.IsNullOrEmpty(display) ? new VirtualDisplay() : null;
            new BenchCommand(folder, own?.Name ?? display, given.GetValue(trips)).Run();
            return 0;
        });
        return command;
    }

    private void Run()
    {
        // Comes first, since the starts that follow reuse the folder it has played in.
        Sit(Sitting.Install);
        for (var i = 0; i < Starts; i++)
            Sit(Sitting.Start);

        // The worst first opening differs from run to run, so it is taken from three sessions' worth of them. Each begins
        // from the folder as the starts left it, since a session remembers what it has shown.
        for (var i = 1; i < Sessions; i++)
            SitInCopy(Sitting.Openings);
        SitInCopy(Sitting.BigLobby);
        // Goes last because it plays in the data folder itself, which the copies above must find
        // as the starts left it.
        Sit(Sitting.Session);

        // Keeps the whole median reading, not just its number, so that the source named below
        // belongs to the value shown. Readings of 900, 1400 and 1000 give 1000 with its own
        // source.
        var medians = readings.ToDictionary(pair => pair.Key, pair => pair.Value.MedianBy(reading => reading.Value));
        var figures = medians.ToDictionary(pair => pair.Key, pair => Math.Round(pair.Value.Value, 2));
        var sources = medians.Where(pair => pair.Value.Source is not null).ToDictionary(pair => pair.Key, pair => pair.Value.Source!);
        // Computed here instead of read from a child, so it has no median or source.
        figures["scriptedWaitsMs"] = Math.Round(StartUp.ScriptedWaits().TotalMilliseconds);
        foreach (var line in Goals.Judge(figures, sources))
            Console.WriteLine(line);
        Console.WriteLine(JsonSerializer.Serialize(figures));
    }

    private void SitInCopy(string sitting)
    {
        using var copy = new TempFolder();
        CopyFolder(dataFolder, copy.Path);
        Sit(sitting, copy.Path);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are made first because File.Copy does not create a missing parent.
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    private void Sit(string sitting, string? folder = null)
    {
        Console.WriteLine($"Playing: {sitting}");
        string[] arguments = ["bench", "--sitting", sitting, "--data-dir", folder ?? dataFolder, "--trips", $"{trips}"];
        // Started before the child, so that a reading timed by it includes the launch of the
        // process.
        var sinceStart = Stopwatch.StartNew();
        using var child = ChildProcess.Run(typeof(BenchCommand).Assembly, arguments, display);
        for (var line = child.ReadLine(); line != Report.End; line = child.ReadLine())
        {
            // Lines that are not readings are passed through to the console.
            if (Report.Read(line, sinceStart.Elapsed) is { } reading)
                readings[reading.Key] = [.. readings.GetValueOrDefault(reading.Key, []), reading];
            else
                Console.WriteLine(line);
        }

        child.WaitForExit();
        Console.Error.Write(child.Errors);
    }
}
