using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>Cuts a node, with all below it, to the node's rectangle: for the eye and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>The corner radius that makes a circle of a square, and a pill of anything else.</summary>
    public const float Round = float.MaxValue;

    private SKRoundRect? outline;

    public float CornerRadius { get; set; }

    internal bool Contains(Vector2 local)
    {
        var rect = Node.Rect;
        var radius = Radius(rect.Width, rect.Height);
        var intoCorner = Vector2.Abs(local - rect.Center) - rect.Size / 2 + new Vector2(radius);
        return Vector2.Max(intoCorner, Vector2.Zero).Length() <= radius;
    }

    internal void Clip(DrawContext context)
    {
        if (CornerRadius <= 0)
        {
            context.Canvas.ClipRect(context.Bounds);
            return;
        }

        var radius = Radius(context.Bounds.Width, context.Bounds.Height);
        (outline ??= new SKRoundRect()).SetRect(context.Bounds, radius, radius);
        context.Canvas.ClipRoundRect(outline, antialias: true);
    }

    protected override void OnDestroy() => outline?.Dispose();

    private float Radius(float width, float height) => Math.Min(CornerRadius, Math.Min(width, height) / 2);
}
