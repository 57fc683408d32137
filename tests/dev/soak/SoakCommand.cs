/*
 * Defines the soak command and its exit code. Describe declares the options and hands their values
 * to Run, which plays consecutive seeds in parallel through SoakRun.Play, prints reports as they
 * come in, and returns 0 only if no seed failed.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Corvane.GridloVantry.Desktop.Launch;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>"./dev soak": plays seeds side by side, and prints the last steps of each that fails.</summary>
public static class SoakCommand
{
    private const int StepsShown = 25;

    public static Command Describe()
    {
        var seeds = new Option<int>("--seeds") { Description = "How many seeds to play.", Required = true };
        var first = new Option<int>("--first") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var trace = new Option<bool>("--trace") { Description = "Print every step of every seed." };
        var command = new Command("soak", "Plays the app at random against a failing server.") { seeds, first, trace };
        command.SetAction(given => Run(given.GetValue(first), given.GetValue(seeds), given.GetValue(trace)));
        return command;
    }

    private static int Run(int first, int count, bool trace)
    {
        // Subtracts because first + count could itself overflow. For one seed, the highest first
        // that passes is 2147483646.
        if (count < 1 || first > int.MaxValue - count)
            throw new StartupException("There must be at least one seed, and each must be a 32-bit number.");

        var failed = 0;
        // Without buffering a worker takes one seed at a time, so no seeds wait in a batch behind
        // a slow one.
        var seeds = Partitioner.Create(Enumerable.Range(first, count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, seed =>
        {
            var run = SoakRun.Play(seed);
            // Play hands back its failure instead of throwing, so one bad seed does not end the
            // loop. The workers share the counter, hence the interlocked increment.
            if (run.Failure is not null)
                Interlocked.Increment(ref failed);
            if (trace || run.Failure is not null)
                Console.WriteLine(run.Report(trace ? int.MaxValue : StepsShown));
        });

        Console.WriteLine($"{count} runs, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}
