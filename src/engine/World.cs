using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>
/// One run of the app: its scene, clock, preferences and device services. Every static face reads from
/// <see cref="Current"/>, so several runs can live side by side in one process.
/// </summary>
public sealed class World : IDisposable
{
    // Flows with the execution context, so work that leaves the main thread carries its world along.
    private static readonly AsyncLocal<World?> Ambient = new();

    private readonly ConcurrentDictionary<Type, object> states = new();
    private readonly MainThread mainThread = new();

    public World(TimeProvider time, Preferences? preferences = null)
    {
        Time = new FrameTime(time);
        Preferences = preferences ?? new Preferences();
        Root = new Node(this, "Canvas");
        Screen = new Screen(Root);
        Input = new Input(this);
        Scenes = new SceneLoader(Root);
    }

    /// <summary>Raised for every log line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised early in each frame, before any component updates: the place to deliver input.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised when everything has moved and the frame is about to be drawn.</summary>
    public event Action? FrameEnded;

    /// <summary>Raised when the run is over, for whatever holds a connection or a timer outside the scene.</summary>
    public event Action? Disposing;

    public static World Current => Ambient.Value ?? throw new InvalidOperationException("No world has been entered.");

    public static World? CurrentOrNull => Ambient.Value;

    public FrameTime Time { get; }

    public Preferences Preferences { get; }

    public Services Services { get; } = new();

    /// <summary>The canvas: the parent of every top-level node.</summary>
    public Node Root { get; }

    public Screen Screen { get; }

    public Input Input { get; }

    public SceneLoader Scenes { get; }

    public Random Random { get; init; } = new();

    /// <summary>Starts the world's background work. One that takes it in turns makes a run repeatable.</summary>
    public TaskScheduler Workers { get; init; } = TaskScheduler.Default;

    public bool IsPaused { get; private set; }

    /// <summary>Set once the quit sequence has run; the host then leaves its loop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>How many pieces of background work have not yet handed their result to the main thread.</summary>
    public int PendingWork => mainThread.PendingWork;

    internal ComponentLoop Components { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal TaskFactory Background =>
        field ??= new(default, TaskCreationOptions.DenyChildAttach | TaskCreationOptions.HideScheduler, default, Workers);

    /// <summary>This run's one instance of <typeparamref name="T"/>: what would otherwise be static fields.</summary>
    public T State<T>() where T : class, new() => (T)states.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Makes this the current world, and the target of <c>await</c>, until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs one frame.</summary>
    public void Tick()
    {
        using var scope = Enter();
        Time.Advance();
        Scenes.LoadRequested();
        Components.StartNewcomers();
        mainThread.Drain();
        Log.Guard(FrameStarted);
        Components.Update();
        Routines.Resume();
        Tweens.Advance(Time.Delta);
        Components.LateUpdate();
        Routines.ResumeAtFrameEnd();
        Components.FinishFrame();
        Log.Guard(FrameEnded);
    }

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => mainThread.Post(action);

    /// <summary>Runs <paramref name="work"/> on the thread pool; the returned task completes on the main thread.</summary>
    public Task<T> Run<T>(Func<T> work) => Track(Background.StartNew(work));

    /// <inheritdoc cref="Run{T}"/>
    public Task Run(Action work) => Track(Background.StartNew(work));

    /// <inheritdoc cref="Run{T}"/>
    public Task Run(Func<Task> work) => Track(Background.StartNew(work).Unwrap());

    /// <summary>Counts <paramref name="work"/> as pending; the returned task completes on the main thread.</summary>
    public Task<T> Track<T>(Task<T> work)
    {
        var result = new TaskCompletionSource<T>();
        mainThread.WhenDone(work, () => result.SetFromTask(work));
        return result.Task;
    }

    /// <inheritdoc cref="Track{T}"/>
    public Task Track(Task work)
    {
        var result = new TaskCompletionSource();
        mainThread.WhenDone(work, () => result.SetFromTask(work));
        return result.Task;
    }

    /// <summary>Goes to the background (pause, then focus lost) or comes back (resume, then focus gained).</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Broadcast(component => component.OnApplicationPause(paused));
        Broadcast(component => component.OnApplicationFocus(!paused));
        Preferences.Save();
    }

    public void ReportLowMemory() => Broadcast(component => component.OnLowMemory());

    /// <summary>Runs the quit sequence, once.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        HasQuit = true;
        Broadcast(component => component.OnApplicationQuit());
        Preferences.Save();
    }

    /// <summary>Destroys the scene and releases the services. Without <see cref="Quit"/> first, the run was killed.</summary>
    public void Dispose()
    {
        using var scope = Enter();
        Log.Guard(Disposing);
        Root.DestroyChildren();
        Components.FinishFrame();
        foreach (var state in states.Values.OfType<IDisposable>())
            Log.Guard(state.Dispose);
        Services.Dispose();
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    private void Broadcast(Action<Component> message)
    {
        using var scope = Enter();
        foreach (var component in Root.GetAllInChildren<Component>().Where(c => c.IsLive).ToList())
            Log.Guard(message, component);
    }

    /// <summary>Restores the world and synchronisation context that were current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? outerWorld;
        private readonly SynchronizationContext? outerContext;

        internal Scope(World world)
        {
            (outerWorld, outerContext) = (Ambient.Value, SynchronizationContext.Current);
            Switch(world, world.mainThread);
        }

        public void Dispose() => Switch(outerWorld, outerContext);

        private static void Switch(World? world, SynchronizationContext? context)
        {
            Ambient.Value = world;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }
}
