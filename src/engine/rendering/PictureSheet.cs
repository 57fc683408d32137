using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Copies the small still pictures that a window draws onto a few large textures. A graphics card switches textures at a
/// price in every draw, and Skia batches the draws that come from one texture, so a lobby of tiles costs a handful of
/// switches instead of one for each picture. A picture is copied in the frame after its first showing, before anything is
/// drawn, and its place is given up once the picture is disposed or has long not been drawn. A picture that a window moved
/// onto its card lodges on the page: it gives up its own texture, and is drawn from the page until it leaves. A page that
/// grew tall and was then left with few pictures has them packed onto a shorter one.
/// </summary>
public sealed class PictureSheet : IDisposable
{
    /// <summary>Pixels a side of a page, and the most a picture may have to share one.</summary>
    internal const int Side = 2048, LargestSide = Side / 4 - 2 * Gutter, SmallArea = 180 * 180;

    private const int MaxPages = 3, UnseenFrames = 120;

    // How many checks in a row, one every so many frames, a page's pictures must fit on one half as tall before they move.
    private const int ChecksToRepack = 3;

    // How long the sheet must have copied nothing before a page is repacked: while a long list scrolls, a new picture comes
    // every few frames, and the copying of a whole page is left to a pause, as between one screen and the next.
    private const int RestFrames = UnseenFrames / 4;

    // The most sizes remembered as having found no room, each of them until room is made.
    private const int MostRoomless = 8;

    // As long as a tint must hold before a picture is given a twin in it, which is made from the picture's own texture.
    private const int SteadyTintFrames = 30;

