/*
 * Checks the root component of the framework: booting it once, the order of its plugins, the
 * journal of unhandled exceptions, the main-thread queue, relayed app events and native commands.
 * Full-boot tests go through Boot, which runs the boot scene until the next scene appears; the
 * others attach a bare TarrowManager with NewRoot. Either way the TestWorld is made first. Queued
 * actions wait until the test steps the world, and handlers record what they heard in calls.
 */
using Corvane.GridloVantry.Desktop.Standins;
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.Crashes;
using Tarrow.Plugins;
using Tarrow.Plugins.Hollin;
using Tarrow.Threading;

namespace Vantry.Tests.Framework.Core;

public sealed class TarrowManagerTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void Boot_initialises_once_and_the_root_outlives_its_scene()
    {
        using var t = new TestWorld();
        Boot(t);

        var root = TarrowManager.Instance;
        Assert.True(TarrowManager.IsInitialized);
        Assert.False(root.IsDestroyed);
        // The boot scene is gone by now, so a root that had stayed inside it would have gone too.
        Assert.Null(t.Root.Find("Boot"));

        var refusal = Assert.Throws<InvalidOperationException>(() => root.Initialize(new Config()));
        Assert.Equal("Tarrow has already been initialized", refusal.Message);
        Assert.Equal("Local", root.Config.Configuration);

        // A second manager component does not take over Instance.
        NewRoot();
        Assert.Same(root, TarrowManager.Instance);
    }

    [Fact]
    public void Crash_reporting_starts_first_and_then_the_plugins_that_the_build_has()
    {
        using var t = new TestWorld();
        Boot(t);

        Assert.Equal(
            [typeof(TarrowManager), typeof(CrashReporting), typeof(HollinAnalyticsPlugin), typeof(AttributionHost)],
            t.Root.GetAllInChildren<Component>().Select(component => component.GetType()));
    }

    [Fact]
    public void Unhandled_exceptions_are_journalled_with_the_user_and_without_tokens()
    {
        using var t = new TestWorld();
        t.ExpectError("refused");
        Boot(t);

        CrashReporting.Reporter!.SetUserMetadata("userId", "player-9");
        // Thrown from a queued action, the exception has no caller to catch it and is reported
        // during Step. The query after the question mark is cut to three dots, while the words
        // behind it survive.
        TarrowManager.Instance.QueueActionOnMainThread(() => throw new IOException("/me?hash=s3cret refused"));
        t.Step();

        var journal = File.ReadLines(t.World.Services.Get<AnalyticsJournal>().FilePath);
        var report = Assert.Single(journal, line => line.Contains("unhandled"));
        Assert.Contains("/me?... refused", report);
        Assert.Contains("player-9", report);
        Assert.DoesNotContain("s3cret", report);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drain_keeps_order_survives_a_throw_and_leaves_newcomers_for_the_next_frame(bool standAlone)
    {
        using var t = new TestWorld();
        t.ExpectError("boom");
        // The stand-alone queue and the manager's queue keep the same rules, so one body tests
        // both through a delegate.
        Action<Action> queue = standAlone ? MainThreadQueue.Create().QueueAction : NewRoot().QueueActionOnMainThread;

        queue(() => calls.Add("first"));
        // OnWorker waits for its thread, so "late" is queued while the drain is still under way. A
        // drain that ran actions while holding a lock needed for queueing would hang here.
        queue(() => OnWorker(() => queue(() => calls.Add("late"))));
        queue(() => throw new IOException("boom"));
        queue(() => calls.Add("second"));
        Assert.Empty(calls);

        // The third action's exception is logged and does not cost the fourth its turn.
        t.Step();
        Assert.Equal(["first", "second"], calls);
        t.Step(2);
        Assert.Equal(["first", "second", "late"], calls);
    }

    [Fact]
    public void RunOrQueue_is_inline_on_the_main_thread_only()
    {
        using var t = new TestWorld();
        var root = NewRoot();

        // The worker asks first but is heard last, because its action waits for the next step.
        OnWorker(() => root.RunOrQueueActionOnMainThread(() => calls.Add("worker")));
        root.RunOrQueueActionOnMainThread(() => calls.Add("main"));
        Assert.Equal(["main"], calls);
        // Run inline, an action throws straight to its caller instead of into the log.
        Assert.Throws<IOException>(() => root.RunOrQueueActionOnMainThread(() => throw new IOException()));

        t.Step();
        Assert.Equal(["main", "worker"], calls);
    }

    [Fact]
    public void Pauses_and_memory_warnings_are_relayed()
    {
        using var t = new TestWorld();
        var root = NewRoot();
        root.OnApplicationPauseEvent += paused => calls.Add($"paused {paused}");
        root.OnLowMemoryWarning += () => calls.Add("memory");

        t.Pause();
        t.Resume();
        root.HandleMemoryWarning();

        Assert.Equal(["paused True", "paused False", "memory"], calls);
    }

    /// <summary>
    /// A null args reaches the handler as null. A missing args or one that is not a list is
    /// reported without a call, and a command nobody registered is ignored without a report.
    /// </summary>
    [Theory]
    [InlineData("""{"cmd":"buy","args":["coins",5]}""", "coins,5", false)]
    [InlineData("""{"cmd":"buy","args":null}""", "none", false)]
    [InlineData("""{"cmd":"unheard","args":[]}""", "", false)]
    [InlineData("""{"cmd":"buy"}""", "", true)]
    [InlineData("""{"cmd":"buy","args":5}""", "", true)]
    [InlineData("buy", "", true)]
    public void A_native_command_reaches_its_handlers_or_is_reported(string command, string heard, bool reported)
    {
        using var t = new TestWorld();
        t.AllowError("");
        var root = NewRoot();
        void Handler(List<object?>? args) => calls.Add(args is null ? "none" : string.Join(',', args));
        // Registered twice and removed once, the handler remains one time, so a purchase is heard
        // as "coins,5" and not "coins,5|coins,5". Removal works although each mention of Handler
        // may make a new delegate, because delegates with the same target and method are equal.
        root.RegisterNativeToAppCommandHandler("buy", Handler);
        root.RegisterNativeToAppCommandHandler("buy", Handler);
        root.UnregisterNativeToAppCommandHandler("buy", Handler);

        root.NativeToAppExecute(command);

        Assert.Equal(heard, string.Join('|', calls));
        Assert.Equal(reported, t.Logs.Any(entry => entry.Kind == LogKind.Exception));
    }

    private static TarrowManager NewRoot() => new Node("Tarrow").Add<TarrowManager>();

    private static void Boot(TestWorld t)
    {
        t.World.Scenes.Add("Boot", BootScene.Build);
        t.World.Scenes.Add("Second", _ => { });
        // Scene 0 is Boot, the first one added; the arrival of Second shows that booting is over.
        t.World.Scenes.Load(0);
        t.WaitFor(() => t.Root.Find("Second") is not null);
    }

    /// <summary>
    /// Returns only when the work is done, so callers can rely on its effects. An exception in the
    /// work would end the test process, as nothing on that thread catches it.
    /// </summary>
    private static void OnWorker(Action work)
    {
        var worker = new Thread(work.Invoke);
        worker.Start();
        worker.Join();
    }
}
