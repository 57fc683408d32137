using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Textures for still pictures in memory whose sides the card should not have: left to it, Skia would move such a picture
/// onto the card as it is. A copy is made when the picture is first drawn on the card, and freed once the picture is freed
/// or has not been drawn for a while; Skia, never given the picture itself, makes no texture of its own for it.
/// </summary>
internal static class CardCopies
{
    // As long as Skia keeps the textures it makes itself, as the copies of pictures shown smaller do.
    private const long UnusedMilliseconds = 3000;

    // A picture is shared by every world in the process, but only the window's world draws on a graphics card.
    private static readonly ConditionalWeakTable<SKImage, Copy> Made = [];

    // A texture must be freed on the thread that draws, so none is left to the collector with its picture.
    private static readonly List<(WeakReference<SKImage> Picture, Copy Copy)> Held = [];

    /// <summary>How many copies are held.</summary>
    public static int Count => Held.Count;

    /// <summary>What to draw a still picture from on <paramref name="card"/>: the picture itself, or its copy there.</summary>
    public static SKImage Of(SKImage image, GRContext card)
    {
        if (image.IsTextureBacked || CardSides.Fit(image.Width, image.Height))
            return image;
        if (Made.TryGetValue(image, out var made))
        {
            made.LastUsed = Environment.TickCount64;
            return made.Texture;
        }

        // A picture whose copy cannot be made is drawn as it is, and not tried again.
        made = new Copy(CardSides.Upload(image, card) ?? image) { LastUsed = Environment.TickCount64 };
        Made.AddOrUpdate(image, made);
        if (made.Texture != image)
            Held.Add((new WeakReference<SKImage>(image), made));
        return made.Texture;
    }

    /// <summary>
    /// Frees the copies of pictures that have been freed or collected, and of those not drawn for a while, which are made
    /// again should they be. Only the thread that draws calls it.
    /// </summary>
    public static void Tidy()
    {
        var unusedSince = Environment.TickCount64 - UnusedMilliseconds;
        for (var i = Held.Count - 1; i >= 0; i--)
        {
            var (reference, copy) = Held[i];
            var isAlive = reference.TryGetTarget(out var picture) && picture.Handle != IntPtr.Zero;
            if (isAlive && copy.LastUsed >= unusedSince)
                continue;

            if (isAlive)
                Made.Remove(picture!);
            NativeHeap.Freed(4.0 * copy.Texture.Width * copy.Texture.Height);
            copy.Texture.Dispose();
            Held[i] = Held[^1];
            Held.RemoveAt(Held.Count - 1);
        }
    }

    private sealed class Copy(SKImage texture)
    {
        public SKImage Texture => texture;

        public long LastUsed { get; set; }
    }
}
