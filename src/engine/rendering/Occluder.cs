using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Names an opaque picture below its node, so that what the node draws before it skips the pixels it will cover. Without a
/// graphics card every pixel is shaded by the processor, and a tile's shadow and glow lie mostly under its picture. Only
/// a window is served: a raster canvas draws as it always has.
/// </summary>
public sealed class Occluder : Component
{
    /// <summary>How far from the picture's edge a pixel must be to count as covered, past what its own pixels show.</summary>
    private const float Margin = 2;

    private static readonly ConditionalWeakTable<SKImage, StrongBox<int>> Insets = [];

    /// <summary>The picture in front. It covers only when drawn stretched over its node, whole, unclipped and unblended.</summary>
    public Image? By { get; set; }

    /// <summary>
    /// The part of the screen, in canvas pixels, that the picture will cover with opaque pixels in this frame; null when it
    /// cannot be sure of any.
    /// </summary>
    internal SKRect? Hole(DrawContext context, in DrawState at)
    {
        if (By is not { IsLive: true, Sprite: { } sprite, Fit: ImageFit.Stretch, Slices: null, FillAmount: >= 1, Blend: Blend.Normal } image
            || image.Color.A < 1 || !IsBelow(image.Node))
            return null;

        // The picture's place as the renderer will reach it; anything that could fade, cut or tint it on the way ends the
        // search.
        var (matrix, alpha) = (Matrix3x2.Identity, at.Tint.A);
        for (var node = image.Node; node != Node; node = node.Parent!)
        {
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0 || HasEffects(node))
                return null;
            (matrix, alpha) = (matrix * node.LocalMatrix, alpha * Math.Min(node.Alpha, 1));
        }

        var rect = image.Node.Rect;
        if (alpha < 1 || rect.Width <= 0 || rect.Height <= 0)
            return null;

        // Placed as the picture will be, so that its texture is asked for at the density it will be drawn at.
        var placed = at with { Matrix = matrix * at.Matrix };
        context.Enter(placed, rect);
        if (context.TextureOf(sprite, rect.Size) is not { IsStill: true } texture || OpaqueInset(texture) is not { } inset)
            return null;

        // From the texture's pixels to the node's units, y down as the canvas has it, with the bleed the picture adds.
        var target = SKRect.Inflate(new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom), sprite.Bleed, sprite.Bleed);
        var (across, down) = (target.Width / texture.Area.Width, target.Height / texture.Area.Height);
        var hole = SKRect.Inflate(target, -inset * across, -inset * down);
        if (hole.Width <= 0 || hole.Height <= 0)
            return null;

        // Filtering that shrinks a picture by much reads far beyond a pixel, and may reach its clear corners.
        var onScreen = context.ToCanvas(placed.Matrix);
        if (onScreen.SkewX != 0 || onScreen.SkewY != 0
            || Math.Abs(onScreen.ScaleX * across) < 0.75f || Math.Abs(onScreen.ScaleY * down) < 0.75f)
            return null;

        var covered = onScreen.MapRect(hole);
        covered.Inflate(-Margin, -Margin);
        return covered.Width > 0 && covered.Height > 0 ? covered : null;
    }

    private bool IsBelow(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above == Node)
                return true;
        }

        return false;
    }

    private static bool HasEffects(Node node)
    {
        // Indexed, because enumerating the list's interface would allocate for every node of every tile in every frame.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IDrawEffect or Mask && node.Components[i].IsLive)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The least inset from every side of a texture's area within which all its pixels are opaque, or null where that
    /// leaves too little to be worth it. Pictures of rounded cards are opaque a corner's radius in from their edges.
    /// </summary>
    private static int? OpaqueInset(Texture texture)
    {
        var image = texture.Image;
        if (!Insets.TryGetValue(image, out var known))
            Insets.AddOrUpdate(image, known = new StrongBox<int>(Measure(image, SKRectI.Round(texture.Area))));

        var area = texture.Area;
        return known.Value >= 0 && 2 * known.Value < Math.Min(area.Width, area.Height) / 2 ? known.Value : null;
    }

    /// <summary>The inset in pixels, or -1 when the pixels cannot be read or no inset would do.</summary>
    private static int Measure(SKImage image, SKRectI area)
    {
        area.Intersect(SKRectI.Create(image.Width, image.Height));
        using var pixmap = image.PeekPixels();
        if (pixmap is null || area.Width <= 2 || area.Height <= 2 || pixmap.ColorType.GetBytesPerPixel() != 4)
            return -1;

        // For each row, how far in from both ends its opaque run must start.
        var (width, height) = (area.Width, area.Height);
        var alphaShift = pixmap.ColorType == SKColorType.Rgba8888 || pixmap.ColorType == SKColorType.Bgra8888 ? 24 : -1;
        if (alphaShift < 0)
            return -1;
        var pixels = pixmap.GetPixelSpan<uint>();
        var stride = pixmap.RowBytes / sizeof(uint);
        var rowInset = new int[height];
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice((area.Top + y) * stride + area.Left, width);
            var inset = 0;
            for (var x = 0; x < width; x++)
            {
                if (row[x] >> alphaShift != byte.MaxValue)
                    inset = Math.Max(inset, Math.Min(x, width - 1 - x) + 1);
            }

            rowInset[y] = inset;
        }

        for (var inset = 0; 2 * inset < Math.Min(width, height); inset++)
        {
            var fits = true;
            for (var y = inset; fits && y < height - inset; y++)
                fits = rowInset[y] <= inset;
            if (fits)
                return inset;
        }

        return -1;
    }
}
