using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.GridloVantry.Harness;

/// <summary>
/// The clock that a test's devices and its sandbox share. Before each frame it waits for real I/O to settle, so an answer
/// arrives in the same frame however busy the machine is.
/// </summary>
internal sealed class Timeline(DateTimeOffset start)
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    // No bound on speed: it turns a hang into a message.
    private static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(90);

    private readonly List<Driver> drivers = [];

    public FakeTimeProvider Clock { get; } = new(start);

    public static int FramesIn(double seconds) => (int)Math.Ceiling(seconds / FrameLength.TotalSeconds - 1e-3);

    public void Join(Driver driver) => drivers.Add(driver);

    public bool Leave(Driver driver) => drivers.Remove(driver);

    public void RunFrame() => Skip(FrameLength);

    public void Skip(TimeSpan span)
    {
        Settle();
        Clock.Advance(span);
        foreach (var driver in drivers)
        {
            Settle();
            if (driver.World is { IsPaused: false, HasQuit: false })
                driver.World.Tick();
            driver.ThrowIfErrorLogged();
        }
    }

    public void Settle()
    {
        var began = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();
        while (InFlight() is { } what)
        {
            if (Stopwatch.GetElapsedTime(began) > GivenUpAfter)
                throw drivers[0].Failure($"Real work never ended: {what}.");
            spinner.SpinOnce();
        }
    }

    private string? InFlight() => drivers.Sum(driver => driver.World.PendingWork) > 0 ? "background work is pending" : null;
}
