using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>How a picture meets what is behind it.</summary>
public enum Blend
{
    Normal,

    /// <summary>Adds its light, for glows and sparks.</summary>
    Additive,
}

/// <summary>
/// What a graphic draws with. The canvas is in the node's units with its origin at the pivot and, as Skia has it, y down.
/// The drawing methods apply the tint and alpha handed down the tree.
/// </summary>
public sealed class DrawContext : IDisposable
{
    private const float BriskPixelsPerFrame = 2, SmallArea = 160 * 160;

    // Drawn from levels at no less than this many of its pixels to one of the screen's, a slanted picture with a clear rim
    // looks the same unsmoothed, to a level or two of a channel.
    private const float LevelledReach = 2.5f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Minified = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static readonly Comparison<(float Left, float Right)> ByLeft = (a, b) => a.Left.CompareTo(b.Left);

    // Keeps only coverage, in white, for the light that a gloss lays over what it lights.
    private static readonly SKColorFilter Whiten = SKColorFilter.CreateColorMatrix([0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0]);

    private readonly SKPaint paint = new();
    private readonly ColorFilters filters = new();
    private readonly TintedTwins twins = new();
    private readonly RasterDensity density = new();

    // What the paint was last given, kept here: read back from Skia, a filter is looked up among its objects under a lock. It
    // starts as a new paint's, and stays true only because the paint's filter, blend and edge smoothing are set through
    // Filter, BlendWith and SmoothEdges alone.
    private (SKColorFilter? Filter, SKBlendMode Blend, bool Smoothed) painted = (null, SKBlendMode.SrcOver, false);

    private DrawState state;
    private GRContext? graphics;
    private CardCopies? copies, copiesInMemory;
    private SKMatrix matrix;
    private Screen screen = null!;
    private float pixelsPerUnit;
    private bool maySnap;
    private (SKRect? Area, Graphic? Until) occlusion;
    private SKNoDrawCanvas? hidden;

    // What the occluders in front of an underlay will cover, in canvas pixels; and, for each draw, the holes in its place.
    private readonly List<SKRect> backing = [], holes = [];
    private readonly List<float> edges = [];
    private readonly List<(float Left, float Right)> spans = [];
    private bool isLit, brightens;
    private (nint Image, SKSamplingOptions Sampling, nint Filter, SKBlendMode Blend, bool Smoothed) lastDraw;
    private float lightAlpha, lightShift;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>Whether the frame is drawn through a graphics context, where a layer costs a pass of its own.</summary>
    public bool IsOnGraphicsContext => graphics is not null;

    /// <summary>The node's rectangle on the canvas.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>Pixels a unit to rasterise at. It ignores shrinking and follows growth in steps, so tweens are free.</summary>
    public float Density => density.Value * (pixelsPerUnit / screen.PixelsPerUnit) switch
    {
        <= 1.3f => 1,
        <= 1.8f => 1.5f,
        <= 2.6f => 2,
        _ => 3,
    };

    internal RasterBudget Budget { get; private set; } = null!;

    /// <summary>Where small still pictures share textures, so that a frame switches few.</summary>
    public PictureSheet Sheet { get; } = new();

    /// <summary>Whether a raster canvas skips covered pixels too. Without a graphics card nothing is gained, so only tests ask.</summary>
    public bool OccludesRaster { get; set; }

    /// <summary>How many parts of the scene have been walked behind a cover without being drawn.</summary>
    public int HiddenParts { get; private set; }

    /// <summary>How many draws have skipped pixels that a picture in front covers.</summary>
    public int CoveredDraws { get; private set; }

    /// <summary>
    /// How many draws have differed from the draw before them in the frame in what a graphics card changes between them: the
    /// picture or page, its sampling, the tint, the blend or the smoothing of edges. Each such change ends a batch of draws.
    /// </summary>
    public int StateChanges { get; private set; }

