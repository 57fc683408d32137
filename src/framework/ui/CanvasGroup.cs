namespace Corvane.GridloVantry;

/// <summary>Claims a node's group opacity, so that two owners never fade it against each other.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get => Node.Alpha; set => Node.Alpha = value; }
}
