using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Copies the small still pictures that a window draws onto a few large textures. A graphics card switches textures at a
/// price in every draw, and Skia batches the draws that come from one texture, so a lobby of tiles costs a handful of
/// switches instead of one for each picture. A picture is copied in the frame after its first showing, before anything is
/// drawn, and its place is given up once the picture is disposed or has long not been drawn.
/// </summary>
public sealed class PictureSheet : IDisposable
{
    /// <summary>Pixels a side of a page, and the most a picture may have to share one.</summary>
    internal const int Side = 2048, LargestSide = Side / 4 - 2 * Gutter, SmallArea = 180 * 180;

    private const int MaxPages = 3, UnseenFrames = 120;

    // A copy of the outermost pixels around each picture, so that filtering at its edge reads what it would read alone.
    private const int Gutter = 1;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly (int Across, int Down)[] Around = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    private readonly ConditionalWeakTable<SKImage, Place> placed = [];
    private readonly List<(WeakReference<SKImage> Image, Place Place)> held = [];
    private readonly List<SKImage> waiting = [];
    private readonly Dictionary<SKImage, int> asked = new(ReferenceEqualityComparer.Instance);
    private readonly List<Page> pages = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private GRRecordingContext? graphics;
    private int frame;

    /// <summary>Whether a raster canvas is served too. Without a graphics card nothing is gained, so only tests ask.</summary>
    public bool ServesRaster { get; set; }

    /// <summary>How many pictures have been copied onto a page: a frame that shows only what is placed copies none.</summary>
    public int Copies { get; private set; }

    /// <summary>The textures it keeps.</summary>
    public int Pages => pages.Count;

    /// <summary>The bytes of those textures.</summary>
    public long PageBytes => pages.Sum(static page => 4L * Side * page.Height);

    private bool IsServing { get; set; }

    /// <summary>Begins a frame on a canvas: gives up the places of disposed pictures and copies those that wait.</summary>
    internal void Begin(SKCanvas canvas)
    {
        var context = canvas.Context;
        IsServing = context is not null || ServesRaster;
        if (!IsServing)
            return;

        // The pages of a graphics context that has gone are of no use to the next.
        if (!ReferenceEquals(context, graphics))
        {
            Clear();
            graphics = context;
        }

        frame++;
        Tidy(keepSince: int.MinValue);
        if (pages.Count > 1 && frame % UnseenFrames == 0)
            Gather();
        if (waiting.Count > 0)
            CopyWaiting();
    }

    /// <summary>The texture to draw instead: the picture's place on a page, or the picture itself until it has one.</summary>
    internal Texture Find(Texture texture)
    {
        if (!IsServing || !texture.IsStill)
            return texture;

        var image = texture.Image;
        if (placed.TryGetValue(image, out var place))
        {
            place.LastFrame = frame;
            var area = texture.Area;
            area.Offset(place.Left, place.Top);
            return texture with { Image = place.Page.Image, Area = area };
        }

        if (image.Width <= LargestSide && image.Height <= LargestSide)
        {
            ref var times = ref CollectionsMarshal.GetValueRefOrAddDefault(asked, image, out var isKnown);
            times++;
            if (!isKnown)
                waiting.Add(image);
        }

        return texture;
    }

    public void Dispose()
    {
        Clear();
        copy.Dispose();
    }

    // A large picture earns its place by being drawn more than once a frame, as a frame that all tiles share is; one that
    // is drawn once, such as a tile's own picture, would only crowd out many small ones.
    private bool IsWorthPlacing(SKImage image) =>
        image.Width * image.Height <= SmallArea || asked.GetValueOrDefault(image) > 1;

    private void CopyWaiting()
    {
        foreach (var image in waiting)
        {
            if (image.Handle == IntPtr.Zero || !IsWorthPlacing(image) || placed.TryGetValue(image, out _)
                || Allocate(image.Width, image.Height) is not { } place)
                continue;

            Paint(place, image);
            place.LastFrame = frame;
            placed.Add(image, place);
            held.Add((new WeakReference<SKImage>(image), place));
            Copies++;
        }

        waiting.Clear();
        asked.Clear();
    }