    /// <summary>
    /// Whether a turned circle is cut upright, as it always is on a graphics card, on a canvas in memory too. There it gains
    /// nothing, so only tests ask.
    /// </summary>
    public bool CutsCirclesUpright { get; set; }

    /// <summary>
    /// Whether a gloss lights its graphic without a layer, as it always does on a graphics context, on a canvas in memory too.
    /// There it gains nothing, so only tests ask.
    /// </summary>
    public bool LightsInMemoryWithoutLayer { get; set; }

    /// <summary>Whether a gloss lights its graphic without a layer, which on a graphics context costs a pass of its own.</summary>
    internal bool LightsWithoutLayer => graphics is not null || LightsInMemoryWithoutLayer;

    /// <summary>
    /// Whether a picture drawn in one tint frame after frame is drawn from a twin in that tint, as it always is on a graphics
    /// context, on a canvas in memory too. There it gains nothing, so only tests ask.
    /// </summary>
    public bool TintsFromTwinsInMemory { get; set; }

    /// <summary>
    /// Whether still pictures whose sides are powers of two are drawn from copies a column or row wider, as they always are on
    /// a graphics context, on a canvas in memory too. There it gains nothing, so only tests ask.
    /// </summary>
    public bool GrowsSidesInMemory { get; set; }

    /// <summary>How many still pictures have such a copy, on graphics cards or, for this context, in memory.</summary>
    public int GrownCopies => copies?.Count ?? 0;

    /// <summary>How many pictures have a twin in a tint they are drawn in.</summary>
    public int TintedTwins => twins.Count;

    /// <summary>How many textures with levels the process holds for pictures drawn at under half their size.</summary>
    public static int LevelledTextures => Mipmaps.Count;

    /// <summary>How many pictures painted at a size keep their pixels in memory, counting those left to the collector.</summary>
    public static int PicturesInMemory => Raster.InMemoryCount;

    /// <summary>How many pictures moved onto a graphics card had to be reordered there, pixel by pixel, in their frame.</summary>
    public static int PicturesReorderedOnTheCard => Raster.ReorderedCount;

    public void DrawSprite(Sprite sprite, SKRect target, Color tint, Blend blend = Blend.Normal)
    {
        if (sprite == Sprite.Solid)
        {
            Paint(tint, blend);
            Note(0, default);
            Canvas.DrawRect(Lit(target), paint);
        }
        else if (TextureOf(sprite, new Vector2(target.Width, target.Height)) is { } texture)
            DrawTexture(texture, SKRect.Inflate(target, sprite.Bleed, sprite.Bleed), tint, blend);
    }

