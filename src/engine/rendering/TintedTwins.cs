using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Keeps, for a picture drawn in the same tint frame after frame, a twin painted in that tint once, so that it is drawn with a
/// plain paint: on a graphics card a colour filter sends each draw down a slower path. A tint that keeps changing, as a
/// colour tween's does, stays a filter. A twin goes once it, its picture or its filter has not been drawn for a while.
/// </summary>
internal sealed class TintedTwins : IDisposable
{
    // Long enough that a tween passing slowly through one step of the filters makes no twin.
    private const int SteadyFrames = 30, UnseenFrames = 120, MadePerFrame = 2;

    private const long MaxBytes = 6L << 20;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly Dictionary<(SKImage Image, SKColorFilter Filter), Twin> twins = new(ByReference.Instance);
    private readonly List<(SKImage, SKColorFilter)> gone = [];
    private readonly SKPaint tinting = new() { BlendMode = SKBlendMode.Src };
    private GRRecordingContext? graphics;
    private CardCopies? grown;
    private int frame, made;

    /// <summary>What the twins hold, in bytes.</summary>
    public long Bytes { get; private set; }

    public int Count => twins.Values.Count(static twin => twin.Image is not null);

    /// <summary>Begins a frame: twins of a graphics context that has gone, or unseen for a while, are freed.</summary>
    /// <param name="copies">Where pictures in memory are tinted from, if not from themselves.</param>
    public void Begin(GRRecordingContext? context, CardCopies? copies)
    {
        grown = copies;
        if (!ReferenceEquals(context, graphics))
        {
            Dispose();
            graphics = context;
        }

        frame++;
        made = 0;
        foreach (var (key, twin) in twins)
        {
            if (frame - twin.LastFrame > UnseenFrames || key.Image.Handle == IntPtr.Zero || key.Filter.Handle == IntPtr.Zero)
                gone.Add(key);
        }

        foreach (var key in gone)
        {
            Free(twins[key]);
            twins.Remove(key);
        }

        gone.Clear();
    }

    /// <summary>The picture already in the tint, with the same size and alpha; null while the tint has not held long enough.</summary>
    public SKImage? For(SKImage image, SKColorFilter filter)
    {
        if (!twins.TryGetValue((image, filter), out var twin))
            twins[(image, filter)] = twin = new Twin { Since = frame };
        else if (twin.LastFrame < frame - 1)
            twin.Since = frame;

        twin.LastFrame = frame;
        if (twin.Image is null && frame - twin.Since >= SteadyFrames && made < MadePerFrame)
            Make(twin, image, filter);
        return twin.Image;
    }

    public void Dispose()
    {
        foreach (var twin in twins.Values)
            Free(twin);
        twins.Clear();
        Bytes = 0;
    }

    private void Make(Twin twin, SKImage image, SKColorFilter filter)
    {
        // On a card, a picture from memory is copied from a texture whose sides the driver draws as it does the rest, and the
        // twin has the same sides: the picture's area of it is the same, and a copy of its edge lies beyond.
        var source = grown?.Of(image, graphics as GRContext) ?? image;
        var bytes = 4L * source.Width * source.Height;
        if (Bytes + bytes > MaxBytes)
            return;

        var info = new SKImageInfo(source.Width, source.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = graphics is null ? SKSurface.Create(info) : SKSurface.Create(graphics, true, info);
        if (surface is null)
            return;

        tinting.ColorFilter = filter;
        var whole = SKRect.Create(source.Width, source.Height);
        surface.Canvas.DrawImage(source, whole, whole, Exact, tinting);
        tinting.ColorFilter = null;
        twin.Image = surface.Snapshot();
        Bytes += bytes;
        made++;
    }

    private void Free(Twin twin)
    {
        if (twin.Image is not { } image)
            return;

        Bytes -= 4L * image.Width * image.Height;
        image.Dispose();
        twin.Image = null;
    }

    private sealed class Twin
    {
        public int Since { get; set; }

        public int LastFrame { get; set; }

        public SKImage? Image { get; set; }
    }

    private sealed class ByReference : IEqualityComparer<(SKImage Image, SKColorFilter Filter)>
    {
        public static readonly ByReference Instance = new();

        public bool Equals((SKImage Image, SKColorFilter Filter) x, (SKImage Image, SKColorFilter Filter) y) =>
            ReferenceEquals(x.Image, y.Image) && ReferenceEquals(x.Filter, y.Filter);

        public int GetHashCode((SKImage Image, SKColorFilter Filter) key) =>
            HashCode.Combine(
                System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Image),
                System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(key.Filter));
    }
}
