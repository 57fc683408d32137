namespace Corvane.GridloVantry.Kit;

/// <summary>Scales its node down, never up, so that <see cref="Needed"/> units fit in the parent.</summary>
public sealed class FitInParent(Vector2 needed) : Component
{
    public Vector2 Needed { get; set; } = needed;

    protected override void LateUpdate()
    {
        if (Node.Parent?.Rect.Size is { X: > 0, Y: > 0 } room)
            Node.Scaled(Math.Min(1, Math.Min(room.X / Needed.X, room.Y / Needed.Y)));
    }
}
