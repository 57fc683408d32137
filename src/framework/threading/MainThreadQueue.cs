namespace Tarrow.Threading;

/// <summary>A queue of work for the main thread that does not need the framework's root.</summary>
public sealed class MainThreadQueue : Component
{
    private readonly ActionQueue actions = new();

    public static MainThreadQueue Create() => new Node("MainThreadQueue") { Persistent = true }.Add<MainThreadQueue>();

    /// <summary>From any thread: runs the action in the next frame.</summary>
    public void QueueAction(Action action) => actions.Enqueue(action);

    protected override void Update() => actions.Drain();
}
