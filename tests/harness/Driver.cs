using System.Runtime.CompilerServices;
using Corvane.Engine.Devices;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Desktop;
using Corvane.GridloVantry.Desktop.Browser;
using Microsoft.Extensions.Time.Testing;
using Tarrow.Thirdparty;

namespace Corvane.GridloVantry.Harness;

/// <summary>
/// Drives a world without a window, on a clock that moves only when told. Any error that the world logs fails the test,
/// unless announced. The world driven last is the current one, so a test may call the app's static faces; for the same
/// reason a test stays synchronous, and waits for a task with <see cref="Await{T}"/>.
/// </summary>
public abstract class Driver : IDisposable
{
    /// <summary>The game seconds that a wait allows unless it says otherwise.</summary>
    public const double Patience = 30;

    private readonly TempFolder dataFolder = new();
    private readonly LogWatch log = new();
    private World.Scope? outside;
    private bool failed;

    private protected Driver(Timeline timeline, TestOptions options)
    {
        Timeline = timeline;
        Options = options;
        Device = new TestDevice(dataFolder.Path, options.Manufacturer, options.Culture);
    }

    public World World { get; private set; } = null!;

    public Node Root => World.Root;

    public TestDevice Device { get; }

    /// <summary>What plays the games' pages, unless <see cref="TestOptions.RealBrowser"/> is set.</summary>
    public ScriptedBrowser Browser { get; } = new();

    public string DataFolder => dataFolder.Path;

    public FakeTimeProvider Time => Timeline.Clock;

    /// <summary>Everything logged on this device, in all its runs.</summary>
    public IReadOnlyList<LogEntry> Logs => log.Entries;

    private protected Timeline Timeline { get; }

    internal TestOptions Options { get; }

    /// <summary>Runs frames of a sixtieth of a second.</summary>
    public void Step(int frames = 1)
    {
        MakeCurrent();
        for (var i = 0; i < frames; i++)
            Timeline.RunFrame();
    }

    /// <summary>Runs frames until that many seconds have passed.</summary>
    public void Advance(double seconds) => Step(Timeline.FramesIn(seconds));

    /// <summary>Moves the clock on without the frames between, as for hours spent away, and then runs one frame.</summary>
    public void Skip(TimeSpan span)
    {
        MakeCurrent();
        Timeline.Skip(span);
    }

    /// <summary>Runs frames until the condition holds, and none if it already does.</summary>
    public void WaitFor(
        Func<bool> condition, double seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!RunUntil(condition, seconds))
            throw Failure($"Waited {seconds} s for {what}.");
    }

    /// <summary>Runs frames until the task ends, and passes on its result or its exception.</summary>
    public T Await<T>(Task<T> task, double seconds = Patience)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <inheritdoc cref="Await{T}"/>
    public void Await(Task task, double seconds = Patience)
    {
        WaitFor(() => task.IsCompleted, seconds, "a task to end");
        task.GetAwaiter().GetResult();
    }

    /// <summary>Minimises the app. It gets no frames until <see cref="Resume"/>, while the clock goes on.</summary>
    public void Pause() => Act(() => World.SetPaused(true));

    public void Resume() => Act(() => World.SetPaused(false));

    public void OpenLink(string address) => Act(() => World.State<DeepLinks>().Deliver(address));

    /// <summary>Errors containing this text do not fail the test from now on; but the test fails if none comes.</summary>
    public void ExpectError(string fragment) => log.Permit(fragment, required: true);

    /// <summary>Errors containing this text do not fail the test from now on.</summary>
    public void AllowError(string fragment) => log.Permit(fragment, required: false);

    /// <summary>Points the app's static faces at this device, for a test that has two.</summary>
    public void MakeCurrent()
    {
        var scope = World.Enter();
        outside ??= scope;
    }

    public void Dispose()
    {
        try
        {
            CloseWorld();
        }
        finally
        {
            outside?.Dispose();
            Release();
            dataFolder.Dispose();
            GC.SuppressFinalize(this);
        }

        // A second exception would hide the one that is on its way out.
        if (failed)
            return;

        ThrowIfErrorLogged();
        if (log.StillAwaited.FirstOrDefault() is { } missing)
            throw Failure($"No error containing \"{missing}\" was logged.");
    }

    internal void ThrowIfErrorLogged()
    {
        if (log.TryTakeUnexpected(out var entry))
            throw Failure($"Unexpected error: {entry.Message}", entry.Exception);
    }

    internal HarnessException Failure(string problem, Exception? cause = null)
    {
        failed = true;
        return new HarnessException($"{problem}\n{SceneReport.Describe(this)}", cause);
    }

    internal bool RunUntil(Func<bool> condition, double seconds)
    {
        MakeCurrent();
        for (var left = Timeline.FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Timeline.RunFrame();
        }

        return true;
    }

    /// <summary>Starts a run: an empty world on this device.</summary>
    private protected void OpenWorld()
    {
        World = new World(Time, Wiring.OpenPreferences(DataFolder))
        {
            Random = new Random(Options.Seed),
            Workers = Timeline.Workers,
        };
        World.Logged += log.Record;
        World.Services.Add<IDevice>(Device);
        World.Services.Add(new PushTimings { ConnectionTimeout = Timeline.GivenUpAfter });
        World.Services.Add<IWebBrowser>(Options.RealBrowser ? new Chromium(World, DataFolder, BrowserFinder.Find) : Browser);
        MakeCurrent();
        World.Screen.Resize(Options.Size.Width, Options.Size.Height);
        Timeline.Join(this);
    }

    private protected void CloseWorld()
    {
        if (Timeline.Leave(this))
            World.Dispose();
    }

    private protected void RecordError(Exception error) => log.Record(new LogEntry(LogKind.Exception, error.Message, error));

    /// <summary>Lets go of whatever outlives the runs.</summary>
    private protected virtual void Release() { }

    private void Act(Action action)
    {
        MakeCurrent();
        action();
        Step();
    }
}
