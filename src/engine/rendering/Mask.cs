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

        var (canvas, bounds) = (context.Canvas, context.Bounds);
        var radius = Radius(bounds.Width, bounds.Height);
        if ((canvas.Context is not null || context.CutsCirclesUpright) && TryClipCircleOnScreen(canvas, bounds, radius))
            return;

        (outline ??= new SKRoundRect()).SetRect(bounds, radius, radius);
        canvas.ClipRoundRect(outline, antialias: true);
    }

    // A graphics card cuts round corners cheaply only where rectangles stay upright; turned, the cut costs a blit of the frame
    // in every frame. A circle turned or scaled evenly is the same circle on the screen, and that is cut upright.
    private bool TryClipCircleOnScreen(SKCanvas canvas, SKRect bounds, float radius)
    {
        var m = canvas.TotalMatrix;
        if (Math.Abs(bounds.Width - bounds.Height) > 0.01f || Math.Abs(radius - bounds.Width / 2) > 0.01f
            || m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1 || (m.SkewX == 0 && m.SkewY == 0))
            return false;

        var (across, down) = (new Vector2(m.ScaleX, m.SkewY), new Vector2(m.SkewX, m.ScaleY));
        var scale = across.Length();
        if (Math.Abs(Vector2.Dot(across, down)) > 1e-3f * scale * scale || Math.Abs(down.Length() - scale) > 1e-3f * scale)
            return false;

        var centre = m.MapPoint(bounds.MidX, bounds.MidY);
        var onScreen = radius * scale;
        // The outline is kept for the next frame: a new one in every frame would be an allocation in every frame.
        (outline ??= new SKRoundRect()).SetRect(
            new SKRect(centre.X - onScreen, centre.Y - onScreen, centre.X + onScreen, centre.Y + onScreen), onScreen, onScreen);
        canvas.ResetMatrix();
        canvas.ClipRoundRect(outline, antialias: true);
        canvas.SetMatrix(in m);
        return true;
    }

    protected override void OnDestroy() => outline?.Dispose();

    private float Radius(float width, float height) => Math.Min(CornerRadius, Math.Min(width, height) / 2);
}
