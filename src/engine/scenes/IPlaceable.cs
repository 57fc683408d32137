namespace Corvane.Engine.Scenes;

/// <summary>A node, or something that stands for one, so that the same placement calls chain on all of them.</summary>
public interface IPlaceable
{
    Node Node { get; }
}
