using System.Diagnostics;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// How long a frame may wait for pictures that it is the first to show. What is not ready by then is finished on workers and
/// appears a frame or two later, which an entrance hides far better than it hides a stall.
/// </summary>
public sealed class RasterBudget
{
    private TimeSpan spent;

    /// <summary>Without one every frame is complete, as a screenshot needs it.</summary>
    public TimeSpan? Limit { get; set; }

    internal bool IsLimited => Limit is not null;

    internal bool IsSpent => spent >= Limit;

    internal RasterShelf Shelf { get; } = new();

    /// <summary>How often the frame begun last waited for a picture that was being painted.</summary>
    public int Waits { get; private set; }

    /// <summary>The graphics card that the frame is drawn on, if it is: pictures drawn there move onto it.</summary>
    internal GRContext? Card { get; set; }

    internal void BeginFrame(World world)
    {
        (spent, Waits) = (TimeSpan.Zero, 0);
        Shelf.Tidy(world.Time.Real, screenBytes: 4f * world.Screen.Width * world.Screen.Height);
    }

    /// <summary>Gives what is drawn next the whole of the frame's allowance again.</summary>
    internal void Renew() => spent = TimeSpan.Zero;

    /// <summary>Charges the frame for the time until the result is disposed.</summary>
    internal Spending Spend() => new(this, Stopwatch.GetTimestamp());

    /// <summary>Whether the work has ended, well or badly, within what the frame has left.</summary>
    internal bool WaitFor(Task work)
    {
        if (work.IsCompleted)
            return true;
        if (!(spent < Limit))
            return false;

        using var spending = Spend();
        Waits++;
        return Task.WaitAny([work], Limit.Value - spent) == 0;
    }

    internal readonly struct Spending(RasterBudget budget, long began) : IDisposable
    {
        public void Dispose() => budget.spent += Stopwatch.GetElapsedTime(began);
    }
}
