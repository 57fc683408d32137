namespace Corvane.Engine.Scenes;

/// <summary>The app's scenes by build index. A scene is a function that fills a node the size of the canvas.</summary>
public sealed class SceneLoader(Node canvas)
{
    private readonly List<(string Name, Action<Node> Build)> scenes = [];
    private int? requested;

    public void Add(string name, Action<Node> build) => scenes.Add((name, build));

    /// <summary>At the start of the next frame, replaces everything that is not <see cref="Node.Persistent"/>.</summary>
    public void Load(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)scenes.Count, nameof(index));
        requested = index;
    }

    internal void LoadRequested()
    {
        if (requested is not { } index)
            return;

        requested = null;
        foreach (var node in canvas.Children.ToArray())
        {
            if (!node.Persistent)
                node.DestroyNow();
        }

        // Built hidden, so that the whole scene exists when its first component wakes; and behind what survived.
        var scene = canvas.Child(scenes[index].Name, active: false).Stretch();
        scene.SiblingIndex = 0;
        Log.Guard(scenes[index].Build, scene);
        scene.Active = true;
    }
}
