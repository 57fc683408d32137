using System.Reflection;
using Tarrow.Crashes;
using Tarrow.Threading;

namespace Tarrow.Core;

/// <summary>
/// The framework's root, alive for the whole run. It holds the configuration, starts the outside services, and is where
/// other threads hand their work to the main thread.
/// </summary>
public sealed class TarrowManager : Component
{
    // Looked up by name, so that a build can leave any of them out.
    private static readonly string[] PluginInitializers =
    [
        "Tarrow.Plugins.HollinAnalyticsInit",
        "Tarrow.Plugins.KochavaInit",
        "Tarrow.Plugins.AdjustInit",
        "Tarrow.Plugins.AppLovinInit",
    ];

    private readonly ActionQueue mainThreadActions = new();
    private readonly NativeCommandBridge nativeCommands = new();
    private SynchronizationContext? mainThread;

    public delegate void ApplicationPauseDelegate(bool isPaused);

    public delegate void MemoryWarningDelegate();

    public delegate void DeepLinkDelegate(string url);

    /// <summary>Raised with true on going to the background and with false on coming back.</summary>
    public event ApplicationPauseDelegate? OnApplicationPauseEvent;

    public event MemoryWarningDelegate? OnLowMemoryWarning;

    /// <summary>Never raised: <see cref="OnApplicationPauseEvent"/> reports both directions.</summary>
    public event ApplicationPauseDelegate OnApplicationResumeEvent { add { } remove { } }

    /// <summary>Never raised: links reach the app through the engine.</summary>
    public event DeepLinkDelegate OnDeepLink { add { } remove { } }

    /// <summary>The first root that woke; null only before the boot scene has loaded.</summary>
    public static TarrowManager Instance => State.Instance!;

    public static bool IsInitialized => State.IsInitialized;

    public Config Config { get; set; } = null!;

    private static RootState State => World.Current.State<RootState>();

    /// <summary>Takes the configuration and starts crash reporting and the SDK plug-ins, once for each run.</summary>
    public void Initialize(Config config)
    {
        if (IsInitialized)
            throw new InvalidOperationException("Tarrow has already been initialized");

        Config = config;
        new Node("AppCenter") { Persistent = true }
            .Add(new CrashReporting(new CrashReporterSettings(Distribution: false, Analytics: true, Crashes: true)));
        foreach (var typeName in PluginInitializers)
            InitializePlugin(typeName, config);
        State.IsInitialized = true;
    }

    /// <summary>Runs the action at once when called on the main thread, and otherwise in the next frame.</summary>
    public void RunOrQueueActionOnMainThread(Action action)
    {
        if (SynchronizationContext.Current == mainThread)
            action();
        else
            QueueActionOnMainThread(action);
    }

    /// <summary>From any thread: runs the action when the queue is next drained. What it throws is logged.</summary>
    public void QueueActionOnMainThread(Action action) => mainThreadActions.Enqueue(action);

    public void RegisterNativeToAppCommandHandler(string commandName, Action<List<object?>?> listener) =>
        nativeCommands.Register(commandName, new NativeToAppCommandListener(listener));

    public void UnregisterNativeToAppCommandHandler(string commandName, Action<List<object?>?> listener) =>
        nativeCommands.Unregister(commandName, new NativeToAppCommandListener(listener));

    /// <summary>Called by the native layer with a JSON command. A bad one is logged.</summary>
    public void NativeToAppExecute(string command) => nativeCommands.Execute(command);

    /// <summary>Called by the native layer when memory runs short.</summary>
    public void HandleMemoryWarning()
    {
        Log.Warning("Memory warning received.");
        OnLowMemoryWarning?.Invoke();
    }

    protected override void Awake()
    {
        // The world's context is current exactly while its main-thread code runs, whichever thread drives the frames.
        mainThread = SynchronizationContext.Current;
        if (State.Instance is not null)
            return;

        State.Instance = this;
        Node.Persistent = true;
    }

    protected override void Update() => mainThreadActions.Drain();

    protected override void OnApplicationPause(bool paused) => OnApplicationPauseEvent?.Invoke(paused);

    private static void InitializePlugin(string typeName, Config config) =>
        Type.GetType(typeName)
            ?.GetMethod("Initialize", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [config], culture: null);

    /// <summary>A handler of one native command; it gets the command's arguments.</summary>
    public sealed record NativeToAppCommandListener(Action<List<object?>?> Listener);

    private sealed class RootState
    {
        public TarrowManager? Instance { get; set; }

        public bool IsInitialized { get; set; }
    }
}
