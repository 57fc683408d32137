namespace Corvane.Engine.Text;

/// <summary>What becomes of text that is too big for its label.</summary>
public enum Overflow
{
    /// <summary>It gets smaller, down to the style's least size, and is then cut with an ellipsis.</summary>
    Shrink,
    Ellipsis,
    Visible,
}

/// <summary>How text looks. Derive styles with <c>with</c> or the shorthands: <c>Body.Sized(28).Left.Wrapped</c>.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public Font Font { get; init; } = Font.SemiBold;
    public float Size { get; init; } = 32;
    public Color Color { get; init; } = Color.White;

    /// <summary>Evenly spaced colours from the top of each line to its bottom, in place of <see cref="Color"/>.</summary>
    public IReadOnlyList<Color>? Gradient { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters, as a share of the size; 0.1 is heavy.</summary>
    public float OutlineWidth { get; init; }

    public Color ShadowColor { get; init; } = Color.Black;

    /// <summary>How far below the letters their shadow falls, as a share of the size.</summary>
    public float ShadowDrop { get; init; }

    public Align Align { get; init; } = Align.Center;
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;
    public bool Wrap { get; init; }
    public Overflow Overflow { get; init; } = Overflow.Shrink;
    public float MinSize { get; init; } = 16;

    /// <summary>The distance between lines as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>Whether b, i, u, s, color and size tags are obeyed. Off by default, so a player's name is never markup.</summary>
    public bool RichText { get; init; }

    public TextStyle Left => this with { Align = Align.Left };
    public TextStyle Right => this with { Align = Align.Right };
    public TextStyle Top => this with { VerticalAlign = VerticalAlign.Top };
    public TextStyle Wrapped => this with { Wrap = true };
    public TextStyle Rich => this with { RichText = true };

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle Colored(Color color) => this with { Color = color, Gradient = null };

    public TextStyle Shaded(params Color[] topToBottom) => this with { Gradient = topToBottom };

    /// <summary>A heavy outline over a drop shadow of the same colour.</summary>
    public TextStyle Outlined(Color color, float width = 0.1f, float drop = 0.07f) =>
        this with { OutlineColor = color, OutlineWidth = width, ShadowColor = color, ShadowDrop = drop };

    // The compiler's version would print the shorthands, each of which has shorthands of its own.
    public override string ToString() => $"{Font} {Size}";
}
