namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>Keeps its node on a point of another, given as a fraction of that one, wherever the two are in the tree.</summary>
internal sealed class Beside(Node target, Vector2 point) : Component
{
    protected override void LateUpdate() => Node.WorldPosition = target.ToWorld(target.Rect.Min + target.Rect.Size * point);
}
