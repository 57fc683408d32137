/*
 * Turns a finished TextLayout into an image in one call, keeping no state between calls. Rasterise
 * sizes a bitmap with a margin, and Paint sets up the canvas so that the rest can work in the
 * layout's full-size units. Runs first cuts the lines into stretches of one format, each shaped
 * once by Shape; the shadow, outline and letter passes then all draw those same runs.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>Rasterises laid-out text: every shadow, then every outline, then the letters.</summary>
internal static class TextPainter
{
    private const float MaxSide = 8192;

    /// <summary>The picture of the text, and its margin in pixels, which holds outlines and overhanging letters.</summary>
    public static (SKImage Image, int Margin) Rasterise(TextLayout layout, float density)
    {
        var style = layout.Style;
        var em = 0f;
        foreach (var line in layout.Lines)
            em = Math.Max(em, line.FontSize * layout.Scale);
        // Em shares become pixels here. With em 40, outline 0.05, drop 0.05 and density 2, 40 *
        // 0.26 * 2 = 20.8 gives 21, plus 1 makes 22.
        var margin = (int)MathF.Ceiling(em * (0.16f + style.OutlineWidth + Math.Abs(style.ShadowDrop)) * density) + 1;
        // The odd extra pixel makes up for the fraction lost in the cast to int. Text beyond the
        // cap is cut off at the right and bottom, not scaled down.
        var pixels = Vector2.Min(layout.Size * density + new Vector2(2 * margin + 1), new Vector2(MaxSide));
        // A bitmap and its own canvas, rather than a surface: a surface's canvas costs far more garbage, and a countdown paints
        // its text anew every second.
        using var bitmap = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y));
        using (var canvas = new SKCanvas(bitmap))
            Paint(canvas, layout, density, margin);
        bitmap.SetImmutable();
        return (SKImage.FromBitmap(bitmap), margin);
    }

    private static void Paint(SKCanvas canvas, TextLayout layout, float density, int margin)
    {
        var style = layout.Style;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(margin, margin);
        // Scaling comes after the translation, so the margin stays in whole pixels.
        canvas.Scale(density * layout.Scale);

        // Loops rather than lambdas, whose closures would be more garbage.
        var runs = Runs(layout);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.ShadowDrop != 0)
        {
            foreach (var run in runs)
                DrawBacking(canvas, run, paint, style.ShadowColor, style.OutlineWidth, style.ShadowDrop);
        }

        if (style.OutlineWidth > 0)
        {
            foreach (var run in runs)
                DrawBacking(canvas, run, paint, style.OutlineColor, style.OutlineWidth, 0);
        }

        // Must come last: DrawFace leaves its shader on the shared paint, which DrawBacking does
        // not reset, and the glyphs are freed here.
        foreach (var run in runs)
        {
            DrawFace(canvas, run, paint, style);
            run.Glyphs?.Dispose();
        }
    }

    private static List<Run> Runs(TextLayout layout)
    {
        var runs = new List<Run>();
        var (top, blockWidth) = (0f, layout.Size.X / layout.Scale);
        foreach (var (letters, fontSize) in layout.Lines)
        {
            var x = (blockWidth - TextLine.WidthOf(letters)) * layout.Style.Align.Share();
            // Centres a capital in the line's height. For size 100 and line height 1.2 the
            // baseline is at 95.7, with 24.3 free above the capital and below it.
            var baseline = top + fontSize * (layout.Style.LineHeight + Font.CapHeight) / 2;
            // A run closes where the format changes or the line ends, so end must reach Count. An
            // empty line gives no run but still moves top down.
            for (int start = 0, end = 1; start < letters.Count; end++)
            {
                if (end < letters.Count && letters[end].Format == letters[start].Format)
                    continue;

                var format = letters[start].Format;
                var (glyphs, width) = Shape(CollectionsMarshal.AsSpan(letters)[start..end], format);
                runs.Add(new Run(glyphs, format, x, baseline - format.Rise * format.Size, width));
                (x, start) = (x + width, end);
            }

            top += fontSize * layout.Style.LineHeight;
        }

        return runs;
    }

    private static (SKTextBlob? Glyphs, float Width) Shape(ReadOnlySpan<Letter> letters, SpanFormat format)
    {
        // A run is mostly a few words, whose characters are held on the stack rather than in an array that is garbage at once.
        var room = 2 * letters.Length;
        var text = room <= 512 ? stackalloc char[room] : new char[room];
        var (length, width) = (0, 0f);
        foreach (var letter in letters)
        {
            length += format.Font.Shown(letter.Rune).EncodeToUtf16(text[length..]);
            width += letter.Advance;
        }

        using var font = format.Font.At(format.Size);
        return (SKTextBlob.Create(text[..length], font), width);
    }

    private static void DrawBacking(SKCanvas canvas, Run run, SKPaint paint, Color color, float outline, float drop)
    {
        paint.Color = color;
        paint.Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke straddles the glyph's edge, so only half shows outside: outline 0.05 at size 40
        // strokes 4 units to show 2.
        paint.StrokeWidth = 2 * outline * run.Format.Size;
        Draw(canvas, run with { Baseline = run.Baseline + drop * run.Format.Size }, paint);
    }

    private static void DrawFace(SKCanvas canvas, Run run, SKPaint paint, TextStyle style)
    {
        // A colour from markup wins over the gradient.
        using var gradient = run.Format.Color == null && style.Gradient is { } stops
            ? SKShader.CreateLinearGradient(
                new SKPoint(0, run.Baseline - run.Format.Size * 0.85f),
                new SKPoint(0, run.Baseline + run.Format.Size * 0.1f),
                stops.Select(stop => (SKColor)stop).ToArray(),
                SKShaderTileMode.Clamp)
            : null;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = gradient != null ? Color.White : run.Format.Color ?? style.Color;
        // Assigned even when null, to clear the previous run's gradient.
        paint.Shader = gradient;
        Draw(canvas, run, paint);
    }

    private static void Draw(SKCanvas canvas, Run run, SKPaint paint)
    {
        var size = run.Format.Size;
        if (run.Glyphs is not null)
            canvas.DrawText(run.Glyphs, run.X, run.Baseline, paint);
        // Lines share the run's paint, so they get its shadow, outline and gradient too.
        if (run.Format.Underline)
            canvas.DrawRect(run.X, run.Baseline + size * 0.1f, run.Width, size * 0.06f, paint);
        if (run.Format.Strike)
            canvas.DrawRect(run.X, run.Baseline - size * 0.38f, run.Width, size * 0.09f, paint);
    }

    private sealed record Run(SKTextBlob? Glyphs, SpanFormat Format, float X, float Baseline, float Width);
}
