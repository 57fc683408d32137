namespace Corvane.Engine.Rendering;

/// <summary>What a node hands down to its graphics and children while it is drawn.</summary>
public struct DrawState
{
    /// <summary>From the node's coordinates to screen pixels, counted from the bottom left.</summary>
    public Matrix3x2 Matrix;

    /// <summary>The part of the screen that can still be drawn on.</summary>
    public Rect Clip;

    /// <summary>Multiplies every colour; its alpha is the group's.</summary>
    public Color Tint;

    public bool Grey;
}

/// <summary>A component that changes how its node, and all below it, is drawn, without touching the nodes.</summary>
public interface IDrawEffect
{
    void Apply(ref DrawState state);
}
