using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Textures with their smaller levels, for the pictures drawn at under half their size. Left to it, the graphics driver makes
/// the levels itself when a texture it already holds is first drawn small, and without a graphics card that costs several
/// frames' time in one; levels made from the picture's own pixels cost a few milliseconds, and are uploaded with it.
/// </summary>
internal static class Mipmaps
{
    // A picture is shared by every world in the process, but only the window's world draws on a graphics card.
    private static readonly ConditionalWeakTable<SKImage, SKImage> Made = [];

    // A texture must be freed on the thread that draws, so none is left to the collector with its picture.
    private static readonly List<(WeakReference<SKImage> Picture, SKImage Texture)> Held = [];

    /// <summary>How many textures with levels are held.</summary>
    public static int Count => Held.Count;

    /// <summary>
    /// What to draw the picture from: itself on a canvas in memory, which makes its own levels; else a texture with levels, or
    /// null if none can be made in what the frame has left, or from a texture.
    /// </summary>
    /// <param name="graphics">The graphics card that the frame is drawn on, if it is.</param>
    public static SKImage? Of(SKImage image, GRContext? graphics, RasterBudget budget)
    {
        if (graphics is null)
            return image;
        if (Made.TryGetValue(image, out var made))
            return made;
        if (budget.IsSpent || image.IsTextureBacked)
            return null;

        using var spending = budget.Spend();
        made = image.ToTextureImage(graphics, mipmapped: true) ?? image;
        Made.AddOrUpdate(image, made);
        if (made != image)
            Held.Add((new WeakReference<SKImage>(image), made));
        return made;
    }

    /// <summary>Frees the textures of pictures that have been freed or collected. Only the thread that draws calls it.</summary>
    public static void Tidy() => Held.RemoveAll(static held =>
    {
        if (held.Picture.TryGetTarget(out var picture) && picture.Handle != IntPtr.Zero)
            return false;

        held.Texture.Dispose();
        return true;
    });
}
