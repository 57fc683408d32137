/*
 * Tests the life of components and nodes: callback order, errors, pausing, delayed calls, scene
 * loads and anchoring. Most tests put a Probe on a node, drive the world by steps and compare the
 * calls the probe wrote down. xUnit makes a new instance for each test, so the world and the list
 * always start fresh.
 */
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Engine;

public sealed class ComponentTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> calls = [];

    public void Dispose() => t.Dispose();

    [Fact]
    public void LifeRunsInOrderAndDestructionWaitsForTheFrameEnd()
    {
        // Starts inactive, so that not even awake may run until the node is first shown.
        var node = new Node("Thing", active: false);
        var probe = node.Add(new Probe(calls));
        t.Step();
        Assert.Empty(calls);

        node.Active = true;
        t.Step();
        // Hiding and showing take effect at once, giving "disable enable" before any frame.
        // Destroy only marks the node, so the next frame still updates it once and then ends with
        // "disable destroy".
        node.Active = false;
        node.Active = true;
        node.Destroy();
        Assert.False(probe.IsDestroyed);
        t.Step(2);

        Assert.Equal("awake enable start update disable enable update disable destroy", string.Join(' ', calls));
        Assert.True(probe.IsDestroyed);
        Assert.Equal("Thing (Probe)", probe.ToString());
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheFrameGoesOn()
    {
        t.ExpectError("broken");
        // This node comes first, so the second one is updated only if the frame survives the
        // exception.
        new Node("First").Add(new Probe([], () => throw new InvalidOperationException("broken")));
        new Node("Second").Add(new Probe(calls));
        t.Step();
        Assert.Contains("update", calls);
    }

    [Fact]
    public void PauseComesBeforeFocus()
    {
        new Node("Thing").Add(new Probe(calls));
        t.World.SetPaused(true);
        t.World.SetPaused(false);
        // The slice drops "awake" and "enable", which came when the probe was added; no frame has
        // run, so there is no "start".
        Assert.Equal(["pause True", "focus False", "pause False", "focus True"], calls[2..]);
    }

    [Fact]
    public void DelayedCallsOutliveHidingAndAreCancelledByName()
    {
        var probe = new Node("Thing").Add(new Probe([]));
        void Unwanted() => calls.Add("unwanted");
        // Only a call given a name can be cancelled by it; the lambda below has none and must
        // still run, even though its node is hidden.
        probe.Invoke(Unwanted, 0.1f, nameof(Unwanted));
        probe.Invoke(() => calls.Add("wanted"), 0.1f);
        probe.CancelInvoke(nameof(Unwanted));
        probe.Node.Active = false;
        t.Advance(0.2);
        Assert.Equal(["wanted"], calls);
    }

    [Fact]
    public void ASceneLoadKeepsOnlyPersistentNodes()
    {
        var (kept, lost) = (new Node("Kept") { Persistent = true }, new Node("Lost"));
        t.World.Scenes.Add("Next", scene => scene.Child("Thing").Add(new Probe(calls)));
        t.World.Scenes.Load(0);
        // The load takes effect during this frame, in which the new scene's probe also gets its
        // first update.
        t.Step();
        Assert.Equal((false, true), (kept.IsDestroyed, lost.IsDestroyed));
        Assert.Equal(["awake", "enable", "start", "update"], calls);
    }

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2520, 1080, 2520, 1080)]
    public void AnchoredNodesFollowTheWindow(int width, int height, float canvasWidth, float canvasHeight)
    {
        var bar = new Node("Bar").Docked(Anchor.Top, 120);
        var button = bar.Child("Button").Anchored(Anchor.Right).At(-60, 0);
        t.World.Screen.Resize(width, height);

        // The button sits 60 in from the right, and the middle of the 120 high bar is 60 below the
        // top, with y counted upwards. For 1024 by 768 that is (1860, 1380) on the canvas, times
        // 1024 / 1920, which gives (992, 736) in the window.
        var expected = new Vector2(canvasWidth - 60, canvasHeight - 60) * (width / canvasWidth);
        Assert.True(Vector2.Distance(expected, button.WorldPosition) < 0.01f, $"{button.WorldPosition} is not {expected}");
    }

    /// <summary>
    /// Notes each callback by name. Update writes its note before it runs onUpdate, so the note
    /// stands even if the action throws.
    /// </summary>
    private sealed class Probe(List<string> calls, Action? onUpdate = null) : Component
    {
        protected override void Awake() => calls.Add("awake");

        protected override void OnEnable() => calls.Add("enable");

        protected override void Start() => calls.Add("start");

        protected override void Update()
        {
            calls.Add("update");
            onUpdate?.Invoke();
        }

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnApplicationPause(bool paused) => calls.Add($"pause {paused}");

        protected override void OnApplicationFocus(bool focused) => calls.Add($"focus {focused}");
    }
}
