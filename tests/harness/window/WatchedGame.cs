using System.Reflection;
using SkiaSharp;

namespace Corvane.GridloVantry.Harness.Window;

/// <summary>
/// The game in a process and a window of its own. It is played by real pointer events, and its <see cref="Onlooker"/> says
/// where things are and when. Paths are those of <see cref="Looking"/>.
/// </summary>
public sealed class WatchedGame : IDisposable
{
    // No midnight or change of event falls into a test, and a later run still starts after an earlier one.
    private static readonly TimeSpan ClockShift = new TestOptions().StartTime - DateTimeOffset.UtcNow;

    private readonly VirtualDisplay display;
    private readonly ChildProcess process;

    /// <param name="host">The program whose "watch" command runs an <see cref="Onlooker"/>.</param>
    public WatchedGame(Assembly host, VirtualDisplay display, params string[] arguments)
    {
        this.display = display;
        process = ChildProcess.Run(host, ["watch", $"{ClockShift.Ticks}", .. arguments], display.Name);
        display.AwaitWindow();
    }

    /// <summary>All that it wrote to standard error; reading this waits for its end.</summary>
    public string Errors => process.Errors;

    /// <summary>Clicks a node as soon as a player could.</summary>
    public void Press(string path)
    {
        var (x, y, _, _) = Locate(path);
        display.Click(x, y);
    }

    /// <summary>Clicks a point of the open page, in fractions from its top left, once it shows such a colour.</summary>
    public void PressPage(float across, float down, Func<SKColor, bool> isReady)
    {
        var (middleX, middleY, width, height) = Locate("WebView");
        var (x, y) = (middleX + (int)((across - 0.5f) * width), middleY + (int)((down - 0.5f) * height));
        display.WaitForPixel(x, y, isReady);
        display.Click(x, y);
    }

    /// <summary>Waits for a label on or below the node to say exactly this.</summary>
    public void WaitForText(string path, string text) => Ask(Onlooker.TextOf, path, text);

    /// <summary>Waits for the server's balance of the player to leave that amount, and returns the new one.</summary>
    public long WaitForBalanceOtherThan(long coins) => long.Parse(Ask(Onlooker.BalanceOtherThan, $"{coins}"));

    /// <summary>Closes the window and returns the exit code.</summary>
    public int Close()
    {
        display.CloseWindow();
        return process.WaitForExit();
    }

    public void Dispose() => process.Dispose();

    private (int X, int Y, int Width, int Height) Locate(string path)
    {
        var numbers = Array.ConvertAll(Ask(Onlooker.AimAt, path).Split(' '), int.Parse);
        return (numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    private string Ask(params string[] question)
    {
        process.WriteLine(string.Join(Onlooker.Separator, question));
        var answer = process.ReadLine();
        return answer.StartsWith(Onlooker.GaveUp, StringComparison.Ordinal)
            ? throw new HarnessException($"{string.Join(' ', question)}: {answer}")
            : answer;
    }
}
