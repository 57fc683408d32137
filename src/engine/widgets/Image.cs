using SkiaSharp;

namespace Corvane.Engine.Widgets;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Keeps its shape and shows whole.</summary>
    Contain,

    /// <summary>Keeps its shape and fills the rectangle, losing what sticks out.</summary>
    Cover,
}

/// <summary>The way a partly filled image grows.</summary>
public enum FillDirection
{
    Rightward,
    Leftward,
    Upward,
    Downward,
    Clockwise,
    Anticlockwise,
}

/// <summary>Shows a sprite in its node's rectangle. Without a sprite it shows nothing.</summary>
public sealed class Image : Graphic
{
    private FillClip? fill;

    public Sprite? Sprite { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Edges of the sprite, in its own units, that keep their measure while the middle stretches.</summary>
    public Insets? Slices { get; set; }

    /// <summary>How much of the picture shows, from 0 to 1. Turning fills start at the top.</summary>
    public float FillAmount { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    public Blend Blend { get; set; }

    public override float Overhang => Sprite?.Bleed ?? 0;

    /// <summary>Gives the node the sprite's natural size.</summary>
    public void SetNativeSize() => Node.Size = Sprite?.Size ?? Vector2.Zero;

    public override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite || !(FillAmount > 0) || context.Bounds is not { Width: > 0, Height: > 0 })
            return;

        var target = Target(sprite, context.Bounds);
        var isCut = FillAmount < 1 || Fit == ImageFit.Cover;
        var saved = isCut ? context.Canvas.Save() : 0;
        context.Cutting(isMade: false);
        if (Fit == ImageFit.Cover)
            context.Canvas.ClipRect(context.Bounds);
        if (FillAmount < 1)
            (fill ??= new FillClip()).Apply(context.Canvas, target, sprite.Bleed, FillDirection, FillAmount);
        context.Cutting(isMade: true);

        if (Slices is { } slices)
            NineSlice.Draw(context, sprite, slices, target, Color, Blend);
        else
            context.DrawSprite(sprite, target, Color, Blend);

        if (isCut)
            context.Canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy() => fill?.Dispose();

    private SKRect Target(Sprite sprite, SKRect bounds)
    {
        if (Fit == ImageFit.Stretch || sprite.Size is not { X: > 0, Y: > 0 } natural)
            return bounds;

        var ratios = new Vector2(bounds.Width, bounds.Height) / natural;
        var size = natural * (Fit == ImageFit.Contain ? Math.Min(ratios.X, ratios.Y) : Math.Max(ratios.X, ratios.Y));
        return SKRect.Create(bounds.MidX - size.X / 2, bounds.MidY - size.Y / 2, size.X, size.Y);
    }
}
