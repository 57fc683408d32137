using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>What the test pictures are painted with.</summary>
internal static class Gradients
{
    /// <summary>
    /// The whole picture in a gradient from corner to corner: a picture drawn from the wrong place, off by a pixel, or tinted
    /// twice or not at all, shows.
    /// </summary>
    public static void Corners(SKCanvas canvas, SKSize size, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(size.Width, size.Height), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