    // The edges are stretched a pixel outwards: what filtering then reads beyond the picture is the picture's own edge.
    private void Paint(Place place, SKImage image)
    {
        var (canvas, w, h, x, y) = (place.Page.Change(), image.Width, image.Height, place.Left, place.Top);
        canvas.DrawImage(image, SKRect.Create(w, h), SKRect.Create(x, y, w, h), Exact, copy);
        foreach (var (across, down) in Around)
        {
            var from = SKRect.Create(across > 0 ? w - 1 : 0, down > 0 ? h - 1 : 0, across == 0 ? w : 1, down == 0 ? h : 1);
            var to = SKRect.Create(
                across < 0 ? x - Gutter : across > 0 ? x + w : x, down < 0 ? y - Gutter : down > 0 ? y + h : y,
                across == 0 ? w : Gutter, down == 0 ? h : Gutter);
            canvas.DrawImage(image, from, to, Exact, copy);
        }
    }

    // What a closed dialog showed holds places on every page, and on the last one a page's worth of memory: the places of
    // what has not been drawn for a while are given up, and the pictures on the last page move into the room, so that it may
    // empty and be given back.
    private void Gather()
    {
        Tidy(keepSince: frame - UnseenFrames);
        if (pages.Count == 1)
            return;

        var last = pages[^1];
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (reference, place) = held[i];
            if (place.Page != last || !reference.TryGetTarget(out var image) || image.Handle == IntPtr.Zero
                || AllocateBefore(pages.Count - 1, image.Width, image.Height) is not { } moved)
                continue;

            Paint(moved, image);
            moved.LastFrame = place.LastFrame;
            last.Free(place.Spot);
            placed.AddOrUpdate(image, moved);
            held[i] = (reference, moved);
        }

