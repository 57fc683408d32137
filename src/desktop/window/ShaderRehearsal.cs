using SkiaSharp;

namespace Corvane.GridloVantry.Desktop.Window;

/// <summary>
/// Draws a clear picture in each of the ways that the renderer draws, one way a frame while the loading screen shows. Every way
/// needs a shader of its own, and a dialog that is the first to use several would stall while they are compiled.
/// </summary>
internal sealed class ShaderRehearsal
{
    private const int Side = 32;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest), Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Minified = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly float[] Dimming = [0.5f, 0, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0, 1, 0];

    private static readonly Pose[] Poses =
        [new(Exact, 1, 0), new(Smooth, 1.1f, 0), new(Smooth, 1.1f, 20), new(Minified, 0.4f, 0), new(Minified, 0.4f, 20)];

    private static readonly bool[] Both = [false, true];

    private readonly Queue<Way> left = new(
        from isMasked in Both
        from pose in Poses
        from isTinted in Both
        from isFaded in Both
        from isAdditive in Both
        where !isMasked || pose.Sampling != Minified
        select new Way(pose, isMasked, isTinted, isFaded, isAdditive));

    public void DrawNext(SKCanvas canvas)
    {
        if (!left.TryDequeue(out var way) || canvas.Context is null)
            return;

        using var blank = SKSurface.Create(new SKImageInfo(Side, Side));
        using var picture = blank.Snapshot();
        using var tint = way.IsTinted ? SKColorFilter.CreateColorMatrix(Dimming) : null;
        using var paint = new SKPaint { ColorFilter = tint, IsAntialias = way.Pose.Degrees != 0 };
        paint.Color = way.IsFaded ? SKColors.White.WithAlpha(128) : SKColors.White;
        paint.BlendMode = way.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        using var restore = new SKAutoCanvasRestore(canvas);
        using var outline = new SKRoundRect(SKRect.Create(Side, Side, Side, Side), Side / 4);
        if (way.IsMasked)
            canvas.ClipRoundRect(outline, antialias: true);
        canvas.Translate(Side, Side);
        canvas.RotateDegrees(way.Pose.Degrees);
        canvas.Scale(way.Pose.Scale);
        canvas.DrawImage(picture, SKRect.Create(Side, Side), SKRect.Create(Side, Side), way.Pose.Sampling, paint);
    }

    private sealed record Pose(SKSamplingOptions Sampling, float Scale, float Degrees);

    private sealed record Way(Pose Pose, bool IsMasked, bool IsTinted, bool IsFaded, bool IsAdditive);
}
