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
    // As long as Skia keeps the textures it makes itself: a texture is a second copy of its picture, and quick to make again.
    private const long UnusedMilliseconds = 3000;

    // A picture is shared by every world in the process, but only the window's world draws on a graphics card.
    private static readonly ConditionalWeakTable<SKImage, Levels> Made = [];

    // A texture must be freed on the thread that draws, so none is left to the collector with its picture.
    private static readonly List<(WeakReference<SKImage> Picture, Levels Levels)> Held = [];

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
        {
            made.LastUsed = Environment.TickCount64;
            return made.Texture;
        }

        if (budget.IsSpent || image.IsTextureBacked)
            return null;

        using var spending = budget.Spend();
        made = new Levels(image.ToTextureImage(graphics, mipmapped: true) ?? image) { LastUsed = Environment.TickCount64 };
        Made.AddOrUpdate(image, made);
        if (made.Texture != image)
            Held.Add((new WeakReference<SKImage>(image), made));
        return made.Texture;
    }

    /// <summary>
    /// Frees the textures of pictures that have been freed or collected, and of those not drawn small for a while, which are
    /// made again should they be. Only the thread that draws calls it.
    /// </summary>
    public static void Tidy()
    {
        var unusedSince = Environment.TickCount64 - UnusedMilliseconds;
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            var (reference, levels) = Held[i];
            var isAlive = reference.TryGetTarget(out var picture) && picture.Handle != IntPtr.Zero;
            if (isAlive && levels.LastUsed >= unusedSince)
                continue;

            if (isAlive)
                Made.Remove(picture!);
            NativeHeap.Freed(levels.Texture.Width * levels.Texture.Height * 16.0 / 3);
            levels.Texture.Dispose();
            Held[i] = Held[^1];
            Held.RemoveAt(Held.Count - 1);
        }
    }

    private sealed class Levels(SKImage texture)
    {
        public SKImage Texture => texture;

        public long LastUsed { get; set; }
    }
}
