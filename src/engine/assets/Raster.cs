using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// A vector sprite's pixels at one size, painted by whichever thread first needs them. Once a window has drawn them they are
/// moved onto its graphics card, and the copy in memory is freed: what draws in memory, or needs the pixels to make smaller
/// levels from, has them painted again, and they then stay in memory. Copied onto a picture sheet's page, the pixels on the
/// card are freed too, and the page serves them until they leave it; they are then painted again.
/// </summary>
internal sealed class Raster
{
    // A texture must be freed on the thread that draws, so what is dropped elsewhere waits for that thread's next frame.
    private static readonly ConcurrentQueue<SKImage> Dropped = new();

    private static readonly StrongBox<int> Painted = new(), Reordered = new();

    private readonly VectorSprite sprite;
    private readonly Func<bool, Texture> paint;
    private Lazy<Texture> inMemory;

    // Whether the pixels that inMemory paints are in the order of a texture on a card rather than this platform's. They are
    // asked for only when a window is to move them onto its card; for any other use they are painted again.
    private StrongBox<bool> inCardOrder = new();
    private Task? painting;
    private (Texture Texture, GRContext Card)? onCard;
    private (PictureSheet.Lodging Lodging, GRContext Card)? lodged;

    /// <param name="paint">Paints the pixels, in the order of a texture on a card if it is told so.</param>
    public Raster(VectorSprite sprite, Vector2 size, Vector2 pixels, Func<bool, Texture> paint)
    {
        (this.sprite, Size, Pixels, this.paint) = (sprite, size, pixels, paint);
        inMemory = Painter();
    }

    /// <summary>How many rasters have pixels in memory that they have not freed.</summary>
    public static int InMemoryCount => Volatile.Read(ref Painted.Value);

    /// <summary>The order of bytes that a window's card keeps its textures in, into which pixels are moved as they are.</summary>
    public static SKColorType CardOrder => SKColorType.Rgba8888;

    /// <summary>How many pixels moved onto a card were in another order, which its driver reordered one by one.</summary>
    public static int ReorderedCount => Volatile.Read(ref Reordered.Value);

    /// <summary>In canvas units.</summary>
    public Vector2 Size { get; }

    public Vector2 Pixels { get; }

    public float Bytes => 4 * Pixels.X * Pixels.Y;

    /// <summary>Whether its pixels are ready, in memory or on a card.</summary>
    public bool IsPainted
    {
        get
        {
            lock (this)
                return onCard is not null || inMemory.IsValueCreated || lodged?.Lodging.IsServing == true;
        }
    }

    /// <summary>Whether its painting threw: it then holds no pixels, and a frame that shows it is given what was thrown.</summary>
    public bool IsFaulted
    {
        get
        {
            lock (this)
                return painting is { IsFaulted: true };
        }
    }

    /// <summary>Begins on a worker when first asked for.</summary>
    public Task Painting => PaintingFor(card: null);

    /// <summary>
    /// The painting, begun on a worker when first asked for: in the order of a texture on <paramref name="card"/> if it begins
    /// here for a window that will move the pixels there, so that moving them is a plain copy.
    /// </summary>
    public Task PaintingFor(GRContext? card)
    {
        lock (this)
        {
            var pixels = inMemory;
            if (painting is null && !pixels.IsValueCreated)
                OrderFor(card);
            return painting ??= Task.Run(() => pixels.Value);
        }
    }

    /// <summary>Paints on this thread what <see cref="PaintingFor"/> would begin on a worker, unless that has begun.</summary>
    public void PaintFor(GRContext? card)
    {
        TaskCompletionSource here;
        Lazy<Texture> pixels;
        lock (this)
        {
            // A frame may have shown it since it was asked for.
            if (painting is not null || IsPainted)
                return;
            OrderFor(card);
            here = new TaskCompletionSource();
            (pixels, painting) = (inMemory, here.Task);
        }

        // What the painter throws is thrown again to the frame that asks for the pixels, which logs it.
        try
        {
            _ = pixels.Value;
            here.SetResult();
        }
        catch (Exception error)
        {
            here.SetException(error);
        }
    }

    /// <summary>Handed to someone other than the renderer, who may still be using it: only the collector may free it.</summary>
    public bool IsLent { get; set; }

    /// <summary>When a window last drew it, in real seconds; for the window's <see cref="RasterShelf"/> only.</summary>
    public double LastSeen { get; set; }

    /// <summary>Whether that shelf counts it already.</summary>
    public bool IsShelved { get; set; }

    /// <summary>Whether it was wanted in memory after it was moved, so that it is never moved again.</summary>
    private bool StaysInMemory { get; set; }

    /// <summary>Whether it was wanted as a texture of its own after it lodged on a page, so that it never lodges again.</summary>
    private bool StaysOwn { get; set; }

    /// <summary>Frees the textures dropped since the last frame. Only the thread that draws on a card calls it.</summary>
    public static void FreeDropped()
    {
        while (Dropped.TryDequeue(out var texture))
            texture.Dispose();
    }

    /// <summary>The pixels in memory, painted now if they are not, or were moved away.</summary>
    /// <param name="card">The graphics card that a window draws them on, for which they may be in its order.</param>
    public Texture InMemory(GRContext? card = null)
    {
        while (true)
        {
            Lazy<Texture> pixels;
            StrongBox<bool> order;
            lock (this)
            {
                // A lodging whose place was given up holds no pixels: painted again, they may move onto the card again.
                StaysInMemory |= onCard is not null || lodged?.Lodging.IsServing == true;
                (pixels, order) = (inMemory, inCardOrder);
            }

            var painted = pixels.Value;
            if (!order.Value || card is not null)
                return painted;

            lock (this)
            {
                if (inMemory == pixels)
                    _ = InPlatformOrder();
            }
        }
    }

