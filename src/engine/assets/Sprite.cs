using System.Collections.Concurrent;
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>Paints a picture of the given size in canvas units, from the top left with y down.</summary>
public delegate void SpritePainter(SKCanvas canvas, SKSize size);

/// <summary>An immutable picture. Nothing is parsed or rasterised until it is first drawn; any thread may use it.</summary>
public abstract class Sprite(string name)
{
    private static readonly ConcurrentDictionary<object, Sprite> Paintings = new();
    private bool isWarmedAhead;

    /// <summary>Draws nothing.</summary>
    public static Sprite Empty { get; } = new EmptySprite();

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = Painted("solid", (canvas, _) => canvas.Clear(SKColors.White));

    public string Name => name;

    /// <summary>The natural size in canvas units.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>How many units of picture, such as a shadow, lie outside the rectangle it is drawn in.</summary>
    public virtual float Bleed => 0;

    public static Sprite FromSvg(byte[] svg, string name = "svg") => new SvgSprite(name, () => new MemoryStream(svg));

    /// <summary>A PNG, JPEG, WebP or SVG picture, told apart by content; null when the bytes are none of these.</summary>
    public static Sprite? FromBytes(byte[] bytes, string name = "picture")
    {
        if (bytes.Length == 0)
            return null;
        if (SKImage.FromEncodedData(bytes) is { } image)
            return new BitmapSprite(name, image);

        var svg = FromSvg(bytes, name);
        return svg.Size == Vector2.Zero || !SvgSprite.IsWhole(bytes) ? null : svg;
    }

    /// <summary>A picture painted by code, once for each size it is shown at.</summary>
    /// <param name="key">Equal keys share a sprite, so it must hold all the painter depends on: <c>("panel", radius)</c>.</param>
    /// <param name="bleed">How far the painter may go outside its size, for shadows and glows.</param>
    /// <param name="size">The natural size, for a picture that has one.</param>
    public static Sprite Painted(object key, SpritePainter painter, float bleed = 0, Vector2? size = null) =>
        Paintings.GetOrAdd(key, _ => new PaintedSprite($"{key}", painter, bleed, size ?? new Vector2(100)));

    /// <summary>This picture drawn from <paramref name="detail"/> times the pixels it would have, 0.25 for a quarter.</summary>
    public Sprite Softened(float detail) => new SoftenedSprite(this, detail);

    /// <summary>The pixels for a size in units, at <paramref name="density"/> pixels a unit.</summary>
    public abstract Texture? GetTexture(Vector2 size, float density);

    /// <summary>As <see cref="GetTexture"/>, but if the pixels are not made within the budget, others or none serve.</summary>
    internal virtual Texture? GetTextureWithin(RasterBudget budget, Vector2 size, float density) => GetTexture(size, density);

    /// <summary>Does the parsing or decoding now. Calling <see cref="GetTexture"/> early warms the pixels as well.</summary>
    public virtual void Warm()
    {
    }

    /// <summary>
    /// What paints the pixels for a size as the frame that first shows them on <paramref name="context"/> would, to be run on a
    /// worker ahead of that frame; null if there is nothing to paint. What it paints counts as seen now, and so is freed as
    /// what has long been unseen is, should it never be shown. Only the thread that draws on <paramref name="context"/> calls it.
    /// </summary>
    public Action? PainterAhead(DrawContext context, Vector2 size) => PainterWithin(context.Budget, size, context.Density);

    /// <summary>
    /// As <see cref="PainterAhead"/>; a picture without rasters of its own does what <see cref="Warm()"/> does, once, as what
    /// it warms is kept.
    /// </summary>
    protected internal virtual Action? PainterWithin(RasterBudget budget, Vector2 size, float density)
    {
        // Asked again on every frame that moves towards it; a race between two drawing threads only warms it twice.
        if (isWarmedAhead)
            return null;
        isWarmedAhead = true;
        return Warm;
    }

    public override string ToString() => Name;

    private sealed class EmptySprite() : Sprite("empty")
    {
        public override Vector2 Size => Vector2.Zero;

        public override Texture? GetTexture(Vector2 size, float density) => null;
    }
}
