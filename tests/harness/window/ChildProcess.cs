using System.Diagnostics;
using System.Reflection;

namespace Corvane.GridloVantry.Harness.Window;

/// <summary>A program that ends with its test at the latest. It sees no display but the one it is given.</summary>
public sealed class ChildProcess : IDisposable
{
    // No bound on speed: it turns a hang into a message.
    internal static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(120);

    private readonly Process process;
    private readonly Task<string> errors;

    public ChildProcess(string program, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LC_ALL"] = "C.UTF-8";
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>All that it wrote to standard error; reading this waits for its end.</summary>
    public string Errors => Finish(errors);

    private string Name => process.StartInfo.FileName;

    /// <summary>Starts one of our own programs, as built beside the tests.</summary>
    public static ChildProcess Run(Assembly program, string[] arguments, string? display = null) =>
        new("dotnet", [program.Location, .. arguments], display);

    public string ReadLine() =>
        Finish(process.StandardOutput.ReadLineAsync()) ?? throw new HarnessException($"{Name} ended: {Errors}");

    public void WriteLine(string line) => process.StandardInput.WriteLine(line);

    public int WaitForExit() =>
        process.WaitForExit(GivenUpAfter) ? process.ExitCode : throw new HarnessException($"{Name} does not end.");

    /// <summary>Asks it to end, as a system that shuts down does, and returns its exit code.</summary>
    public int Terminate()
    {
        Process.Start("sh", ["-c", $"kill {process.Id}"]).Dispose();
        return WaitForExit();
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static T Finish<T>(Task<T> reading) => reading.WaitAsync(GivenUpAfter).GetAwaiter().GetResult();
}
