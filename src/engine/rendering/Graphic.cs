namespace Corvane.Engine.Rendering;

/// <summary>A component that draws itself in its node's rectangle, under the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies the colours drawn.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>. To fade the children too, use the node's.</summary>
    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the pointer stops here, so that what lies behind cannot be pressed.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>How far outside its rectangle it may draw. One that sets a limit is skipped while out of sight.</summary>
    public virtual float Overhang => float.PositiveInfinity;

    /// <summary>Where it was last drawn; null before the first time.</summary>
    internal Matrix3x2? LastMatrix { get; set; }

    public abstract void Draw(DrawContext context);
}
