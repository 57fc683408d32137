using System.Diagnostics;
using static SDL.SDL3;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>Holds the loop to the display's rate where no vertical sync does.</summary>
internal sealed class FramePacer
{
    // A little under a whole period, so that where vertical sync works it is the one that sets the pace.
    private const double ShareOfPeriod = 0.95;

    private long frameStart = Stopwatch.GetTimestamp();

    public void FinishFrame(float refreshRate)
    {
        var left = TimeSpan.FromSeconds(ShareOfPeriod / refreshRate) - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);

        frameStart = Stopwatch.GetTimestamp();
    }
}