    /// <summary>What a window drawing on <paramref name="card"/> draws, once the pixels are painted; null until they are.</summary>
    public Texture? Shown(GRContext? card)
    {
        lock (this)
        {
            // Drawn in memory, the pixels stay there: a card and a canvas in memory taking turns would repaint them each time.
            StaysInMemory |= card is null;
            if (card is null && !InPlatformOrder())
                return null;
            if (lodged is var (lodging, lodgedOn))
            {
                if (lodgedOn == card && lodging.Texture is { } served)
                {
                    if (!StaysInMemory && !StaysOwn)
                        return served;

                    // Until its pixels are painted again, the page's copy goes on showing: the picture never blinks.
                    if (!inMemory.IsValueCreated)
                    {
                        if (painting is null)
                            OrderFor(card);
                        var pixels = inMemory;
                        painting ??= Task.Run(() => pixels.Value);
                        return served;
                    }
                }

                lodging.Leave();
                lodged = null;
            }

            if (onCard is var (moved, movedTo))
            {
                if (movedTo == card && !StaysInMemory)
                    return moved;

                // Until its pixels are painted again in memory, those on this card go on showing: the picture never blinks.
                if (movedTo == card && !inMemory.IsValueCreated)
                {
                    var pixels = inMemory;
                    painting ??= Task.Run(() => pixels.Value);
                    return moved;
                }

                onCard = null;
                NativeHeap.FreedOnCard(BytesOf(moved.Image));
                if (movedTo == card)
                    moved.Image.Dispose();
                else
                    Dropped.Enqueue(moved.Image);
            }

            if (!inMemory.IsValueCreated)
                return null;

            var painted = inMemory.Value;
            // The texture may be a column or row wider than the pixels, which keep their own area of it.
            if (card is null || IsLent || StaysInMemory || CardSides.Upload(painted.Image, card) is not { } texture)
                return painted;

            if (painted.Image.ColorType != CardOrder)
                Interlocked.Increment(ref Reordered.Value);

            // Someone else may be painting from the old pixels' holder, so a fresh one stands ready for the next painting.
            onCard = (painted with { Image = texture }, card);
            (inMemory, painting) = (Painter(), null);
            painted.Image.Dispose();
            Interlocked.Decrement(ref Painted.Value);
            NativeHeap.Freed(Bytes);
            return onCard.Value.Texture;
        }
    }

    /// <summary>
    /// Hands its texture on the card over to a page that now holds a copy of it, which frees it: true if it did. Only the
    /// thread that draws on that card calls it, once the copy is drawn.
    /// </summary>
    public bool Lodge(PictureSheet.Lodging lodging, SKImage image, GRContext card)
    {
        lock (this)
        {
            if (onCard is not var (moved, movedTo) || movedTo != card || !ReferenceEquals(moved.Image, image) || StaysInMemory
                || StaysOwn || IsLent)
                return false;

            (onCard, lodged) = (null, (lodging, card));
            NativeHeap.FreedOnCard(BytesOf(image));
            image.Dispose();
            return true;
        }
    }

    /// <summary>Asks that the pixels be a texture of their own from the next frame on, for a use that a page cannot serve.</summary>
    public void KeepOwn()
    {
        lock (this)
            StaysOwn = true;
    }

    /// <summary>Asks that the pixels be in memory from the next frame on, for a use that a texture on a card cannot serve.</summary>
    public void KeepInMemory()
    {
        lock (this)
            StaysInMemory = true;
    }

    public void Release() => sprite.Release(this);

    /// <summary>Frees the pixels, but those in memory only if nobody else may still be using them.</summary>
    public void Free(bool onThisThread)
    {
        lock (this)
        {
            if (lodged is var (lodging, _))
            {
                lodging.Leave();
                lodged = null;
            }

            if (onCard is var (moved, _))
            {
                NativeHeap.FreedOnCard(BytesOf(moved.Image));
                if (onThisThread)
                    moved.Image.Dispose();
                else
                    Dropped.Enqueue(moved.Image);
                onCard = null;
            }

            if (IsLent || !inMemory.IsValueCreated || !onThisThread)
                return;

            inMemory.Value.Image.Dispose();
            Interlocked.Decrement(ref Painted.Value);
            NativeHeap.Freed(Bytes);
        }
    }

    // A canvas in memory draws pixels of the other order through other steps, which round a little differently: what is
    // drawn in memory is painted again in this platform's order, as it always was. The pixels in the card's order may still
    // be drawn by a window, so the collector frees them.
    private bool InPlatformOrder()
    {
        if (!inCardOrder.Value)
            return true;

        // Work under way is let finish, so that what it paints is counted before it is given up.
        if (!inMemory.IsValueCreated && painting is { IsCompleted: false })
            return false;

        if (inMemory.IsValueCreated)
            Interlocked.Decrement(ref Painted.Value);
        (inMemory, painting) = (Painter(), null);
        return true;
    }

    // Only pixels that a window will move onto its card, and leave there, are worth painting in its order.
    private void OrderFor(GRContext? card)
    {
        if (card is not null && !IsLent && !StaysInMemory)
            inCardOrder.Value = true;
    }

    private static double BytesOf(SKImage texture) => 4.0 * texture.Width * texture.Height;

    private Lazy<Texture> Painter()
    {
        var order = inCardOrder = new StrongBox<bool>();
        return new(() =>
        {
            var painted = paint(order.Value) with { Raster = this };
            Interlocked.Increment(ref Painted.Value);
            return painted;
        });
    }
}
