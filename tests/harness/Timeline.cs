using System.Diagnostics;
using Corvane.Engine.Net;
using Corvane.Sandbox;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.GridloVantry.Harness;

/// <summary>
/// The clock that a test's devices and its sandbox share. Before each frame it waits for real I/O to settle, so an answer
/// arrives in the same frame however busy the machine is.
/// </summary>
internal sealed class Timeline
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    // No bound on speed: it turns a hang into a message.
    public static readonly TimeSpan GivenUpAfter = TimeSpan.FromSeconds(90);

    private readonly List<Driver> drivers = [];

    // Ended runs stay listed: a request of theirs may still be on its way, or be one of those that the sandbox holds.
    private readonly List<World> worlds = [];

    private readonly Turnstile? turnstile;

    public Timeline(TestOptions options)
    {
        turnstile = options.IsRepeatable ? new Turnstile() : null;
        Clock = options.IsRepeatable ? new SettlingClock(options.StartTime, Settle) : new FakeTimeProvider(options.StartTime);
    }

    public FakeTimeProvider Clock { get; }

    public TaskScheduler Workers => turnstile ?? TaskScheduler.Default;

    public SandboxServer? Sandbox { get; set; }

    public static int FramesIn(double seconds) => (int)Math.Ceiling(seconds / FrameLength.TotalSeconds - 1e-3);

    public void Join(Driver driver)
    {
        drivers.Add(driver);
        worlds.Add(driver.World);
    }

    public bool Leave(Driver driver) => drivers.Remove(driver);

    public void RunFrame() => RunFrameAfter(FrameLength);

    public void Skip(TimeSpan span)
    {
        // Due before all else in the jump, so that the clients hear from the server before they can take it for dead.
        using var signOfLife = Clock.CreateTimer(_ => PingClients(), null, TimeSpan.FromTicks(1), Timeout.InfiniteTimeSpan);
        RunFrameAfter(span);
    }

    private void PingClients()
    {
        Sandbox?.Push.Ping();
        Settle();
    }

    /// <summary>Moves the clock and gives each device one frame. The test then finds the sandbox at rest.</summary>
    private void RunFrameAfter(TimeSpan span)
    {
        Settle();
        Clock.Advance(span);
        Settle();
        foreach (var driver in drivers)
        {
            if (driver.World is { IsPaused: false, HasQuit: false })
                driver.World.Tick();
            Settle();
            driver.ThrowIfErrorLogged();
        }
    }

    private void Settle()
    {
        do
            AwaitStartedWork();
        while (turnstile?.AdmitNext() is true);
    }

    private void AwaitStartedWork()
    {
        var began = Stopwatch.GetTimestamp();
        var spinner = new SpinWait();

        // Twice over, since one kind of work can hand on to another between two readings.
        while ((InFlight() ?? InFlight()) is { } what)
        {
            if (Stopwatch.GetElapsedTime(began) > GivenUpAfter)
                throw drivers[0].Failure($"Real I/O never settled: {what}.");
            spinner.SpinOnce();
        }
    }

    private string? InFlight()
    {
        var waiting = turnstile?.Waiting ?? 0;
        var (pending, held) = (worlds.Sum(world => world.PendingWork) - waiting, Sandbox?.Faults.Held ?? 0);
        if (pending != held)
            return pending > held ? "background work is pending" : "the sandbox holds a request that no world is tracking";
        if (Sandbox is null)
            return null;
        if (!Sandbox.Push.IsSettled)
            return "a push has not been read";

        // What waits its turn may be the closing of a socket.
        return waiting > 0 || worlds.Sum(world => world.State<OpenSockets>().Count) == Sandbox.Push.OpenSockets
            ? null
            : "the app and the sandbox count different numbers of open sockets";
    }
}