    // A copy of the outermost pixels around each picture, so that filtering at its edge reads what it would read alone.
    private const int Gutter = 1;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly (int Across, int Down)[] Around = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];
    private static readonly Comparison<(int Index, int Height)> TallerFirst = static (a, b) => b.Height.CompareTo(a.Height);

    private readonly ConditionalWeakTable<SKImage, Place> placed = [];
    private readonly List<Place> held = [];
    private readonly List<Texture> waiting = [];
    private readonly Dictionary<SKImage, int> asked = new(ReferenceEqualityComparer.Instance);

    // How often each is asked for in the walk drawn now: a frame that rehearses, or draws twice, walks the scene more than once.
    private readonly Dictionary<SKImage, int> askedInPass = new(ReferenceEqualityComparer.Instance);
    private readonly List<Page> pages = [];

    // The pictures of a page that would fit on a shorter one, and the places planned for them on the page kept for planning.
    private readonly List<(int Index, int Height)> moving = [];
    private readonly List<SKRectI> spots = [];

    // Sizes that found no room on any page, and the frame at which a place on one may first have been unseen long enough to
    // give way: until then, or until a place is given up, a picture at least as large waits without looking again.
    private readonly List<SKSizeI> roomless = [];
    private int roomlessUntil;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private GRRecordingContext? graphics;
    private CardCopies? grown;
    private Page? planned;
    private int frame, lastCopied;

    /// <summary>Whether a raster canvas is served too. Without a graphics card nothing is gained, so only tests ask.</summary>
    public bool ServesRaster { get; set; }

    /// <summary>How many pictures have been copied onto a page: a frame that shows only what is placed copies none.</summary>
    public int Copies { get; private set; }

    /// <summary>The textures it keeps.</summary>
    public int Pages => pages.Count;

    /// <summary>The bytes of those textures.</summary>
    public long PageBytes => pages.Sum(static page => page.Bytes);

    /// <summary>How many placed pictures are drawn from their page alone, their own textures given up.</summary>
    public int Lodged => held.Count(static place => place.Lodger is not null);

    private bool IsServing { get; set; }

    /// <summary>Begins a frame on a canvas: gives up the places of disposed pictures and copies those that wait.</summary>
    /// <param name="copies">Where pictures in memory are copied from, if not from themselves.</param>
    internal void Begin(SKCanvas canvas, CardCopies? copies)
    {
        var context = canvas.Context;
        grown = copies;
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
        var isDue = frame % UnseenFrames == 0;
        var hasGathered = isDue && pages.Count > 1 && Gather();
        if (waiting.Count > 0)
            CopyWaiting();

        // What waited is copied first, from pages that are all still there; a frame that gathered has copied enough.
        if (isDue && !hasGathered)
            Compact();
    }

    /// <summary>Begins a walk of the frame begun, the rehearsal's or one of the scene's.</summary>
    internal void BeginPass() => askedInPass.Clear();

    /// <summary>The texture to draw instead: the picture's place on a page, or the picture itself until it has one.</summary>
    internal Texture Find(Texture texture)
    {
        if (texture.Lodging is Lodger { Place: { } lodged } lodging && lodging.Sheet == this)
        {
            lodged.LastFrame = frame;
            return texture;
        }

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

        if (OwnSize(texture) is { Width: <= LargestSide, Height: <= LargestSide })
        {
            ref var times = ref CollectionsMarshal.GetValueRefOrAddDefault(asked, image, out var isKnown);
            ref var inPass = ref CollectionsMarshal.GetValueRefOrAddDefault(askedInPass, image, out _);
            times = Math.Max(times, ++inPass);
            if (!isKnown)
                waiting.Add(texture);
        }

        return texture;
    }

    public void Dispose()
    {
        Clear();
        copy.Dispose();
    }

    // A large picture earns its place by being drawn more than once in one walk of a frame, as a frame that all tiles share is; one that
    // is drawn once, such as a tile's own picture, would only crowd out many small ones.
    private bool IsWorthPlacing(SKImage image, SKSizeI size) =>
        size.Width * size.Height <= SmallArea || asked.GetValueOrDefault(image) > 1;

    /// <summary>
    /// The picture's own size: moved onto the card, or tinted from a copy there, it may have a column or row more, a copy of its
    /// edge that a page's gutter copies too.
    /// </summary>
    internal static SKSizeI OwnSize(in Texture texture) => texture.OwnPixels ?? (texture.Raster is { Pixels: var pixels }
        ? new SKSizeI((int)pixels.X, (int)pixels.Y)
        : new SKSizeI(texture.Image.Width, texture.Image.Height));

    private void CopyWaiting()
    {
        foreach (var texture in waiting)
        {
            var image = texture.Image;
            if (image.Handle == IntPtr.Zero)
                continue;

            var size = OwnSize(texture);
            if (!IsWorthPlacing(image, size) || placed.TryGetValue(image, out _) || IsRoomless(size))
                continue;

            if (Room(size.Width, size.Height) is not var (page, spot))
            {
                NoteRoomless(size);
                continue;
            }

            var place = At(page, spot, size.Width, size.Height, new WeakReference<SKImage>(image));

            Paint(place, image);
            place.LastFrame = frame;
            held.Add(place);
            (Copies, lastCopied) = (Copies + 1, frame);

            // Its own texture is a second copy of what the page now holds, and is freed once it is drawn onto the page. A
            // sliced picture asks for one slice first, so the lodging serves the whole picture, as its own texture did.
            var lodging = new Lodger(this, texture with { Area = SKRect.Create(size.Width, size.Height) }) { Place = place };
            if (graphics is GRContext card && texture.Raster is { } raster && raster.Lodge(lodging, image, card))
                place.Lodger = lodging;
            else
                placed.Add(image, place);
        }

        waiting.Clear();
        asked.Clear();
        askedInPass.Clear();
    }

    // The edges are stretched a pixel outwards: what filtering then reads beyond the picture is the picture's own edge.
    private void Paint(Place place, SKImage image)
    {
        var (canvas, w, h, x, y) = (place.Page.Change(), place.Width, place.Height, place.Left, place.Top);

        // A picture in memory is copied from its copy on the card, whose sides the driver draws as it does the rest.
        if (grown is not null)
            image = grown.Of(image, graphics as GRContext);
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
    // empty and be given back. It tells whether any moved.
    private bool Gather()
    {
        Tidy(keepSince: frame - UnseenFrames);
        if (pages.Count == 1)
            return false;

        var (last, hasMoved) = (pages[^1], false);
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var place = held[i];
            if (place.Page != last || !place.IsAlive(out var image)
                || RoomBefore(pages.Count - 1, place.Width, place.Height) is not var (page, spot))
                continue;

            var moved = At(page, spot, place.Width, place.Height, place.Image);

            // A lodged picture has no pixels but those on the page, which are moved with their gutters as they are.
            if (place.Lodger is { } lodger)
            {
                Move(place, moved);
                (moved.Lodger, lodger.Place) = (lodger, moved);
            }
            else
            {
                Paint(moved, image!);
                placed.AddOrUpdate(image!, moved);
            }

            moved.LastFrame = place.LastFrame;
            last.Free(place.Spot);
            held[i] = moved;
            hasMoved = true;
        }

        if (last.IsEmpty)
        {
            last.Dispose();
            pages.RemoveAt(pages.Count - 1);
            roomless.Clear();
        }

        return hasMoved;
    }

    // A page stays as tall as it grew while it held the most, as when a dialog opened over the lobby: once the pictures left
    // on it have fitted on a page half as tall or less for a few checks in a row, they are copied onto a new one, and the old
    // page is given back. While dialogs open one after another, what they show comes and goes, and a page packed short
    // between two of them would soon send the next one's pictures onto another page: a check after which the page held at
    // any time more than a page half as tall could hold starts the count again.
    private void Compact()
    {
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var fits = page.TakeMostArea() <= (long)Side * page.Height / 2 && page.Height > Page.LeastHeight && Plan(page);
            page.FittingChecks = fits ? page.FittingChecks + 1 : 0;
            if (page.FittingChecks >= ChecksToRepack && frame - lastCopied >= RestFrames && Repacked(page) is { } packed)
            {
                pages[i] = packed;
                roomless.Clear();
            }
        }
    }

    // A picture that still has a texture of its own and has not been drawn for a while is left behind, and is copied again
    // should it show again, as one that gave its place up to make room. A lodged picture has no other pixels, and moves.
    private bool Moves(Place place) => place.Lodger is not null || place.LastFrame >= frame - UnseenFrames;

    // The tallest first, so that they share few shelves. The new page would be as tall as growing would have made it for what
    // it holds, as every page is, which leaves some room below its places for what comes next. The places are planned on a
    // page without a texture, kept for the next plan, so that planning leaves little garbage.
    private bool Plan(Page page)
    {
        moving.Clear();
        spots.Clear();
        for (var i = 0; i < held.Count; i++)
        {
            if (held[i].Page == page && Moves(held[i]))
                moving.Add((i, held[i].Height));
        }

        // A page on which nothing moves is left as it is: its pictures are given up as any long unseen.
        if (moving.Count == 0)
            return false;

        moving.Sort(TallerFirst);
        planned ??= Page.Plan(graphics);
        planned.Reset();
        foreach (var (i, _) in moving)
        {
            if (planned.Allocate(held[i].Width + 2 * Gutter, held[i].Height + 2 * Gutter) is not { } spot)
                return false;
            spots.Add(spot);
        }

        return Page.HeightFor(planned.Height) <= page.Height / 2;
    }

    // Moves the pictures onto the page last planned.
    private Page? Repacked(Page page)
    {
        var fresh = planned;
        planned = null;
        if (fresh?.Realise() != true)
        {
            fresh?.Dispose();
            return null;
        }

        for (var n = 0; n < moving.Count; n++)
        {
            var (i, spot) = (moving[n].Index, spots[n]);
            var place = held[i];
            var moved = new Place(fresh, spot.Left + Gutter, spot.Top + Gutter, place.Width, place.Height, spot, place.Image)
            {
                LastFrame = place.LastFrame,
                Lodger = place.Lodger,
            };
            Move(place, moved);
            if (place.Lodger is { } lodger)
                lodger.Place = moved;
            else if (place.Image.TryGetTarget(out var image))
                placed.AddOrUpdate(image, moved);
            held[i] = moved;
        }

        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Page != page)
                continue;

            Evict(held[i]);
            held[i] = held[^1];
            held.RemoveAt(held.Count - 1);
        }

        page.Dispose();
        return fresh;
    }

    private void Move(Place from, Place to)
    {
        var (w, h) = (from.Width + 2 * Gutter, from.Height + 2 * Gutter);
        var pixels = from.Page.Image;
        to.Page.Change().DrawImage(
            pixels, SKRect.Create(from.Left - Gutter, from.Top - Gutter, w, h), SKRect.Create(to.Left - Gutter, to.Top - Gutter, w, h),
            Exact, copy);
    }

    private static Place At(Page page, SKRectI spot, int width, int height, WeakReference<SKImage> image) =>
        new(page, spot.Left + Gutter, spot.Top + Gutter, width, height, spot, image);

    private (Page Page, SKRectI Spot)? RoomBefore(int end, int width, int height)
    {
        var (w, h) = (width + 2 * Gutter, height + 2 * Gutter);
        for (var i = 0; i < end; i++)
        {
            if (pages[i].Allocate(w, h) is { } spot)
                return (pages[i], spot);
        }

        return null;
    }

    private (Page Page, SKRectI Spot)? Room(int width, int height)
    {
        if (RoomBefore(pages.Count, width, height) is { } room)
            return room;

        // What has not been drawn for a while makes room before another page is made, so that what one screen shows stays
        // on few pages.
        var count = held.Count;
        Tidy(keepSince: frame - UnseenFrames);
        if (held.Count < count)
            return Room(width, height);

        if (pages.Count < MaxPages && Page.Create(graphics) is { } fresh)
        {
            pages.Add(fresh);
            return fresh.Allocate(width + 2 * Gutter, height + 2 * Gutter) is { } first ? (fresh, first) : null;
        }

        // A page packed anew grows after all once no other page can be made, so that the sheet holds as much as it did.
        var hasLifted = false;
        foreach (var page in pages)
            hasLifted |= page.LiftReach();
        return hasLifted ? RoomBefore(pages.Count, width, height) : null;
    }

    private bool IsRoomless(SKSizeI size)
    {
        if (roomless.Count > 0 && frame >= roomlessUntil)
            roomless.Clear();
        foreach (var other in roomless)
        {
            if (size.Width >= other.Width && size.Height >= other.Height)
                return true;
        }

        return false;
    }

    // A picture that found no room would otherwise look again at every frame it is drawn in, for nothing until a place is given
    // up or one has been unseen long enough to give way, which the oldest place is first.
    private void NoteRoomless(SKSizeI size)
    {
        var oldest = frame;
        foreach (var place in held)
            oldest = Math.Min(oldest, place.LastFrame);
        roomlessUntil = oldest + UnseenFrames + 1;
        if (roomless.Count < MostRoomless)
            roomless.Add(size);
    }

    /// <summary>Gives up the places of pictures that are gone, and of those not drawn since the given frame.</summary>
    private void Tidy(int keepSince)
    {
        var count = held.Count;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var place = held[i];
            if (place.IsAlive(out _) && place.LastFrame >= keepSince)
                continue;

            place.Page.Free(place.Spot);
            held[i] = held[^1];
            held.RemoveAt(held.Count - 1);
            Evict(place);
        }

        if (held.Count < count)
            roomless.Clear();

        // A page is as much memory as a few screenfuls, so one that has emptied is given back; the first stays for what comes.
        for (var i = pages.Count - 1; i > 0 && held.Count < count; i--)
        {
            if (!pages[i].IsEmpty)
                continue;

            pages[i].Dispose();
            pages.RemoveAt(i);
        }
    }

    // A lodged picture that loses its place is painted again when it is next drawn, as one long unseen is.
    private void Evict(Place place)
    {
        if (place.Lodger is { } lodger)
            lodger.Place = null;
        else if (place.Image.TryGetTarget(out var image))
            placed.Remove(image);
    }

    private void Clear()
    {
        foreach (var place in held)
            Evict(place);
        foreach (var page in pages)
            page.Dispose();
        planned?.Dispose();
        planned = null;
        pages.Clear();
        placed.Clear();
        held.Clear();
        roomless.Clear();
        waiting.Clear();
        asked.Clear();
        askedInPass.Clear();
    }

    private sealed record Place(Page Page, int Left, int Top, int Width, int Height, SKRectI Spot, WeakReference<SKImage> Image)
    {
        public int LastFrame { get; set; }

        public Lodger? Lodger { get; set; }

        /// <summary>Whether the picture is still there: not disposed, or, lodged, not gone from its raster.</summary>
        public bool IsAlive(out SKImage? image)
        {
            image = null;
            return Lodger is { } lodger ? !lodger.IsGone : Image.TryGetTarget(out image) && image.Handle != IntPtr.Zero;
        }
    }

    /// <summary>
    /// A picture drawn from its page alone, which gave up its own texture for it. Only the thread that draws reads its
    /// texture; its raster may leave it from any thread, and the page gives its place up at the next frame.
    /// </summary>
    internal abstract class Lodging
    {
        private volatile bool isLeft;

        /// <summary>Whether it is still drawn from its page.</summary>
        public bool IsServing => !isLeft && IsPlaced;

        /// <summary>What to draw it from: its place on the page, as the picture itself would be drawn; null once it has none.</summary>
        public abstract Texture? Texture { get; }

        internal bool IsLeft => isLeft;

        private protected abstract bool IsPlaced { get; }

        /// <summary>
        /// Notes a draw in a tint that a twin could serve. A twin is painted from the picture's own texture, so one drawn in
        /// one tint for a while asks its raster for that texture back, and until then is drawn through the tint's filter.
        /// </summary>
        public abstract void Tinted(SKColorFilter filter);

        /// <summary>The picture no longer draws from the page, which may give its place up.</summary>
        public void Leave() => isLeft = true;
    }

    // What it keeps of the picture's own texture is all but its pixels, which are freed. Its raster is only asked after: one
    // whose sprite was collected without freeing it has left too.
    private sealed class Lodger(PictureSheet sheet, Texture own) : Lodging
    {
        private readonly (SKRect Area, Coverage? Coverage, int? OpaqueInset, int ClearRim) kept =
            (own.Area, own.Coverage, own.OpaqueInset, own.ClearRim);
        private readonly WeakReference<Raster?> raster = new(own.Raster);

        /// <summary>Whether the picture no longer draws from the page.</summary>
        public bool IsGone => IsLeft || !raster.TryGetTarget(out _);

        public PictureSheet Sheet => sheet;

        public Place? Place { get; set; }

        public override Texture? Texture
        {
            get
            {
                if (IsLeft || Place is not { } place || !raster.TryGetTarget(out var owner))
                    return null;

                var area = kept.Area;
                area.Offset(place.Left, place.Top);
                return new Texture(place.Page.Image, area)
                {
                    Coverage = kept.Coverage,
                    OpaqueInset = kept.OpaqueInset,
                    ClearRim = kept.ClearRim,
                    IsStill = true,
                    Raster = owner,
                    Lodging = this,
                };
            }
        }

        private SKColorFilter? tint;
        private int tintedSince, lastTinted = int.MinValue;

        private protected override bool IsPlaced => Place is not null;

        public override void Tinted(SKColorFilter filter)
        {
            var now = sheet.frame;
            if (!ReferenceEquals(filter, tint) || lastTinted < now - 1)
                (tint, tintedSince) = (filter, now);
            lastTinted = now;
            if (now - tintedSince >= SteadyTintFrames && raster.TryGetTarget(out var owner))
                owner?.KeepOwn();
        }
    }

    /// <summary>
    /// One texture, filled in shelves: rows of one height, each taken from the left. A page that holds little holds little
    /// memory: its shelves reach as far as a power of two, and it grows, copied whole, as they reach further, unless it was
    /// packed anew and another page can still be made. Places never move as it grows.
    /// </summary>
    private sealed class Page(GRRecordingContext? graphics) : IDisposable
    {
        /// <summary>How tall a page is at first, and at least.</summary>
        public const int LeastHeight = Side / 8;

        private const int ShelfStep = 16, Lane = Side / 4;

        // The software driver compiles its drawing code apart for textures whose sides are powers of two and for the rest,
        // as almost every picture's own texture is; a row and a column that nothing is placed on keep a page among the rest,
        // so that a picture drawn from its page draws as it would alone, and the driver readies one way for both.
        private const int Spare = 1;

        private readonly List<Shelf> shelves = [];
        private readonly int[] lanes = new int[Side / Lane];
        private readonly SKPaint clear = new() { BlendMode = SKBlendMode.Clear };
        private SKSurface? surface;
        private SKImage? image;
        private long liveArea, mostArea;

        // How tall its shelves may reach. A page packed anew does not grow while another page can be made: what comes later
        // goes onto that one, given back once it empties, rather than the page being copied onto one twice as tall while both
        // are held.
        private int reachable = Side;

        // Whether it only plans places, without a texture until it is realised.
        private bool isPlanned;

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

        /// <summary>A page without a texture, on which places are planned; realised, it holds them where planned.</summary>
        public static Page Plan(GRRecordingContext? graphics) => new(graphics) { isPlanned = true };

        /// <summary>How many checks in a row found that what it holds would fit on a page half as tall.</summary>
        public int FittingChecks { get; set; }

        /// <summary>How tall a texture is made whose shelves reach so far.</summary>
        public static int HeightFor(int reach) => Math.Max(LeastHeight, (int)BitOperations.RoundUpToPowerOf2((uint)reach));

        /// <summary>Gives up every place planned.</summary>
        public void Reset()
        {
            shelves.Clear();
            Array.Clear(lanes);
            (Height, liveArea, mostArea) = (0, 0, 0);
        }

        /// <summary>The most area its places took at any time since this was last asked.</summary>
        public long TakeMostArea()
        {
            var most = mostArea;
            mostArea = liveArea;
            return most;
        }

        /// <summary>Makes the texture of a planned page, as tall as its places need; false if it cannot be made.</summary>
        public bool Realise()
        {
            // Even one whose places reach nowhere is given a texture, as every page has one.
            var reach = Math.Max(Height, LeastHeight);
            (isPlanned, Height) = (false, 0);
            if (!Grow(reach))
                return false;

            reachable = Height;
            return true;
        }

        /// <summary>Lets the page grow as far as any may; false if it already could.</summary>
        public bool LiftReach()
        {
            var wasLimited = reachable < Side;
            reachable = Side;
            return wasLimited;
        }

        /// <summary>The bytes of its texture.</summary>
        public long Bytes => BytesOf(Height);

        public bool IsEmpty => shelves.TrueForAll(static shelf => shelf.Live == 0);

        public SKRectI? Allocate(int width, int height)
        {
            // Shelves come in a few heights, so that pictures of about one height share them. An emptied shelf may be
            // taken for a lower height, as long as it would not waste more than half of itself.
            height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            var shelf = WithRoom(height, width) ?? Emptied(height);
            if (shelf is null)
            {
                // A shelf spans one lane, so that a tall picture does not claim a whole row of the page.
                var lane = Array.IndexOf(lanes, lanes.Min());
                if (lanes[lane] + height > reachable || !Grow(lanes[lane] + height))
                    return null;
                shelves.Add(shelf = new Shelf(lane * Lane, lanes[lane], height));
                lanes[lane] += height;
            }

            if (shelf.Live == 0)
                shelf.Empty(holds: height);
            liveArea += (long)width * height;
            mostArea = Math.Max(mostArea, liveArea);
            return SKRectI.Create(shelf.Take(width), shelf.Top, width, height);
        }

        public void Free(SKRectI spot)
        {
            liveArea -= (long)spot.Width * spot.Height;
            Change().DrawRect(spot, clear);
            foreach (var shelf in shelves)
            {
                if (shelf.Top == spot.Top && shelf.Left <= spot.Left && spot.Left < shelf.Left + Lane)
                {
                    shelf.Give(spot.Left, spot.Width);
                    return;
                }
            }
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
            image = null;
            if (surface is not null)
            {
                surface.Dispose();
                surface = null;
                Freed();
            }

            clear.Dispose();
        }

        // Only a page on the graphics card leaves its texture in the card's cache; one in memory is gone once freed.
        private void Freed()
        {
            if (graphics is null)
                NativeHeap.Freed(Bytes);
            else
                NativeHeap.FreedOnCard(Bytes);
        }

        /// <summary>Makes the texture at least <paramref name="reach"/> pixels tall, keeping what it holds where it is.</summary>
        private bool Grow(int reach)
        {
            if (reach <= Height)
                return true;

            // A planned page only notes how far its places reach.
            if (isPlanned)
            {
                Height = reach;
                return true;
            }

            var height = HeightFor(reach);
            var info = new SKImageInfo(Side + Spare, height + Spare, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            if ((graphics is null ? SKSurface.Create(info) : SKSurface.Create(graphics, true, info)) is not { } taller)
                return false;

            if (surface is not null)
            {
                using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
                    taller.Canvas.DrawImage(Image, 0, 0, Exact, copy);
                image!.Dispose();
                image = null;
                surface.Dispose();
                Freed();
            }

            (surface, Height) = (taller, height);
            return true;
        }

        private static long BytesOf(int height) => 4L * (Side + Spare) * (height + Spare);

        // Loops rather than lambdas, whose closures are garbage each time a label's new picture is placed. Planned tallest
        // first, a picture may share a taller shelf, as long as it takes half of its height or more.
        private Shelf? WithRoom(int height, int width)
        {
            foreach (var shelf in shelves)
            {
                if ((shelf.Holds == height || isPlanned && shelf.Holds > height && shelf.Holds <= 2 * height)
                    && shelf.Room(width) is not null)
                    return shelf;
            }

            return null;
        }

        private Shelf? Emptied(int height)
        {
            foreach (var shelf in shelves)
            {
                if (shelf.Live == 0 && shelf.Height >= height && shelf.Height <= 2 * height)
                    return shelf;
            }

            return null;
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
                var gap = Gap(width);
                return gap >= 0 ? gaps[gap].Left : Lane - used >= width ? left + used : null;
            }

            public int Take(int width)
            {
                Live++;
                var gap = Gap(width);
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

            private int Gap(int width)
            {
                for (var i = 0; i < gaps.Count; i++)
                {
                    if (gaps[i].Width >= width)
                        return i;
                }

                return -1;
            }
        }
    }
}
