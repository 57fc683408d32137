using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Textures with their smaller levels, for the pictures drawn at under half their size. Left to it, the graphics driver makes
/// the levels itself when a texture it already holds is first drawn small, and without a graphics card that costs several
/// frames' time in one; levels made from the picture's own pixels cost a few milliseconds, and are uploaded with it.
/// </summary>
internal static class Mipmaps
{
    private static readonly HeldTextures Made = new(static texture => texture.Width * texture.Height * 16.0 / 3);

    /// <summary>How many textures with levels are held.</summary>
    public static int Count => Made.Count;

    /// <summary>
    /// What to draw the picture from: itself on a canvas in memory, which makes its own levels; else a texture with levels, or
    /// null if none can be made in what the frame has left, or from a texture.
    /// </summary>
    /// <param name="graphics">The graphics card that the frame is drawn on, if it is.</param>
    public static SKImage? Of(SKImage image, GRContext? graphics, RasterBudget budget)
    {
        if (graphics is null)
            return image;
        if (Made.Find(image) is { } made)
            return made;
        if (budget.IsSpent || image.IsTextureBacked)
            return null;

        using var spending = budget.Spend();
        return Made.Keep(image, image.ToTextureImage(graphics, mipmapped: true));
    }

    /// <summary>
    /// Frees the textures of pictures that have been freed or collected, and of those not drawn small for a while, which are
    /// made again should they be. Only the thread that draws calls it.
    /// </summary>
    public static void Tidy() => Made.Tidy();
}
