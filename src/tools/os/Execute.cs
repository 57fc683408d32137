using System.Diagnostics;
using Tarrow.Core;

namespace Tarrow.OS;

/// <summary>Runs outside programs directly, never through a shell.</summary>
public static class Execute
{
    /// <summary>Hands each argument over exactly as it is, and returns the exit code.</summary>
    public static int Run(string cmd, IEnumerable<string?> args) => Run(new ProcessStartInfo(cmd, args.Select(arg => arg ?? "")));

    /// <summary>Joins the arguments into one command line, whose quoting is the caller's concern.</summary>
    public static int RunNoEscape(string cmd, IEnumerable<string?> args) =>
        Run(new ProcessStartInfo(cmd, string.Join(' ', args)));

    /// <summary>The command as a line of text, for a log.</summary>
    public static string ReturnRunCommand(string cmd, IEnumerable<string?> args) =>
        $"{cmd} {string.Join(' ', args.Select(EscapeArgument))}";

    public static string EscapeArgument(string? arg) => arg switch
    {
        null or "" => "\"\"",
        _ when arg.Contains(' ') => $"\"{arg.Replace(@"\", @"\\").Replace("\"", "\\\"")}\"",
        _ => arg.Replace("\"", "\\\""),
    };

    /// <summary>The program's path on PATH or in the further folders; its bare name when it is in none.</summary>
    public static string FindFileOnPath(string exeName, params string[] additionalPaths) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Concat(additionalPaths)
        .Select(folder => Path.Combine(folder, exeName))
        .Where(File.Exists)
        .Select(PathUtils.GetCanonicalPath)
        .FirstOrDefault(exeName);

    private static int Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
