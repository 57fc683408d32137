namespace Corvane.GridloVantry.Kit;

/// <summary>Scales its node down, never up, so that <paramref name="needed"/> units fit in the parent.</summary>
public sealed class FitInParent(Vector2 needed) : Component
{
    protected override void LateUpdate()
    {
        if (Node.Parent?.Rect.Size is { X: > 0, Y: > 0 } room)
            Node.Scaled(Math.Min(1, Math.Min(room.X / needed.X, room.Y / needed.Y)));
    }
}
