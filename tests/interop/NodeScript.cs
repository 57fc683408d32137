/*
 * Runs a Node script from this source folder and talks to it over its standard streams. A command
 * goes in as one line holding a JSON array, and the call blocks until one line of JSON comes back,
 * so each answer belongs to the command just sent. The npm packages are put in place before the
 * first script starts, since its working directory comes from that lazy step.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vantry.Tests.Interop;

/// <summary>A script of this folder running under Node, which answers each command with one line of JSON.</summary>
internal sealed class NodeScript : IDisposable
{
    /// <summary>No bound on speed: it turns a hang into a failure.</summary>
    public static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(90);

    private static readonly Lazy<string> Folder = new(() => InstallPackages());

    private readonly Process process;

    public NodeScript(string script) => process = Process.Start(new ProcessStartInfo("node", script)
    {
        WorkingDirectory = Folder.Value,
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    public T Ask<T>(params object[] command)
    {
        // If no answer comes in time, the timer kills the process. That ends its output, so
        // ReadLine returns null and the exception below names the command.
        using var hang = new Timer(_ => process.Kill(), null, GivenUpAfter, Timeout.InfiniteTimeSpan);
        process.StandardInput.WriteLine(JsonSerializer.Serialize(command));
        var answer = process.StandardOutput.ReadLine()
            ?? throw new IOException($"The script did not answer \"{command[0]}\". {process.StandardError.ReadToEnd()}");
        return JsonSerializer.Deserialize<T>(answer)!;
    }

    /// <summary>
    /// Waits for the answer and drops it, so the script has finished the command when this returns.
    /// </summary>
    public void Tell(params object[] command) => Ask<object>(command);

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private static string InstallPackages([CallerFilePath] string thisFile = "")
    {
        // The compiler supplies the path of this source file, so the folder is the one that holds
        // the scripts.
        var folder = Path.GetDirectoryName(thisFile)!;
        if (Directory.Exists(Path.Combine(folder, "node_modules")))
            return folder;

        var program = OperatingSystem.IsWindows() ? "npm.cmd" : "npm";
        using var npm = Process.Start(new ProcessStartInfo(program, "ci --silent") { WorkingDirectory = folder })!;
        npm.WaitForExit();
        return npm.ExitCode == 0 ? folder : throw new IOException($"\"npm ci\" failed in {folder}.");
    }
}
