namespace Corvane.Engine.Rendering;

/// <summary>
/// Marks a node drawn beneath another part of the scene, so that it skips the pixels that the occluders' pictures there will
/// cover later in the frame: a backdrop under a row of opaque tiles and the bars' faces. Only a window is served, as with an
/// <see cref="Occluder"/>.
/// </summary>
public sealed class Underlay : Component
{
    /// <summary>The parts drawn after this node and over it; only the occluders below them count.</summary>
    public IReadOnlyList<Node> Beneath { get; set; } = [];
}
