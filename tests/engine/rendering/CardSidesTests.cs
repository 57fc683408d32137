using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>
/// A texture whose side would be a power of two grows by a copy of its edge, and the picture keeps its own area of it: drawn
/// from there, in any placement, it must show exactly what the picture alone showed.
/// </summary>
public sealed class CardSidesTests : Stage
{
    // Ink of several colours and alphas to the very edge, with a hard step where filtering reads across it. Sliced, it is
    // painted at its own size, 128 by 64.
    private static readonly Sprite Edged = Sprite.Painted(new object(), (canvas, size) =>
    {
        Gradients.Corners(canvas, size, SKColors.Red.WithAlpha(200), SKColors.Yellow, SKColors.Teal.WithAlpha(90));
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(0, size.Height * 0.6f, size.Width * 0.6f, size.Height * 0.4f, paint);
    }, size: new Vector2(128, 64));

    private DrawContext Context => Test.World.State<DrawContext>();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(31, 31)]
    [InlineData(32, 33)]
    [InlineData(33, 33)]
    [InlineData(96, 96)]
    [InlineData(128, 129)]
    [InlineData(2048, 2049)]
    public void A_side_that_is_a_power_of_two_grows_to_the_least_that_is_none(int side, int grown) =>
        Assert.Equal(grown, CardSides.Of(side));

    [Fact]
    public void The_grown_texture_copies_the_last_column_and_row_outwards_and_one_that_fits_is_left_alone()
    {
        using var picture = Picture(4, 2, (x, y) => new SKColor((byte)(40 * x), (byte)(100 * y), 7, (byte)(255 - 30 * x)));
        using var padded = CardSides.Padded(picture)!;
        using var three = Picture(3, 6, (_, _) => SKColors.Red);

        Assert.Equal((5, 3), (padded.Width, padded.Height));
        using var pixels = padded.PeekPixels();
        using var own = picture.PeekPixels();
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 5; x++)
                Assert.Equal(own.GetPixelColor(Math.Min(x, 3), Math.Min(y, 1)), pixels.GetPixelColor(x, y));
        }

        Assert.Null(CardSides.Padded(three));
    }

    [Theory]
    [InlineData("at rest")]
    [InlineData("enlarged between pixels")]
    [InlineData("shrunk")]
    [InlineData("turned")]
    [InlineData("stretched, tinted and added as light")]
    public void A_picture_drawn_from_its_area_of_the_grown_texture_looks_as_it_does_alone(string placement)
    {
        // Ink to the very edge, of several colours and alphas, with a hard step where filtering reads across it.
        using var picture = Picture(32, 64, (x, y) => x < 20 && y > 40
            ? new SKColor(250, 240, 20, 255)
            : new SKColor((byte)(8 * x), (byte)(4 * y), (byte)(255 - 8 * x), (byte)(120 + 2 * y)));
        using var padded = CardSides.Padded(picture)!;
        var drawn = new Drawn { Texture = Texture.Whole(picture) };
        Root.AddFill("Behind", Blue).Sized(400, 300);
        var node = Root.Child("Picture").Sized(32, 64).At(-100.3f, 20.6f);
        node.Add(drawn);
        switch (placement)
        {
            case "enlarged between pixels":
                node.Scaled(3.37f);
                break;
            case "shrunk":
                node.Scaled(0.61f);
                break;
            case "turned":
                (node.Rotation, node.Scale) = (17, new Vector2(2.2f));
                break;
            case "stretched, tinted and added as light":
                (node.Scale, drawn.Color, drawn.Blend) = (new Vector2(5.1f, 1.7f), new Color(0.6f, 1, 0.8f, 0.9f), Blend.Additive);
                break;
        }

        using var alone = Renderer.Capture(Test.World);
        drawn.Texture = new Texture(padded, SKRect.Create(32, 64));
        using var grown = Renderer.Capture(Test.World);

        Assert.Equal(alone.Pixels, grown.Pixels);
    }

    [Fact]
    public void Pictures_drawn_from_copies_with_grown_sides_look_as_they_do_alone_and_so_do_their_places_on_a_page()
    {
        Root.AddFill("Behind", Blue).Sized(1200, 700);
        Root.AddImage("AtRest", Edged).Sized(32, 64).At(-400.3f, 200.6f);
        Root.AddImage("Enlarged", Edged).Sized(32, 64).Scaled(1.2f).At(-250, 180);
        Root.AddImage("Turned", Edged).Sized(64, 128).Rotated(17).At(-50, 150);
        Root.AddImage("Sliced", Edged).Sized(256, 128).At(250, -150).Slices = 20;

        using var alone = Renderer.Capture(Test.World);
        Context.GrowsSidesInMemory = true;
        using var grown = Renderer.Capture(Test.World);
        Assert.Equal(alone.Pixels, grown.Pixels);
        Assert.Equal(3, Context.GrownCopies);

        // Filtering within a page may round a channel the other way, and no more.
        Context.Sheet.ServesRaster = true;
        Draw();
        using var served = Renderer.Capture(Test.World);
        Assert.True(WorstChannel(alone, served) <= 1, $"A channel differs by {WorstChannel(alone, served)}");
        Assert.Equal(3, Context.Sheet.Copies);
    }

    [Fact]
    public void A_twin_tinted_from_a_copy_with_grown_sides_has_a_place_on_a_page_as_the_picture_has()
    {
        // A picture drawn once a frame is placed on a page only if it is small: 128 by 253 is, a column more is not.
        var tinted = Root.AddImage("Tinted", Edged).Sized(128, 253).Tinted(new Color(0.3f, 0.1f, 0.45f, 0.7f));
        using var alone = Renderer.Capture(Test.World);
        (Context.GrowsSidesInMemory, Context.TintsFromTwinsInMemory, Context.Sheet.ServesRaster) = (true, true, true);
        for (var frame = 0; frame < 32; frame++)
            Draw();

        // The picture is placed first, and its twin once the tint has held.
        using var twinned = Renderer.Capture(Test.World);
        Assert.Equal((1, 2), (Context.TintedTwins, Context.Sheet.Copies));
        Assert.True(WorstChannel(alone, twinned) <= 2, $"A channel differs by {WorstChannel(alone, twinned)}");
    }

    private static int WorstChannel(SKBitmap one, SKBitmap other) => one.Pixels.Zip(other.Pixels).Max(pair => Math.Max(
        Math.Abs(pair.First.Red - pair.Second.Red),
        Math.Max(Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));

    private static SKImage Picture(int width, int height, Func<int, int, SKColor> color)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, color(x, y));
        }

        return SKImage.FromBitmap(bitmap);
    }

    private sealed class Drawn : Graphic
    {
        public Texture Texture { get; set; }

        public Blend Blend { get; set; }

        public override void Draw(DrawContext context) => context.DrawTexture(Texture, context.Bounds, Color, Blend);
    }
}
