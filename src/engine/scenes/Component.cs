namespace Corvane.Engine.Scenes;

/// <summary>
/// Behaviour attached to a node. It wakes once, is enabled on each activation, starts once before its first update,
/// and is destroyed at the end of a frame. What a callback throws is logged and the frame goes on.
/// </summary>
public abstract class Component : IPlaceable
{
    private bool enabled = true;
    private bool awake;
    private List<Routine>? routines;
    private List<(string Name, Tween Timer)>? delayedCalls;

    /// <summary>Raised after <see cref="OnDestroy"/>: the place to undo subscriptions made for the component's life.</summary>
    public event Action? Destroyed;

    /// <summary>Set from the moment the component is added, so not yet in its constructor.</summary>
    public Node Node { get; private set; } = null!;

    public World World => Node.World;

    /// <summary>Switches the per-frame callbacks on and off. Routines go on regardless.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>Enabled, on a node that is showing.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsInLoop { get; set; }

    /// <summary>Runs <paramref name="body"/> up to its first wait. On a hidden node it does nothing.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
            return Routine.Ended;

        var routine = new Routine(body, World.Time);
        (routines ??= []).RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        World.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        var stopping = routines;
        routines = null;
        stopping?.ForEach(static routine => routine.Stop());
    }

    /// <summary>Calls <paramref name="call"/> after some game seconds, also if the node is hidden by then.</summary>
    /// <param name="name">What <see cref="CancelInvoke"/> knows it by; the method's own name unless given.</param>
    public void Invoke(Action call, float delay, string? name = null)
    {
        (delayedCalls ??= []).RemoveAll(static earlier => !earlier.Timer.IsRunning);
        delayedCalls.Add((name ?? call.Method.Name, Tween.Delay(Node, delay).Then(call)));
    }

    /// <summary>Cancels the delayed calls of that name, or all of them.</summary>
    public void CancelInvoke(string? name = null)
    {
        foreach (var call in delayedCalls ?? [])
        {
            if (name is null || call.Name == name)
                call.Timer.Kill();
        }
    }

    /// <summary>Takes this component off its node at the end of the frame.</summary>
    public void Remove() => World.Components.AtFrameEnd(DestroyNow);

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    /// <summary>Runs after every update, routine and tween of the frame.</summary>
    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    protected internal virtual void OnLowMemory() { }

    internal void Attach(Node node)
    {
        Node = node;
        Refresh();
    }

    internal void Refresh()
    {
        if (!awake && Node.ActiveInHierarchy && !IsDestroyed)
        {
            awake = true;
            Log.Guard(static self => self.Awake(), this);
        }

        if (!Node.ActiveInHierarchy || IsDestroyed)
            StopAllRoutines();

        var live = enabled && Node.ActiveInHierarchy && !IsDestroyed;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
            World.Components.Enrol(this);
        Log.Guard<Component>(live ? static self => self.OnEnable() : static self => self.OnDisable(), this);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        CancelInvoke();
        if (awake)
            Log.Guard(static self => self.OnDestroy(), this);
        Log.Guard(Destroyed);
        Node.Detach(this);
    }
}
