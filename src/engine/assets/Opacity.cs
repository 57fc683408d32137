using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>Where a picture's pixels are wholly opaque, read while they are in memory.</summary>
internal static class Opacity
{
    /// <summary>
    /// The least inset in pixels from every side of the area within which all its pixels are opaque; -1 when the pixels
    /// cannot be read or no inset would do.
    /// </summary>
    public static int Inset(SKImage image, SKRectI area)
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

    /// <summary>
    /// How many of the outermost rings of pixels are wholly clear, counting up to <paramref name="most"/>; 0 when the pixels
    /// cannot be read.
    /// </summary>
    public static int ClearRim(SKImage image, int most)
    {
        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.ColorType.GetBytesPerPixel() != 4 || pixmap.AlphaType != SKAlphaType.Premul)
            return 0;

        // Premultiplied, a clear pixel is zero in every channel.
        var (width, height, stride) = (pixmap.Width, pixmap.Height, pixmap.RowBytes / sizeof(uint));
        var pixels = pixmap.GetPixelSpan<uint>();
        for (var ring = 0; ring < most; ring++)
        {
            var (right, bottom) = (width - 1 - ring, height - 1 - ring);
            if (right <= ring || bottom <= ring)
                return ring;
            if (pixels.Slice(ring * stride + ring, right - ring + 1).ContainsAnyExcept(0u)
                || pixels.Slice(bottom * stride + ring, right - ring + 1).ContainsAnyExcept(0u))
                return ring;
            for (var y = ring + 1; y < bottom; y++)
            {
                if ((pixels[y * stride + ring] | pixels[y * stride + right]) != 0)
                    return ring;
            }
        }

        return most;
    }
}
