using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>A picture without pixels of its own, which keeps a raster for each size it was lately drawn at.</summary>
internal abstract class VectorSprite(string name, float bleed) : Sprite(name)
{
    private const int MaxRasters = 32;
    private const long MaxBytes = 64 << 20;
    private const float MaxSide = 4096;

    // Least recently drawn first. Another world may be drawing a dropped raster, so the collector frees its pixels in memory,
    // not we; those on a card are freed by the thread that draws.
    private readonly List<Raster> rasters = [];

    public sealed override float Bleed => bleed;

    public sealed override Texture? GetTexture(Vector2 size, float density) =>
        RasterFor(size, density, lend: true)?.InMemory();

    // Painted in the order of the card it is to be moved onto, and shelved as if shown, as a frame would have it.
    protected internal sealed override Action? PainterWithin(RasterBudget budget, Vector2 size, float density)
    {
        if (RasterFor(size, density, lend: false) is not { IsPainted: false } raster)
            return null;

        if (budget.IsLimited)
            budget.Shelf.Note(raster);
        var card = budget.Card;
        return () => raster.PaintFor(card);
    }

    internal sealed override Texture? GetTextureWithin(RasterBudget budget, Vector2 size, float density)
    {
        if (RasterFor(size, density, lend: false) is not { } raster)
            return null;
        if (!budget.IsLimited)
            return raster.Shown(budget.Card) ?? raster.InMemory(budget.Card);

        budget.Shelf.Note(raster);
        if (raster.Shown(budget.Card) is { } shown)
            return shown;

        // Asking again once the work has ended passes on what the painter threw.
        return budget.WaitFor(raster.PaintingFor(budget.Card))
            ? raster.Shown(budget.Card) ?? raster.InMemory(budget.Card)
            : StandIn(size, budget.Card);
    }

    /// <summary>Drops a raster, which is painted again should it be wanted again.</summary>
    internal void Release(Raster raster)
    {
        lock (rasters)
            rasters.Remove(raster);
        raster.Free(onThisThread: true);
    }

    /// <summary>The most pixels a side that the picture is worth.</summary>
    protected virtual float LongestSide => MaxSide;

    protected abstract void Paint(SKCanvas canvas, SKSize size);

    /// <summary>Whether what was painted for one size in units looks right stretched to another.</summary>
    protected abstract bool Stretches(Vector2 painted, Vector2 wanted);

    // A raster a little too big still looks sharp, so a size that drifts is served by few of them.
    private static bool IsSharp(float have, float wanted) => have >= wanted * 0.95f && have <= wanted * 1.25f;

    private Raster? RasterFor(Vector2 size, float density, bool lend)
    {
        if (!(size.X > 0 && size.Y > 0 && density > 0))
            return null;

        var wanted = Vector2.Round((size + new Vector2(2 * bleed)) * density);
        var pixels = Vector2.Clamp(wanted, Vector2.One, new Vector2(LongestSide));
        lock (rasters)
        {
            var raster = Reuse(size, pixels) ?? Add(size, pixels);
            raster.IsLent |= lend;
            return raster;
        }
    }

    private Raster? Reuse(Vector2 size, Vector2 pixels)
    {
        for (var i = rasters.Count - 1; i >= 0; i--)
        {
            var raster = rasters[i];
            if (!IsSharp(raster.Pixels.X, pixels.X) || !IsSharp(raster.Pixels.Y, pixels.Y) || !Stretches(raster.Size, size))
                continue;

            rasters.RemoveAt(i);
            rasters.Add(raster);
            return raster;
        }

        return null;
    }

    private Raster Add(Vector2 size, Vector2 pixels)
    {
        rasters.Add(new Raster(this, size, pixels, inCardOrder => Rasterise(size, pixels, inCardOrder)));
        while (rasters.Count > MaxRasters || (rasters.Count > 2 && rasters.Sum(r => r.Bytes) > MaxBytes))
        {
            rasters[0].Free(onThisThread: false);
            rasters.RemoveAt(0);
        }
        return rasters[^1];
    }

    /// <summary>The latest finished raster of about this shape, so that what only changes its size never blinks.</summary>
    private Texture? StandIn(Vector2 size, GRContext? card)
    {
        lock (rasters)
            return rasters.FindLast(r => r.IsPainted && IsAlike(r.Size / size))?.Shown(card);

        static bool IsAlike(Vector2 ratio) => ratio.X / ratio.Y is > 0.7f and < 1.4f;
    }

    private Texture Rasterise(Vector2 size, Vector2 pixels, bool inCardOrder)
    {
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (inCardOrder && info.ColorType != Raster.CardOrder)
            return RasteriseInCardOrder(info, size);

        using var surface = SKSurface.Create(info);
        Draw(surface.Canvas, size, info);
        return Measured(surface.Snapshot());
    }

    private void Draw(SKCanvas canvas, Vector2 size, SKImageInfo info)
    {
        canvas.Scale(info.Width / (size.X + 2 * bleed), info.Height / (size.Y + 2 * bleed));
        canvas.Translate(bleed, bleed);
        Paint(canvas, new SKSize(size.X, size.Y));
    }

    private static Texture Measured(SKImage image) => Texture.Whole(image) with
    {
        Coverage = Coverage.Of(image),
        OpaqueInset = Opacity.Inset(image, SKRectI.Create(image.Width, image.Height)),
        ClearRim = Opacity.ClearRim(image, Texture.SoftRim),
        IsStill = true,
    };

    // This platform's order had the graphics driver reorder every pixel moved onto a card, in the frame that first shows it;
    // reordered here, on the worker, the move is a plain copy. Painting in the other order would round a little differently,
    // so the pixels are painted in this platform's order and then have their red and blue swapped where they lie: a second
    // copy of each large picture, on every worker at once, made the highest use of memory while dialogs first opened.
    private Texture RasteriseInCardOrder(SKImageInfo info, Vector2 size)
    {
        var bitmap = new SKBitmap(info);
        try
        {
            using (var surface = SKSurface.Create(info, bitmap.GetPixels(), info.RowBytes)
                ?? throw new InvalidOperationException($"No canvas of {info.Width}x{info.Height} pixels"))
                Draw(surface.Canvas, size, info);

            using var pixels = bitmap.PeekPixels();
            Texture measured;
            using (var painted = SKImage.FromPixels(pixels))
                measured = Measured(painted);

            SwapRedAndBlue(pixels.GetPixelSpan<uint>());
            using var ordered = new SKPixmap(info.WithColorType(Raster.CardOrder), pixels.GetPixels(), info.RowBytes);
            var image = SKImage.FromPixels(ordered, static (_, held) => ((SKBitmap)held).Dispose(), bitmap)
                ?? throw new InvalidOperationException($"No picture of {info.Width}x{info.Height} pixels");
            bitmap = null;
            return measured with { Image = image };
        }
        finally
        {
            bitmap?.Dispose();
        }
    }

    private static void SwapRedAndBlue(Span<uint> pixels)
    {
        var (kept, low) = (new Vector<uint>(0xFF00FF00), new Vector<uint>(0xFF));
        var lanes = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        foreach (ref var lane in lanes)
            lane = (lane & kept) | (Vector.ShiftRightLogical(lane, 16) & low) | Vector.ShiftLeft(lane & low, 16);
        foreach (ref var pixel in pixels[(lanes.Length * Vector<uint>.Count)..])
            pixel = (pixel & 0xFF00FF00) | ((pixel >> 16) & 0xFF) | ((pixel & 0xFF) << 16);
    }
}
