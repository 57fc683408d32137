/*
 * Components enter through Enrol, which only queues them, so a callback can bring others to life
 * while the running list is being enumerated. CallLive starts the queued ones before each round of
 * callbacks, and FinishFrame destroys and then prunes. IsInLoop marks a component as queued or
 * running, so it is never listed twice.
 */
namespace Corvane.Engine.Scenes;

/// <summary>Calls the live components each frame, in the order they came alive, and carries out destructions.</summary>
internal sealed class ComponentLoop
{
    private readonly List<Component> running = [];
    private readonly Queue<Component> newcomers = [];
    private readonly Queue<Action> destructions = [];

    public void Enrol(Component component)
    {
        if (component.IsInLoop)
            return;

        component.IsInLoop = true;
        newcomers.Enqueue(component);
    }

    public void AtFrameEnd(Action destruction) => destructions.Enqueue(destruction);

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
        {
            // One hidden before its turn leaves the loop unstarted, and clearing the flag lets
            // Enrol queue it again.
            component.IsInLoop = component.IsLive;
            if (!component.IsLive)
                continue;

            running.Add(component);
            if (component.HasStarted)
                continue;

            component.HasStarted = true;
            Log.Guard(static started => started.Start(), component);
        }
    }

    public void Update() => CallLive(static component => component.Update());

    public void LateUpdate() => CallLive(static component => component.LateUpdate());

    public void FinishFrame()
    {
        // Destructions requested by a destruction are carried out in the same pass.
        while (destructions.TryDequeue(out var destroy))
            destroy();
        running.RemoveAll(static component => !(component.IsInLoop = component.IsLive));
    }

    private void CallLive(Action<Component> callback)
    {
        StartNewcomers();
        foreach (var component in running)
        {
            // An earlier callback in this round may have hidden or disabled it.
            if (component.IsLive)
                Log.Guard(callback, component);
        }
    }
}
