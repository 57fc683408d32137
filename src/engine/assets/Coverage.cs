using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// A few rectangles that hold all of a raster's ink. Without a graphics card a clear pixel costs as much as any other, and
/// rims, glows and rays are mostly clear.
/// </summary>
/// <param name="TouchesEdge">Whether there is ink in the raster's outermost pixels.</param>
internal sealed record Coverage(SKRect[] Pieces, bool TouchesEdge)
{
    private const int SmallestArea = 96 * 96, Rows = 12, SmallestGap = 48;
    private const float WorthwhileShare = 0.85f;

    /// <summary>Filtering reaches this far from a pixel when a raster is drawn at up to half its size.</summary>
    private const int Margin = 2;

    /// <summary>The raster's pixels that no piece holds.</summary>
    public float Clear { get; init; }

    /// <summary>Null where drawing in pieces would save too little.</summary>
    public static Coverage? Of(SKImage image)
    {
        var (width, height) = (image.Width, image.Height);
        if (width * height < SmallestArea)
            return null;

        using var pixmap = image.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var pieces = new List<SKRect>();
        for (var row = 0; row < Rows; row++)
        {
            var (top, bottom) = (height * row / Rows, height * (row + 1) / Rows);
            var inked = InkedColumns(
                pixels[(Math.Max(top - Margin, 0) * width)..(Math.Min(bottom + Margin, height) * width)], width);
            foreach (var (left, right) in Runs(inked))
                Add(pieces, new SKRect(left, top, right, bottom));
        }

        var inkedArea = pieces.Sum(piece => piece.Width * piece.Height);
        var isWorthwhile = inkedArea < WorthwhileShare * width * height;
        return isWorthwhile ? new Coverage([.. pieces], HasInkAtEdge(pixels, width)) { Clear = width * height - inkedArea } : null;
    }

    private static uint[] InkedColumns(ReadOnlySpan<uint> lines, int width)
    {
        var inked = new uint[width];
        for (; !lines.IsEmpty; lines = lines[width..])
        {
            for (var x = 0; x < width; x++)
                inked[x] |= lines[x];
        }

        return inked;
    }

    private static IEnumerable<(int Left, int Right)> Runs(uint[] inked)
    {
        for (var x = 0; x < inked.Length; x++)
        {
            if (inked[x] == 0)
                continue;

            var (first, last) = (x, x);
            for (; x < inked.Length && x - last < SmallestGap; x++)
                last = inked[x] == 0 ? last : x;
            yield return (Math.Max(first - Margin, 0), Math.Min(last + 1 + Margin, inked.Length));
            x = last;
        }
    }

    private static void Add(List<SKRect> pieces, SKRect piece)
    {
        var above = pieces.FindIndex(other => (other.Left, other.Right, other.Bottom) == (piece.Left, piece.Right, piece.Top));
        if (above < 0)
            pieces.Add(piece);
        else
            pieces[above] = pieces[above] with { Bottom = piece.Bottom };
    }

    private static bool HasInkAtEdge(ReadOnlySpan<uint> pixels, int width)
    {
        for (var start = 0; start < pixels.Length; start += width)
        {
            if ((pixels[start] | pixels[start + width - 1]) != 0)
                return true;
        }

        return pixels[..width].ContainsAnyExcept(0u) || pixels[^width..].ContainsAnyExcept(0u);
    }
}