    /// <summary>Draws a sprite centred on the origin of <paramref name="placement"/>, in node coordinates (y up).</summary>
    /// <param name="size">The size it is rasterised for: keep it steady and animate the placement's scale.</param>
    public void DrawSprite(Sprite sprite, Vector2 size, Matrix3x2 placement, Color tint, Blend blend = Blend.Normal)
    {
        var (outer, couldSnap) = (state, maySnap);
        Place(state with { Matrix = placement * state.Matrix });
        maySnap = false;
        DrawSprite(sprite, SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y), tint, blend);
        Place(outer);
        maySnap = couldSnap;
    }

    public void DrawTexture(Texture texture, SKRect target, Color tint, Blend blend = Blend.Normal)
    {
        // A large picture that is only passing through a small scale, as a dialog's does on its way in, is not worth mipmaps.
        var isShrunk = target.Width * pixelsPerUnit < texture.Area.Width * 0.5f;
        var sampling = isShrunk && (maySnap || texture.Area.Width * texture.Area.Height <= SmallArea) ? Minified : Smooth;
        if (maySnap && TrySnap(texture.Area.Size, ref target))
            sampling = Exact;
        sampling = Levelled(ref texture, sampling);

        Paint(tint, blend);

        // A slanted picture whose ink stops short of its edge has no edge to smooth. On a card, smoothing it would also have
        // every picture batched with it drawn the smoothed way, which the driver readies anew for each mix it meets. Shown
        // much smaller, what its outermost pixels read reaches past the clear rim, and sooner from levels, whose smaller
        // ones carry the ink of an odd-sized picture out to their edge: there the smoothing shows.
        if (graphics is not null && texture.ClearRim >= Texture.SoftRim
            && TexelsPerPixel(texture.Area, target) <= (sampling == Minified ? LevelledReach : Texture.SoftRim))
            SmoothEdges(false);

        // Mipmaps of a shared page would blend neighbours, so a picture shown much smaller is drawn from its own pixels.
        if (sampling != Minified)
            texture = OnCard(Sheet.Find(Twin(texture, sampling)));

        // Pieces have hard edges so that they meet without a seam, which would show on a slanted picture's own edge.
        target = Lit(target);
        if (texture.Coverage is { } coverage && !isShrunk && !(painted.Smoothed && coverage.TouchesEdge) && !IsCovered(target)
            && InkedPieces.Pay(coverage, PixelsPerTexel(texture.Area, target), graphics is not null))
            DrawInked(texture, coverage, target, sampling);
        else
            DrawUncovered(texture.Image, texture.Area, target, sampling);
    }

    /// <summary>
    /// Draws a graphic as the light that falls on it: white, in its own shape, times the light where it is drawn. It is
    /// what drawing the graphic into a layer and filling that with the light would give, without the layer.
    /// </summary>
    /// <param name="shine">How much light falls where, in the node's units; null lights it all alike.</param>
    /// <param name="shift">How far to the right the light falls of where <paramref name="shine"/> has it, so that a band
    /// that sweeps across keeps one filter.</param>
    public void DrawLit(Graphic graphic, SKMaskFilter? shine, float alpha, float shift = 0)
    {
        (isLit, lightAlpha, lightShift) = (true, alpha, shift);
        paint.MaskFilter = shine;
        Place(state);
        try
        {
            graphic.Draw(this);
        }
        finally
        {
            isLit = false;
            paint.MaskFilter = null;
            Place(state);
        }
    }

    /// <summary>
    /// Readies the canvas for a cut in the node's units, and <paramref name="isMade"/> once it is made. While a graphic is lit
    /// the canvas is moved under it, and a cut made there would move with the light instead of staying on the graphic.
    /// </summary>
    internal void Cutting(bool isMade)
    {
        if (isLit)
            Canvas.Translate(isMade ? lightShift : -lightShift, 0);
    }

    public void Dispose()
    {
        paint.Dispose();
        filters.Dispose();
        twins.Dispose();
        hidden?.Dispose();
        Sheet.Dispose();
    }

    /// <summary>
    /// Skips, until the occluder's picture is drawn, the pixels it will cover; returns what was skipped before, to restore
    /// once the occluder's node is drawn.
    /// </summary>
    internal (SKRect?, Graphic?) Occlude(Occluder occluder, in DrawState at)
    {
        // A round cut is soft at its edge, where what lies behind shows through the picture's own half-cut pixels.
        var outer = occlusion;
        if (!IsCutRound && (graphics is not null || OccludesRaster) && SafeHole(occluder, at) is { } hole)
            occlusion = (hole, occluder.By);
        return outer;
    }

    internal void EndOcclusion((SKRect?, Graphic?) outer) => occlusion = outer;

    /// <summary>The cover that will hide the whole screen, until the walk reaches it.</summary>
    internal Cover? Hider { get; set; }

    /// <summary>The rehearsal, which a frame leaves out.</summary>
    internal Node? Apart { get; set; }

    /// <summary>
    /// Whether the rehearsal is being drawn. It is never seen, so a twin made for it would only be held until given up; its
    /// pictures keep their filters, and leave the count of what the scene draws in one tint as it is.
    /// </summary>
    internal bool Rehearses { get; set; }

    /// <summary>Whether what is drawn now lies behind a cover, on a canvas that draws nothing.</summary>
    internal bool IsHidden => hidden is not null && ReferenceEquals(Canvas, hidden);

    /// <summary>Sends what is drawn to a canvas that draws nothing; returns the canvas to go back to.</summary>
    internal SKCanvas Hide()
    {
        var shown = Canvas;
        if (hidden is null || hidden.DeviceClipBounds.Width != screen.Width || hidden.DeviceClipBounds.Height != screen.Height)
        {
            hidden?.Dispose();
            hidden = new SKNoDrawCanvas(screen.Width, screen.Height);
        }

        Canvas = hidden;
        HiddenParts++;
        return shown;
    }

    internal void Unhide(SKCanvas shown) => Canvas = shown;

    /// <summary>Whether what is drawn now lies within a cut with round corners, on its node or above it.</summary>
    internal bool IsCutRound { get; set; }

    /// <summary>Whether draws skip what pictures in front will cover.</summary>
    internal bool Occludes => graphics is not null || OccludesRaster;

    /// <summary>The screen in its pixels, from the bottom left.</summary>
    internal Rect ScreenBounds => screen.Bounds;

    /// <summary>Begins an underlay's holes; returns what to restore once its node is drawn.</summary>
    internal int BeginBacking() => backing.Count;

    /// <summary>Skips, while the underlay is drawn, what the occluder's picture will cover within the clip it is reached with.</summary>
    internal void AddBacking(Occluder occluder, in DrawState at)
    {
        // Out of sight, a tile's picture is not asked for: in a long row that would be hundreds in every frame.
        var clip = at.Clip.Intersect(ScreenBounds);
        if (!occluder.Node.Rect.Transform(at.Matrix).Overlaps(clip) || SafeHole(occluder, at) is not { } hole)
            return;

        var visible = new SKRect(clip.Left, screen.Height - clip.Top, clip.Right, screen.Height - clip.Bottom);

        hole.Intersect(visible);
        if (hole.Width > 0 && hole.Height > 0)
            backing.Add(hole);
    }

    internal void EndBacking(int mark) => backing.RemoveRange(mark, backing.Count - mark);

    /// <summary>Called before each graphic is drawn: the picture in front is itself drawn whole.</summary>
    internal void Reach(Graphic graphic)
    {
        if (occlusion.Until == graphic)
            occlusion = default;
    }

    /// <summary>From node coordinates to the canvas's pixels. The scene has y up and Skia has y down, at both ends.</summary>
    internal SKMatrix ToCanvas(in Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, screen.Height - m.M32, 0, 0, 1);

    internal Texture? TextureOf(Sprite sprite, Vector2 size) => sprite.GetTextureWithin(Budget, size, Density);

    /// <summary>Draws one of several pieces that must meet without a seam, so it is neither snapped nor softened.</summary>
    internal void DrawPiece(Texture piece, SKRect target, Color tint, Blend blend)
    {
        Paint(tint, blend);
        SmoothEdges(false);
        piece = OnCard(Sheet.Find(Twin(piece, Smooth)));
        DrawUncovered(piece.Image, piece.Area, Lit(target), Smooth);
    }

    /// <summary>Begins a frame, whose passes and rehearsal then each take a canvas.</summary>
    internal void Begin(SKCanvas canvas, World world)
    {
        Take(canvas, world);
        copies?.Tidy();
        if (graphics is not null)
        {
            Mipmaps.Tidy();
            Raster.FreeDropped();
        }
        NativeHeap.GiveBackIfDue(graphics);
        Budget.BeginFrame(world);
        Budget.Card = graphics;
        twins.Begin(graphics, copies);
        Sheet.Begin(canvas, copies);
        density.Follow(screen.PixelsPerUnit, world.Time.Real);
    }

    /// <summary>Draws on a canvas in the frame begun.</summary>
    internal void Take(SKCanvas canvas, World world)
    {
        (Canvas, screen, Budget) = (canvas, world.Screen, world.State<RasterBudget>());
        graphics = canvas.Context as GRContext;
        copies = graphics is not null ? CardCopies.OnCards : GrowsSidesInMemory ? copiesInMemory ??= new() : null;
        lastDraw = default;
        Sheet.BeginPass();
    }

    internal void Draw(Graphic graphic, in DrawState at, Rect rect)
    {
        Enter(at, rect);

        // What is drawn for the first time is at rest in a screenshot, but in a window it is most likely on its way in.
        maySnap = graphic.LastMatrix is { } before ? !Creeps(before, at.Matrix) : !Budget.IsLimited;
        graphic.LastMatrix = at.Matrix;
        graphic.Draw(this);
    }

    internal void Enter(in DrawState at, Rect rect)
    {
        Place(at);
        Bounds = new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom);
    }

    // Only slow motion shows steps of a whole pixel; a change of scale or angle is never snapped.
    private static bool Creeps(Matrix3x2 before, Matrix3x2 now) =>
        before != now && (before with { Translation = now.Translation } != now
            || Vector2.Distance(before.Translation, now.Translation) < BriskPixelsPerFrame);

    private void DrawInked(Texture texture, Coverage coverage, SKRect target, SKSamplingOptions sampling)
    {
        SmoothEdges(false);
        var (area, across, down) = (texture.Area, target.Width / texture.Area.Width, target.Height / texture.Area.Height);
        foreach (var piece in coverage.Pieces)
        {
            var from = SKRect.Create(area.Left + piece.Left, area.Top + piece.Top, piece.Width, piece.Height);
            var place = new SKRect(
                target.Left + piece.Left * across, target.Top + piece.Top * down,
                target.Left + piece.Right * across, target.Top + piece.Bottom * down);
            DrawUncovered(texture.Image, from, place, sampling);
        }
    }

    // A picture that fails to paint throws again when it is drawn, where the failure is logged and the picture switched off.
    private SKRect? SafeHole(Occluder occluder, in DrawState at)
    {
        try
        {
            return occluder.Hole(this, at);
        }
        catch (Exception)
        {
            return null;
        }
    }

    // Four pieces around what is covered cost less than strips of ink that pass beneath it.
    private bool IsCovered(SKRect target) =>
        !isLit && occlusion.Area is { } area && matrix.MapRect(target) is var onCanvas && onCanvas.IntersectsWith(area);

    // What lies under the picture in front is drawn as the pieces of its rectangle around it. Without antialiasing those
    // pieces share out the pixels of the whole, each taking the same texture coordinates, so what shows is unchanged.
    private void DrawUncovered(SKImage image, SKRect from, SKRect place, SKSamplingOptions sampling)
    {
        // Light is drawn on a moved canvas, and adds nothing worth skipping; what covers a slanted picture is no rectangle in
        // its own units, whose holes would be cut too wide.
        if ((occlusion.Area is null && backing.Count == 0) || isLit || painted.Smoothed || IsSlanted
            || !matrix.TryInvert(out var inverse))
        {
            DrawImage(image, from, place, sampling);
            return;
        }

        holes.Clear();
        if (occlusion.Area is { } area)
            AddHole(inverse.MapRect(area), place);
        foreach (var covered in backing)
            AddHole(inverse.MapRect(covered), place);
        if (holes.Count == 0)
        {
            DrawImage(image, from, place, sampling);
            return;
        }

        CoveredDraws++;
        if (holes.Count > 1)
        {
            DrawAround(image, from, place, sampling);
            return;
        }

        var hole = holes[0];
        DrawPart(image, from, place, new SKRect(place.Left, place.Top, place.Right, hole.Top), sampling);
        DrawPart(image, from, place, new SKRect(place.Left, hole.Bottom, place.Right, place.Bottom), sampling);
        DrawPart(image, from, place, new SKRect(place.Left, hole.Top, hole.Left, hole.Bottom), sampling);
        DrawPart(image, from, place, new SKRect(hole.Right, hole.Top, place.Right, hole.Bottom), sampling);
    }

    private void AddHole(SKRect hole, SKRect place)
    {
        if (!hole.IntersectsWith(place))
            return;

        hole.Intersect(place);
        holes.Add(hole);
    }

    // Around several holes, the place is cut into bands at every hole's top and bottom, and each band into the runs between
    // the holes that cross it.
    private void DrawAround(SKImage image, SKRect from, SKRect place, SKSamplingOptions sampling)
    {
        edges.Clear();
        edges.Add(place.Top);
        edges.Add(place.Bottom);
        foreach (var hole in holes)
        {
            edges.Add(hole.Top);
            edges.Add(hole.Bottom);
        }

        edges.Sort();
        for (var i = 0; i + 1 < edges.Count; i++)
        {
            var (top, bottom) = (edges[i], edges[i + 1]);
            if (bottom <= top)
                continue;

            spans.Clear();
            foreach (var hole in holes)
            {
                if (hole.Top <= top && hole.Bottom >= bottom)
                    spans.Add((hole.Left, hole.Right));
            }

            spans.Sort(ByLeft);
            var left = place.Left;
            foreach (var span in spans)
            {
                DrawPart(image, from, place, new SKRect(left, top, span.Left, bottom), sampling);
                left = Math.Max(left, span.Right);
            }

            DrawPart(image, from, place, new SKRect(left, top, place.Right, bottom), sampling);
        }
    }

    // One of the four parts around what is covered, drawn from the same share of the picture as it takes of the whole.
    private void DrawPart(SKImage image, SKRect from, SKRect place, SKRect part, SKSamplingOptions sampling)
    {
        if (part.Right <= part.Left || part.Bottom <= part.Top)
            return;

        var (across, down) = (from.Width / place.Width, from.Height / place.Height);
        var source = new SKRect(
            from.Left + (part.Left - place.Left) * across, from.Top + (part.Top - place.Top) * down,
            from.Left + (part.Right - place.Left) * across, from.Top + (part.Bottom - place.Top) * down);
        DrawImage(image, source, part, sampling);
    }

    private void DrawImage(SKImage image, SKRect from, SKRect place, SKSamplingOptions sampling)
    {
        Note(image.Handle, sampling);
        Canvas.DrawImage(image, from, place, sampling, paint);
    }

    // By handle, so that no picture is kept from the collector until the next frame.
    private void Note(nint image, SKSamplingOptions sampling)
    {
        var draw = (image, sampling, painted.Filter?.Handle ?? 0, painted.Blend, painted.Smoothed);
        if (!draw.Equals(lastDraw))
            (StateChanges, lastDraw) = (StateChanges + 1, draw);
    }

    private bool IsSlanted => matrix.SkewX != 0 || matrix.SkewY != 0;

    private SKRect Lit(SKRect target) => isLit ? SKRect.Create(target.Left - lightShift, target.Top, target.Width, target.Height) : target;

    // How many of a texture's pixels meet in one of the screen's, along the side where most do.
    private float TexelsPerPixel(SKRect area, SKRect target)
    {
        var m = state.Matrix;
        var (across, down) = (MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
        return Math.Max(area.Width / (target.Width * across), area.Height / (target.Height * down));
    }

    private float PixelsPerTexel(SKRect area, SKRect target) =>
        target.Width * target.Height * pixelsPerUnit * pixelsPerUnit / (area.Width * area.Height);

    // A still picture in memory is drawn on a card from a copy there whose sides the driver draws as it does the rest.
    private Texture OnCard(in Texture texture) =>
        copies is not null && texture.IsStill ? texture with { Image = copies.Of(texture.Image, graphics) } : texture;

    // Until its levels are made, a picture is drawn as one on its way in is: smoothed, but without them.
    private SKSamplingOptions Levelled(ref Texture texture, SKSamplingOptions sampling)
    {
        if (sampling != Minified)
            return sampling;

        // The levels are made from pixels in memory, which a picture moved onto the card has again from the next frame on.
        if (texture.Image.IsTextureBacked && texture.Raster is { } raster)
        {
            raster.KeepInMemory();
            return Smooth;
        }

        if (Mipmaps.Of(texture.Image, graphics, Budget) is not { } levelled)
            return Smooth;

        texture = texture with { Image = levelled };
        return sampling;
    }

    private void Place(in DrawState at)
    {
        state = at;
        var m = at.Matrix;
        pixelsPerUnit = MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

        matrix = ToCanvas(m);
        Canvas.SetMatrix(in matrix);

        // The canvas moves the other way to the drawing, which leaves the drawing in place and moves only the light.
        if (isLit)
            Canvas.Translate(lightShift, 0);
    }

    // At rest or at speed, a texture of just the right size goes onto whole pixels: sharper, and cheaper than filtering.
    private bool TrySnap(SKSize pixels, ref SKRect target)
    {
        if (matrix.SkewX != 0 || matrix.SkewY != 0
            || Math.Abs(target.Width * matrix.ScaleX - pixels.Width) > 0.51f
            || Math.Abs(target.Height * matrix.ScaleY - pixels.Height) > 0.51f)
            return false;

        var (scale, shift) = (new Vector2(matrix.ScaleX, matrix.ScaleY), new Vector2(matrix.TransX, matrix.TransY));
        var corner = (Vector2.Round(new Vector2(target.Left, target.Top) * scale + shift) - shift) / scale;
        target = SKRect.Create(corner.X, corner.Y, pixels.Width / scale.X, pixels.Height / scale.Y);
        return true;
    }

    // The twin has the picture's size and alpha, so it is drawn from the same area with the tint's alpha alone.
    private Texture Twin(Texture texture, SKSamplingOptions sampling)
    {
        // A tint that brightens clips pixels at white: in a twin before they are blended with their neighbours, drawn
        // through the filter after, which differs at hard edges unless each pixel is drawn on one of the screen's.
        if (isLit || (brightens && sampling != Exact) || painted.Filter is not { } filter
            || (graphics is null && !TintsFromTwinsInMemory)
            || Rehearses
            || IsLodged(texture, filter)
            || twins.For(texture.Image, filter) is not { } twin)
            return texture;

        // A twin made from a copy on the card has its sides, and the sheet places it at the picture's own size.
        Filter(null);
        return texture with { Image = twin, Raster = null, OwnPixels = PictureSheet.OwnSize(texture) };
    }

    // A picture drawn from a shared page has no texture of its own to make a twin from, so it is drawn through the filter.
    private static bool IsLodged(in Texture texture, SKColorFilter filter)
    {
        texture.Lodging?.Tinted(filter);
        return texture.Lodging is not null;
    }

    private void Paint(Color tint, Blend blend)
    {
        tint *= state.Tint;
        brightens = ColorFilters.Brightens(tint);
        if (isLit)
        {
            paint.Color = Color.White.WithAlpha(tint.A * lightAlpha);
            Filter(Whiten);
            BlendWith(SKBlendMode.SrcOver);
        }
        else
        {
            paint.Color = Color.White.WithAlpha(tint.A);
            Filter(filters.For(tint, state.Grey));
            BlendWith(blend == Blend.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver);
        }

        SmoothEdges(IsSlanted);
    }

    private void Filter(SKColorFilter? filter)
    {
        if (filter != painted.Filter)
            (paint.ColorFilter, painted.Filter) = (filter, filter);
    }

    private void BlendWith(SKBlendMode mode)
    {
        if (mode != painted.Blend)
            (paint.BlendMode, painted.Blend) = (mode, mode);
    }

    private void SmoothEdges(bool smoothed)
    {
        if (smoothed != painted.Smoothed)
            (paint.IsAntialias, painted.Smoothed) = (smoothed, smoothed);
    }
}