        if (last.IsEmpty)
        {
            last.Dispose();
            pages.RemoveAt(pages.Count - 1);
        }
    }

    private Place? AllocateBefore(int end, int width, int height)
    {
        var (w, h) = (width + 2 * Gutter, height + 2 * Gutter);
        for (var i = 0; i < end; i++)
        {
            if (pages[i].Allocate(w, h) is { } spot)
                return new Place(pages[i], spot.Left + Gutter, spot.Top + Gutter, spot);
        }

        return null;
    }

    private Place? Allocate(int width, int height)
    {
        if (AllocateBefore(pages.Count, width, height) is { } place)
            return place;

        var (w, h) = (width + 2 * Gutter, height + 2 * Gutter);

        // What has not been drawn for a while makes room before another page is made, so that what one screen shows stays
        // on few pages.
        var count = held.Count;
        Tidy(keepSince: frame - UnseenFrames);
        if (held.Count < count)
            return Allocate(width, height);
        if (pages.Count == MaxPages)
            return null;

        if (Page.Create(graphics) is not { } fresh)
            return null;

        pages.Add(fresh);
        return fresh.Allocate(w, h) is { } first ? new Place(fresh, first.Left + Gutter, first.Top + Gutter, first) : null;
    }

    /// <summary>Gives up the places of pictures that are gone, and of those not drawn since the given frame.</summary>
    private void Tidy(int keepSince)
    {
        var count = held.Count;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (reference, place) = held[i];
            if (reference.TryGetTarget(out var image) && image.Handle != IntPtr.Zero && place.LastFrame >= keepSince)
                continue;

            place.Page.Free(place.Spot);
            held[i] = held[^1];
            held.RemoveAt(held.Count - 1);
            if (image is not null)
                placed.Remove(image);
        }

        // A page is as much memory as a few screenfuls, so one that has emptied is given back; the first stays for what comes.
        for (var i = pages.Count - 1; i > 0 && held.Count < count; i--)
        {
            if (!pages[i].IsEmpty)
                continue;

            pages[i].Dispose();
            pages.RemoveAt(i);
        }
    }

    private void Clear()
    {
        foreach (var page in pages)
            page.Dispose();
        pages.Clear();
        placed.Clear();
        held.Clear();
        waiting.Clear();
        asked.Clear();
    }

    private sealed record Place(Page Page, int Left, int Top, SKRectI Spot)
    {
        public int LastFrame { get; set; }
    }

    /// <summary>
    /// One texture, filled in shelves: rows of one height, each taken from the left. A page that holds little holds little
    /// memory: its texture is only as tall as its shelves reach, rounded up to a power of two so that a place's pixels are
    /// read at the same points of it, and grows, copied whole, as they reach further. Places never move as it grows.
    /// </summary>
    private sealed class Page(GRRecordingContext? graphics) : IDisposable
    {
        private const int ShelfStep = 16, Lane = Side / 4, LeastHeight = Side / 8;

        private readonly List<Shelf> shelves = [];
        private readonly int[] lanes = new int[Side / Lane];
        private readonly SKPaint clear = new() { BlendMode = SKBlendMode.Clear };
        private SKSurface? surface;
        private SKImage? image;

        /// <summary>What the page holds as of this frame.</summary>
        public SKImage Image => image ??= surface!.Snapshot();

        /// <summary>How tall its texture is.</summary>
        public int Height { get; private set; }

        public static Page? Create(GRRecordingContext? graphics)
        {
            var page = new Page(graphics);
            if (page.Grow(LeastHeight))
                return page;

            page.Dispose();
            return null;
        }

        public bool IsEmpty => shelves.TrueForAll(static shelf => shelf.Live == 0);

        public SKRectI? Allocate(int width, int height)
        {
            // Shelves come in a few heights, so that pictures of about one height share them. An emptied shelf may be
            // taken for a lower height, as long as it would not waste more than half of itself.
            height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            var shelf = shelves.Find(shelf => shelf.Holds == height && shelf.Room(width) is not null)
                ?? shelves.Find(shelf => shelf.Live == 0 && shelf.Height >= height && shelf.Height <= 2 * height);
            if (shelf is null)
            {
                // A shelf spans one lane, so that a tall picture does not claim a whole row of the page.
                var lane = Array.IndexOf(lanes, lanes.Min());
                if (lanes[lane] + height > Side || !Grow(lanes[lane] + height))
                    return null;
                shelves.Add(shelf = new Shelf(lane * Lane, lanes[lane], height));
                lanes[lane] += height;
            }

            if (shelf.Live == 0)
                shelf.Empty(holds: height);
            return SKRectI.Create(shelf.Take(width), shelf.Top, width, height);
        }

        public void Free(SKRectI spot)
        {
            Change().DrawRect(spot, clear);
            shelves.Find(shelf => shelf.Top == spot.Top && shelf.Left <= spot.Left && spot.Left < shelf.Left + Lane)
                ?.Give(spot.Left, spot.Width);
        }

        /// <summary>The canvas to change the page on. The last snapshot goes first, or Skia would copy the whole page.</summary>
        public SKCanvas Change()
        {
            image?.Dispose();
            image = null;
            return surface!.Canvas;
        }

        public void Dispose()
        {
            image?.Dispose();
            surface?.Dispose();
            NativeHeap.Freed(4.0 * Side * Height);
            clear.Dispose();
        }

        /// <summary>Makes the texture at least <paramref name="reach"/> pixels tall, keeping what it holds where it is.</summary>
        private bool Grow(int reach)
        {
            if (reach <= Height)
                return true;

            var height = Math.Max(LeastHeight, (int)BitOperations.RoundUpToPowerOf2((uint)reach));
            var info = new SKImageInfo(Side, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            if ((graphics is null ? SKSurface.Create(info) : SKSurface.Create(graphics, true, info)) is not { } taller)
                return false;

            if (surface is not null)
            {
                using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
                    taller.Canvas.DrawImage(Image, 0, 0, Exact, copy);
                image!.Dispose();
                image = null;
                surface.Dispose();
                NativeHeap.Freed(4.0 * Side * Height);
            }

            (surface, Height) = (taller, height);
            return true;
        }

        /// <summary>A row of pictures of one height, taken from the left; what is given back is taken again first.</summary>
        private sealed class Shelf(int left, int top, int side)
        {
            private readonly List<(int Left, int Width)> gaps = [];
            private int used;

            public int Left => left;

            public int Top => top;

            public int Height { get; } = side;

            /// <summary>The height of the pictures it holds, which may be less than its own.</summary>
            public int Holds { get; private set; } = side;

            public int Live { get; private set; }

            public int? Room(int width)
            {
                var gap = gaps.FindIndex(gap => gap.Width >= width);
                return gap >= 0 ? gaps[gap].Left : Lane - used >= width ? left + used : null;
            }

            public int Take(int width)
            {
                Live++;
                var gap = gaps.FindIndex(gap => gap.Width >= width);
                if (gap < 0)
                    return left + (used += width) - width;

                var (start, room) = gaps[gap];
                if (room == width)
                    gaps.RemoveAt(gap);
                else
                    gaps[gap] = (start + width, room - width);
                return start;
            }

            public void Give(int start, int width)
            {
                Live--;
                gaps.Add((start, width));
            }

            public void Empty(int holds)
            {
                (Holds, used) = (holds, 0);
                gaps.Clear();
            }
        }
    }
}
