using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Keeps the sides of the textures that pictures are drawn from off powers of two. The software driver readies its drawing
/// code apart for a texture with such a side, at the first draw of each way of drawing it, and almost every picture's
/// texture has none: with every texture among the rest, it readies each way once. A side that would be one grows by a
/// column or row that copies the picture's edge, so that filtering within the picture reads what it read at the texture's
/// edge before, and the picture keeps its own area of the texture.
/// </summary>
public static class CardSides
{
    /// <summary>The side, or the least longer one that is no power of two: 1 and 2 become 3, 32 becomes 33.</summary>
    public static int Of(int side) => !BitOperations.IsPow2(side) ? side : side <= 2 ? 3 : side + 1;

    /// <summary>Whether a texture of these sides would be readied apart.</summary>
    public static bool Fit(int width, int height) => Of(width) == width && Of(height) == height;

    /// <summary>
    /// A copy of the pixels with the sides <see cref="Of"/> gives, its last column and row copied outwards; null when the
    /// sides are right already or the pixels cannot be read.
    /// </summary>
    public static SKImage? Padded(SKImage image)
    {
        var (width, height) = (image.Width, image.Height);
        var (across, down) = (Of(width), Of(height));
        if (across == width && down == height)
            return null;

        using var pixmap = image.PeekPixels();
        if (pixmap is null || pixmap.BytesPerPixel != sizeof(uint))
            return null;

        using var bitmap = new SKBitmap(pixmap.Info.WithSize(across, down));
        var from = pixmap.GetPixelSpan<uint>();
        var to = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (stride, toStride) = (pixmap.RowBytes / sizeof(uint), bitmap.RowBytes / sizeof(uint));
        for (var y = 0; y < down; y++)
        {
            var row = to.Slice(y * toStride, across);
            from.Slice(Math.Min(y, height - 1) * stride, width).CopyTo(row);
            row[width..].Fill(row[width - 1]);
        }

        // Immutable, the bitmap lends the image its pixels instead of having them copied.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>The pixels moved onto a card as a texture with the sides <see cref="Of"/> gives; null if that fails.</summary>
    internal static SKImage? Upload(SKImage image, GRContext card)
    {
        if (Padded(image) is not { } padded)
            return image.ToTextureImage(card);

        using (padded)
        {
            var texture = padded.ToTextureImage(card);
            NativeHeap.Freed(4.0 * padded.Width * padded.Height);
            return texture;
        }
    }
}
