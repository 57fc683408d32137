using System.Diagnostics;
using System.Runtime.CompilerServices;
using Corvane.GridloVantry.Desktop.Launch;

namespace Corvane.GridloVantry.Harness.Window;

/// <summary>Plays the game in its real window and on the real clock, timing every frame. Only the frames are timed.</summary>
public sealed class WindowedApp(Game game)
{
    private const double Patience = 30;

    /// <summary>Raised after each frame with the milliseconds it took.</summary>
    public event Action<double>? FrameShown;

    public Game Game => game;

    public World World => game.World;

    /// <summary>Shows one frame and returns the milliseconds it took.</summary>
    public double Step()
    {
        if (World.HasQuit)
            throw new HarnessException("The game has quit.");

        var began = Stopwatch.GetTimestamp();
        game.RunFrame();
        var milliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        FrameShown?.Invoke(milliseconds);
        return milliseconds;
    }

    public void Advance(double seconds)
    {
        for (var end = World.Time.Real + seconds; World.Time.Real < end;)
            Step();
    }

    public void WaitFor(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = World.Time.Real + Patience; !condition(); Step())
        {
            if (World.Time.Real > end)
                throw new HarnessException($"Waited in vain for {what}. Showing: {string.Join(", ", Looking.Texts(World.Root))}");
        }
    }

    /// <summary>Whether a node shows, by a path as <see cref="Looking"/> reads it.</summary>
    public bool Shows(string path) => Looking.FindBelow(World.Root, path).Count > 0;

    /// <summary>Presses a node as soon as a player could.</summary>
    public void Press(string path)
    {
        var aim = Aim.Missing;
        WaitFor(() => (aim = Aim.Best(Looking.FindBelow(World.Root, path))).IsClear, $"\"{path}\" to take a press");
        World.Input.PointerDown(aim.Point);
        World.Input.PointerUp(aim.Point);
        World.Input.PointerLeave();
        Step();
    }

    public void PressKey(Key key)
    {
        World.Input.KeyDown(key, KeyModifiers.None);
        World.Input.KeyUp(key, KeyModifiers.None);
    }
}
