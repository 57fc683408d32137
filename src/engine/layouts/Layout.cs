namespace Corvane.Engine.Layouts;

/// <summary>
/// Places its node's showing children at the end of every frame. It owns their positions: animate their scale, or a node
/// inside them, or switch the layout off first.
/// </summary>
public abstract class Layout : Component, ISelfSizing
{
    private readonly List<Node> items = [];

    public Insets Padding { get; set; }

    public Align Align { get; set; } = Align.Center;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>The sides of the node that follow the children.</summary>
    public Axes AutoSize { get; set; }

    /// <summary>The room the children and the padding took when last placed.</summary>
    public Vector2 ContentSize { get; private set; }

    private protected Vector2 Room => Node.Rect.Size - Padding.Total;

    private protected Vector2 Alignment => new(Align.Share(), VerticalAlign.Share());

    /// <summary>Places the children now.</summary>
    public void FitContent()
    {
        CollectItems();
        var block = Measure(items);
        ContentSize = block + Padding.Total;
        Node.Resize(AutoSize, ContentSize);
        Arrange(items, new Vector2(Padding.Left, Padding.Top) + (Room - block) * Alignment, block);
    }

    protected internal override void LateUpdate() => FitContent();

    private protected abstract Vector2 Measure(List<Node> items);

    /// <param name="corner">The block's top left, measured right and down from the node's.</param>
    private protected abstract void Arrange(List<Node> items, Vector2 corner, Vector2 block);

    private static bool IsIgnored(Node child) => child.Get<LayoutExemption>() is not null;

    private void CollectItems()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true } child && !IsIgnored(child))
            {
                child.FitContent();
                items.Add(child);
            }
        }
    }
}

/// <summary>Keeps its node, such as a background, out of the parent's layout.</summary>
public sealed class LayoutExemption : Component;
