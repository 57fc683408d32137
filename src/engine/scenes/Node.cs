namespace Corvane.Engine.Scenes;

/// <summary>
/// An object of the scene: a named rectangle in its parent, carrying components and children. Later siblings are
/// drawn over earlier ones. Local coordinates have their origin at the pivot, with y up.
/// </summary>
public sealed class Node : IPlaceable
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    /// <summary>Creates a node as the last child of <paramref name="parent"/>, or of the canvas.</summary>
    public Node(string name, Node? parent = null, bool active = true) : this(parent?.World ?? World.Current, name)
    {
        this.active = active;
        SetParent(parent ?? World.Root);
    }

    internal Node(World world, string name) => (World, Name) = (world, name);

    public World World { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether this top-level node survives scene loads.</summary>
    public bool Persistent { get; set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Shows or hides the node and all below it. Hiding ends their routines.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Opacity; it multiplies down the tree.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the pointer can reach this node and those below it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Corners, as fractions of the parent, of the area the node is tied to. Apart, they stretch it.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point, as a fraction of the node, that it is placed by and turns and scales around.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Where the pivot is, measured from the anchor.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The size, on top of whatever the anchors span.</summary>
    public Vector2 Size { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The node's rectangle in its own coordinates.</summary>
    public Rect Rect
    {
        get
        {
            var size = AnchorMin == AnchorMax || Parent is null ? Size : Size + Parent.Rect.Size * (AnchorMax - AnchorMin);
            return new Rect(-size * Pivot, size);
        }
    }

    /// <summary>From this node's coordinates to its parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = AnchorPoint + Position;
            return matrix;
        }
    }

    /// <summary>From this node's coordinates to screen pixels, counted from the bottom left.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>The pivot in screen pixels.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = (Parent?.ToLocal(value) ?? value) - AnchorPoint;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    Node IPlaceable.Node => this;

    private Vector2 AnchorPoint =>
        Parent?.Rect is { } area ? area.Min + area.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot) : Vector2.Zero;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A screen point in this node's coordinates; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screen) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;

    /// <summary>Creates a node as the last child.</summary>
    public Node Child(string name, bool active = true) => new(name, this, active);

    /// <summary>Becomes the last child of <paramref name="parent"/>, keeping its local placement.</summary>
    public void SetParent(Node parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        RefreshActivity();

        // A late answer may still fill a view that is gone; its tweens and listeners must not live on unseen.
        if (parent.IsDestroyed)
            Destroy();
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component, which wakes at once if the node is showing and otherwise when it first is.</summary>
    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Destroys the node and all below it at the end of the frame.</summary>
    public void Destroy() => World.Components.AtFrameEnd(DestroyNow);

    /// <summary>Hides the children at once, so that they can be replaced in this frame, and destroys them.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => components.Remove(component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in components.ToArray())
            component.DestroyNow();
        foreach (var child in children.ToArray())
            child.DestroyNow();
        Parent?.children.Remove(this);
    }

    // All flags change before any callback runs, so that a parent's OnEnable can start a routine on its child.
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldShow)
            return;

        var affected = new List<Component>();
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldShow => active && !IsDestroyed && Parent is not { ActiveInHierarchy: false };

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldShow)
            return;

        ActiveInHierarchy = ShouldShow;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadActivity(affected);
    }
}
