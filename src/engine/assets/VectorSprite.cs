using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>A picture without pixels of its own, which keeps a raster for each size it was lately drawn at.</summary>
internal abstract class VectorSprite(string name, float bleed) : Sprite(name)
{
    private const int MaxRasters = 32;
    private const long MaxBytes = 64 << 20;
    private const float MaxSide = 4096;

    // Least recently drawn first. Another world may be drawing a dropped raster, so the collector frees it, not we.
    private readonly List<Raster> rasters = [];

    public sealed override float Bleed => bleed;

    public sealed override Texture? GetTexture(Vector2 size, float density)
    {
        if (!(size.X > 0 && size.Y > 0 && density > 0))
            return null;

        var pixels = Vector2.Clamp(Vector2.Round((size + new Vector2(2 * bleed)) * density), Vector2.One, new Vector2(MaxSide));
        lock (rasters)
            return Texture.Whole((Reuse(size, pixels) ?? Rasterise(size, pixels)).Image);
    }

    protected abstract void Paint(SKCanvas canvas, SKSize size);

    /// <summary>Whether what was painted for one size in units looks right stretched to another.</summary>
    protected abstract bool Stretches(Vector2 painted, Vector2 wanted);

    // A raster a little too big still looks sharp, so a size that drifts is served by few of them.
    private static bool IsSharp(int have, float wanted) => have >= wanted * 0.95f && have <= wanted * 1.25f;

    private Raster? Reuse(Vector2 size, Vector2 pixels)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var raster = rasters[i];
            if (!IsSharp(raster.Width, pixels.X) || !IsSharp(raster.Height, pixels.Y) || !Stretches(raster.Size, size))
                continue;

            rasters.RemoveAt(i);
            rasters.Add(raster);
            return raster;
        }

        return null;
    }

    private Raster Rasterise(Vector2 size, Vector2 pixels)
    {
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(pixels.X / (size.X + 2 * bleed), pixels.Y / (size.Y + 2 * bleed));
        surface.Canvas.Translate(bleed, bleed);
        Paint(surface.Canvas, new SKSize(size.X, size.Y));

        rasters.Add(new Raster(surface.Snapshot(), size, info.Width, info.Height));
        while (rasters.Count > MaxRasters || (rasters.Count > 2 && rasters.Sum(r => 4L * r.Width * r.Height) > MaxBytes))
            rasters.RemoveAt(0);
        return rasters[^1];
    }

    private sealed record Raster(SKImage Image, Vector2 Size, int Width, int Height);
}
