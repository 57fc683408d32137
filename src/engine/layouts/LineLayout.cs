/*
 * Works on both axes at once, then lets along.Pick take the running value on the line's axis and
 * the other value across it.
 */
namespace Corvane.Engine.Layouts;

/// <summary>Lines children up at their own sizes.</summary>
public abstract class LineLayout(Axes along) : Layout
{
    public float Spacing { get; set; }

    private protected override Vector2 Measure(List<Node> items)
    {
        // Three children at Spacing 10 start with 20; Max keeps an empty list from starting at
        // -10.
        var (total, largest) = (new Vector2(Spacing * Math.Max(0, items.Count - 1)), Vector2.Zero);
        foreach (var item in items)
            (total, largest) = (total + item.Rect.Size, Vector2.Max(largest, item.Rect.Size));
        return along.Pick(total, largest);
    }

    private protected override void Arrange(List<Node> items, Vector2 corner, Vector2 block)
    {
        var (area, cursor) = (Node.Rect, Vector2.Zero);
        foreach (var item in items)
        {
            var size = item.Rect.Size;
            // Across the line, a child of 20 in a block of 50 moves by Alignment's share of the
            // spare 30.
            item.PlaceIn(area, corner + along.Pick(cursor, (block - size) * Alignment));
            cursor += size + new Vector2(Spacing);
        }
    }
}

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axes.Horizontal);

/// <summary>Stacks children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(Axes.Vertical);
