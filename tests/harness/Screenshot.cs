/*
 * Encodes a captured picture of the world as PNG; the pixels are a view into that picture, which
 * must outlive them.
 */
using SkiaSharp;

namespace Corvane.GridloVantry.Harness;

/// <summary>A world's screen as a PNG file.</summary>
public static class Screenshot
{
    public static void Save(World world, string file)
    {
        using var picture = Renderer.Capture(world);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        AtomicFile.Write(file, png.AsSpan());
    }
}
