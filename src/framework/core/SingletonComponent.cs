namespace Tarrow.Core;

/// <summary>A component of which each run has one. The first to wake stays for good; a later one destroys its own node.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    /// <summary>The one in the scene, or else a new one on a node named after the class.</summary>
    public static T Instance => PerWorld<T>.Instance ??= FindInScene() ?? new Node(typeof(T).Name).Add<T>();

    /// <summary>True for a duplicate on its way out, whose <see cref="Awake"/> should go no further.</summary>
    protected bool IsDuplicate => PerWorld<T>.Instance != this;

    /// <summary>An override calls this first.</summary>
    protected override void Awake()
    {
        PerWorld<T>.Instance ??= (T)this;
        if (IsDuplicate)
            Node.Destroy();
        else
            Node.Persistent = true;
    }

    private static T? FindInScene() =>
        World.Current.Root.GetAllInChildren<T>().FirstOrDefault(component => component.Node.ActiveInHierarchy);
}
