/*
 * Composes whole pictures in code and returns them as sprites that are painted on demand. Feature
 * and Button each hand Sprite.Painted a key, a size and a local Paint function holding the layout.
 * Both layouts put sprites down through Draw, which Place wraps to fit and centre them, and write
 * text through Letter. Painting runs from back to front, so the order of calls decides what covers
 * what.
 */
using SkiaSharp;

namespace Corvane.GridloVantry.Kit;

/// <summary>Whole pictures with their lettering painted in, for the call-to-action dialog, which takes nothing else.</summary>
public static class Posters
{
    private static readonly Vector2 PosterSize = new(1560, 820);
    private static readonly Vector2 ButtonSize = new(480, 124);

    private static readonly (float X, float Y, float Side)[] Glints =
        [(120, 150, 64), (690, 120, 48), (90, 400, 36), (1460, 110, 52), (1430, 690, 40)];

    /// <summary>Announces a feature: its picture on the left; a kicker, its name and a line or two on the right.</summary>
    /// <param name="art">The feature's picture in the art folder.</param>
    /// <param name="text">Broken into lines at "\n".</param>
    /// <param name="tint">One of <see cref="Tint"/>.</param>
    public static Sprite Feature(string art, string name, string text, Gradient tint, string kicker = "NEW FEATURE UNLOCKED!")
    {
        var (picture, coins, sparkle) = (Art.Get(art), Art.Get("kit/coins-4"), Art.Get("kit/sparkle"));
        // The key holds every argument that changes the picture. One left out would let two
        // different posters pass for the same painting.
        return Sprite.Painted((nameof(Feature), art, name, text, tint, kicker), Paint, bleed: 90, size: PosterSize);

        void Paint(SKCanvas canvas, SKSize size)
        {
            var box = SKRect.Create(PosterSize.X, PosterSize.Y);
            // The layout below is in units of 1560 by 820; at 780 by 410 everything is drawn at
            // half scale.
            canvas.Scale(size.Width / box.Width, size.Height / box.Height);
            // The glow spreads about three times its blur, 84 units, which the bleed of 90 has
            // room for.
            canvas.FillBox(box, 56, tint.Stops[1].WithAlpha(0.75f), blur: 28);
            // The clip keeps the rays inside the rounded frame. It must be undone before the trim
            // and the pictures, or they would be cut too.
            canvas.Save();
            canvas.ClipBox(box.Inset(3), 54);
            Surfaces.PaintRays(canvas, box, tint, new SKPoint(400, 380));
            canvas.Restore();
            canvas.TrimBox(box, 56, Theme.GoldTrim, 12);

            Place(canvas, picture, 410, 390, 600);
            Place(canvas, coins, 170, 650, 290);
            Place(canvas, coins, 670, 650, 220);
            foreach (var (x, y, side) in Glints)
                Place(canvas, sparkle, x, y, side);

            // Lines are centred on 1115 and at most 750 wide, so they span 740 to 1490.
            const float middle = 1115, room = 750;
            Letter(canvas, kicker, Styles.Subtitle.Sized(60), middle, 200, room);
            Letter(canvas, name, Styles.Title.Sized(136), middle, 335, room);
            foreach (var (row, line) in text.Split('\n').Index())
                Letter(canvas, line, Styles.Heading.Sized(42), middle, 478 + row * 60, room);
        }
    }

    /// <summary>The picture of a glossy button with its text.</summary>
    public static Sprite Button(string text, Tone? tone = null)
    {
        // Settled before the key is made, so that no tone and green share one picture.
        tone ??= Tone.Green;
        return Sprite.Painted((nameof(Posters), text, tone), Paint, size: ButtonSize);

        void Paint(SKCanvas canvas, SKSize size)
        {
            Draw(canvas, Surfaces.Gloss(tone), SKRect.Create(size));
            // Text is centred on the face above the lip: at a height of 124 the lip takes 11.16
            // and leaves 112.84.
            var height = size.Height - Surfaces.LipOf(size.Height);
            Letter(canvas, text, Styles.On(tone, height * 0.48f), size.Width / 2, height / 2, size.Width - height / 2);
        }
    }

    private static void Place(SKCanvas canvas, Sprite sprite, float x, float y, float side)
    {
        // The longer side becomes the given side: 200 by 100 at 64 gives 64 by 32. The floor of 1
        // prevents division by zero.
        var size = sprite.Size * side / Math.Max(1, Math.Max(sprite.Size.X, sprite.Size.Y));
        Draw(canvas, sprite, SKRect.Create(x - size.X / 2, y - size.Y / 2, size.X, size.Y));
    }

    private static void Draw(SKCanvas canvas, Sprite sprite, SKRect box)
    {
        // Grows the box by the bleed, so that the sprite's own body fills it. Without a texture
        // nothing is drawn.
        if (sprite.GetTexture(new Vector2(box.Width, box.Height), canvas.TotalMatrix.ScaleX) is { } texture)
            canvas.DrawImage(texture.Image, texture.Area, box.Inset(-sprite.Bleed), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Paints one outlined line centred on a point, made smaller if it is wider than its room.</summary>
    private static void Letter(SKCanvas canvas, string line, TextStyle style, float x, float y, float room)
    {
        using var font = style.Font.At(style.Size);
        font.Size *= Math.Min(1, room / font.MeasureText(line));
        var baseline = y + font.Size * 0.36f;
        var stops = new Gradient([.. style.Gradient ?? [style.Color, style.Color]]);
        using var shader = stops.Down(new SKRect(0, baseline - font.Size, 0, baseline + font.Size * 0.2f));
        using var face = new SKPaint { IsAntialias = true, Shader = shader };
        // A stroke lies half inside the letter's edge, hence the doubled width.
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Color = style.OutlineColor,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * style.OutlineWidth * font.Size,
        };
        // The dropped copy goes first and the face last, or the outline would cover the letters.
        canvas.DrawText(line, x, baseline + style.ShadowDrop * font.Size, SKTextAlign.Center, font, outline);
        canvas.DrawText(line, x, baseline, SKTextAlign.Center, font, outline);
        canvas.DrawText(line, x, baseline, SKTextAlign.Center, font, face);
    }
}
