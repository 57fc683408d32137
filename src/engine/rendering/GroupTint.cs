namespace Corvane.Engine.Rendering;

/// <summary>Tints or greys out a node with all below it, such as a locked tile.</summary>
public sealed class GroupTint : Component, IDrawEffect
{
    public Color Color { get; set; } = Color.White;

    public bool Grey { get; set; }

    void IDrawEffect.Apply(ref DrawState state)
    {
        state.Tint *= Color;
        state.Grey |= Grey;
    }
}
