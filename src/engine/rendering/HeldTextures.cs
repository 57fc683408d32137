using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Textures made on the card from pictures in memory, one for each picture, each freed once its picture is freed or
/// collected, or has not been asked for a while; it is made again should it be.
/// </summary>
/// <param name="bytesOf">What a texture holds, counted as freed when it is.</param>
internal sealed class HeldTextures(Func<SKImage, double> bytesOf)
{
    // As long as Skia keeps the textures it makes itself: a texture is a second copy of its picture, and quick to make again.
    private const long UnusedMilliseconds = 3000;

    // A picture is shared by every world in the process, but only the window's world draws on a graphics card.
    private readonly ConditionalWeakTable<SKImage, Held> made = [];

    // A texture must be freed on the thread that draws, so none is left to the collector with its picture.
    private readonly List<(WeakReference<SKImage> Picture, Held Held)> held = [];

    /// <summary>How many textures are held.</summary>
    public int Count => held.Count;

    /// <summary>The texture made for the picture, or the picture itself if none could be; null if none was tried.</summary>
    public SKImage? Find(SKImage image)
    {
        if (!made.TryGetValue(image, out var known))
            return null;

        known.LastUsed = Environment.TickCount64;
        return known.Texture;
    }

    /// <summary>
    /// Keeps the texture made for the picture and returns it; a picture whose texture could not be made is drawn as it is,
    /// and not tried again while it is asked for.
    /// </summary>
    public SKImage Keep(SKImage image, SKImage? texture)
    {
        var known = new Held(texture ?? image) { LastUsed = Environment.TickCount64 };
        made.AddOrUpdate(image, known);
        if (known.Texture != image)
            held.Add((new WeakReference<SKImage>(image), known));
        return known.Texture;
    }

    /// <summary>
    /// Frees the textures of pictures that have been freed or collected, and of those not asked for a while. Only the thread
    /// that draws calls it.
    /// </summary>
    public void Tidy()
    {
        var unusedSince = Environment.TickCount64 - UnusedMilliseconds;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (reference, known) = held[i];
            var isAlive = reference.TryGetTarget(out var picture) && picture.Handle != IntPtr.Zero;
            if (isAlive && known.LastUsed >= unusedSince)
                continue;

            if (isAlive)
                made.Remove(picture!);
            NativeHeap.FreedOnCard(bytesOf(known.Texture));
            known.Texture.Dispose();
            held[i] = held[^1];
            held.RemoveAt(held.Count - 1);
        }
    }

    private sealed class Held(SKImage texture)
    {
        public SKImage Texture => texture;

        public long LastUsed { get; set; }
    }
}
