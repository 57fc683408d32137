using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>A mostly clear picture drawn in the pieces that hold its ink shows just what it shows drawn whole.</summary>
public sealed class InkedPiecesTests : Stage
{
    // A rim: a thin rounded ring with rounded corners, whose middle is clear, in a gradient so that a misplaced piece shows.
    private static void PaintRim(SKCanvas canvas, SKSize size)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(size.Width, size.Height), [SKColors.Gold, SKColors.Brown.WithAlpha(160)],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
        canvas.DrawRoundRect(SKRect.Inflate(SKRect.Create(size), -3.5f, -3.5f), 33, 33, paint);
    }

    [Theory]
    [InlineData(324, 664)]
    [InlineData(324, 320)]
    [InlineData(120, 96)]
    [InlineData(1000, 100)]
    public void A_rim_drawn_in_pieces_shows_every_pixel_as_drawn_whole(int width, int height)
    {
        Root.AddImage("Rim", Sprite.Painted(new object(), PaintRim)).Sized(width, height);

        using var frame = Renderer.Capture(Test.World);
        using var whole = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear(SKColors.Black);
            PaintRim(canvas, new SKSize(width, height));
        }

        var (left, top) = (960 - width / 2, 540 - height / 2);
        var worst = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var (drawn, expected) = (frame.GetPixel(left + x, top + y), whole.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(drawn.Red - expected.Red),
                    Math.Max(Math.Abs(drawn.Green - expected.Green), Math.Abs(drawn.Blue - expected.Blue))));
            }
        }

        Assert.True(worst <= 1, $"A channel differs by {worst}");
    }
}
