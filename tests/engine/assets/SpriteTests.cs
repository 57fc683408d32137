/*
 * Checks sprites from the art folder, from raw bytes, from paint callbacks and from live frames,
 * by drawing them on the Stage and reading pixels back or by asking GetTexture for the image
 * directly. Tests that count paintings share one list, which the sprite from Recorded fills each
 * time its callback runs. Nothing is painted by adding an image or by a step; a test must draw, or
 * call GetTexture, before there is anything to check.
 */
using System.Text;
using SkiaSharp;

namespace Vantry.Tests.Engine.Assets;

public sealed class SpriteTests : Stage
{
    /// <summary>
    /// The view box starts at 10, 10 rather than at zero, so a loader that ignored its origin would
    /// shift the cells. It is 40 by 20, twice as wide as high: red fills the left half and blue the
    /// right.
    /// </summary>
    private const string TwoCells =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="10 10 40 20">""" +
        """<rect x="10" y="10" width="20" height="20" fill="red"/>""" +
        """<rect x="30" y="10" width="20" height="20" fill="blue"/></svg>""";

    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty every time.
    /// </summary>
    private readonly List<SKSize> paintings = [];

    [Fact]
    public void Every_shipped_picture_has_a_size_and_draws_something()
    {
        // Without this an empty list of names would let the loop below pass without checking a
        // thing.
        Assert.NotEmpty(Art.Names());
        foreach (var name in Art.Names())
        {
            var sprite = Art.Get(name);
            Assert.True(sprite.Size is { X: > 0, Y: > 0 }, $"{name} has no size");
            var source = File.ReadAllText(AssetFolder.PathOf($"art/{name}.svg"));
            Assert.False(source.Contains("<text"), $"{name}: SVG text is not drawn");
            using var pixels = SKBitmap.FromImage(sprite.GetTexture(new Vector2(48), 1)!.Value.Image);
            // One pixel that is not wholly transparent is enough to pass.
            Assert.True(pixels.Pixels.Any(pixel => pixel.Alpha > 0), $"{name} is blank");
        }
    }

    [Theory]
    [InlineData("kit/no-such-picture")]
    [InlineData("../art/kit/coin")]
    public void A_missing_picture_is_an_error_and_draws_nothing(string name)
    {
        // The error is announced before the image is added, so that it counts as expected whether
        // it is raised on adding or on drawing. The second name climbs out of its folder and back
        // in, and has to be reported just like one that does not exist.
        Test.ExpectError(name);
        Root.AddImage("Missing", name).Sized(100);
        Assert.Equal("000000", Pixels((0, 0)));
    }

    [Fact]
    public void Bytes_are_told_apart_by_content()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Lime);
        Root.AddImage("Png", Sprite.FromBytes(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())).At(-100, 0);
        var svg = Root.AddImage("Svg", Sprite.FromBytes(Encoding.UTF8.GetBytes(TwoCells))).Wide(100);

        // Only the width is given: the height follows from the picture's 40 by 20, so 100 wide
        // makes 50 high.
        Assert.Equal(new Vector2(100, 50), svg.Node.Size);
        Assert.Equal("00ff00 ff0000 0000ff", Pixels((-100, 0), (-45, 20), (45, -20)));
        // Bytes that are no picture give null instead of throwing. The last text is valid up to
        // its final ten characters, so it breaks off inside the fill attribute of the second cell.
        foreach (var text in new[] { "", "Not found", "<html><body>404</body></html>", TwoCells[..^10] })
            Assert.Null(Sprite.FromBytes(Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void A_softened_picture_keeps_its_size_and_colours_but_is_drawn_from_fewer_pixels()
    {
        var sharp = Sprite.FromBytes(Encoding.UTF8.GetBytes(TwoCells))!;
        var soft = sharp.Softened(0.25f);
        Assert.Equal(sharp.Size, soft.Size);
        // A quarter of 100 by 50 is 25 by 12.5, and the height comes out as the whole number 12.
        // The size the sprite reports stays that of the sharp one, so layout does not change.
        Assert.Equal(new SKSizeI(25, 12), soft.GetTexture(new Vector2(100, 50), 1)!.Value.Image.Info.Size);

        Root.AddImage("Soft", soft).Sized(400, 200);
        Assert.Equal("ff0000 0000ff", Pixels((-100, 0), (100, 0)));
    }

    [Fact]
    public void A_picture_is_painted_once_for_each_size_and_never_for_a_pop()
    {
        // First and Twin have the same size and share one painting. OffScreen spans 1250 to 1750,
        // past the screen's right edge at 960. Clipped spans 155 to 245, outside a window that
        // reaches only to 25. Neither of these two may cause a painting, so their sizes must be
        // missing from the list.
        var sprite = Recorded();
        var image = Root.AddImage("First", sprite).Sized(200, 80);
        Root.AddImage("Twin", sprite).Sized(200, 80);
        Root.AddImage("OffScreen", sprite).Sized(500, 80).At(1500, 0);
        Root.Child("Window").Sized(50).Masked().AddImage("Clipped", sprite).Sized(90).At(200, 0);
        Test.Step();
        Assert.Empty(paintings);

        // Scaling leaves the node's size alone, so four draws at four scales still use the one
        // painting of 200 by 80. Only the new size set after the loop adds a second.
        foreach (var scale in new[] { 0.1f, 0.6f, 1.25f, 1 })
        {
            image.Scaled(scale);
            Draw();
        }

        image.Sized(240, 80);
        Draw();
        Assert.Equal([new SKSize(200, 80), new SKSize(240, 80)], paintings);
    }

    [Fact]
    public void A_window_being_resized_is_repainted_once_it_rests()
    {
        Root.AddImage("Panel", Recorded()).Sized(400);
        // The panel keeps its size of 400 units, so further paintings come from the screen's size
        // alone. Five widths in quick succession cost two paintings, and the third comes with the
        // first draw after half a second of rest.
        foreach (var width in new[] { 400, 500, 650, 800, 1000 })
        {
            Test.World.Screen.Resize(width, width);
            Test.Step();
            Draw();
        }

        Assert.Equal(2, paintings.Count);
        Test.Advance(0.5);
        Draw();
        Assert.Equal(3, paintings.Count);
    }

    [Fact]
    public void A_live_sprite_shows_its_latest_frame()
    {
        using var live = new LiveSprite();
        Root.AddImage("Page", live).Sized(100);
        foreach (var color in new[] { SKColors.Red, SKColors.Blue })
        {
            using var frame = new SKBitmap(4, 4);
            frame.Erase(color);
            live.Show(SKImage.FromBitmap(frame));
            // SKColor prints as "#aarrggbb"; dropping three characters leaves the "rrggbb" that
            // Pixels returns.
            Assert.Equal(color.ToString()[3..], Pixels((0, 0)));
        }
    }

    // What a frame drew is told apart from what waits: reading which frame is shown must not take up the next.
    [Fact]
    public void A_live_sprite_names_the_frame_it_drew_and_not_the_one_waiting()
    {
        using var live = new LiveSprite();
        Root.AddImage("Page", live).Sized(100);
        Assert.Equal(0u, live.ShownId);
        using var red = new SKBitmap(4, 4);
        red.Erase(SKColors.Red);
        // Both frames are the same red, so their pixels cannot tell them apart and only UniqueId
        // can.
        var (drawn, waiting) = (SKImage.FromBitmap(red), SKImage.FromBitmap(red));
        live.Show(drawn);
        Assert.Equal("ff0000", Pixels((0, 0)));
        live.Show(waiting);
        Assert.Equal(drawn.UniqueId, live.ShownId);
        Assert.Equal(drawn.UniqueId, live.ShownId);
        // This draw takes up the waiting frame, which is why ShownId changes after it and not
        // before.
        Assert.Equal("ff0000", Pixels((0, 0)));
        Assert.Equal(waiting.UniqueId, live.ShownId);
    }

    // A page goes on sending frames for a while after its view is closed; each would be held, unseen, until collected.
    [Fact]
    public void A_live_sprite_frees_its_frames_when_disposed_and_any_that_come_later()
    {
        var live = new LiveSprite();
        SKImage Frame()
        {
            using var pixels = new SKBitmap(4, 4);
            pixels.Erase(SKColors.Red);
            return SKImage.FromBitmap(pixels);
        }

        var (drawn, waiting) = (Frame(), Frame());
        live.Show(drawn);
        // Asking for the texture takes up the first frame, so that on disposal the sprite holds
        // one frame shown and another waiting.
        Assert.NotNull(live.GetTexture(live.Size, 1));
        live.Show(waiting);
        live.Dispose();
        var late = Frame();
        live.Show(late);
        // SkiaSharp zeroes the handle of a disposed object. The sprite therefore owns whatever is
        // passed to Show, and a caller must not use or dispose the image afterwards.
        Assert.All([drawn, waiting, late], frame => Assert.Equal(IntPtr.Zero, frame.Handle));
        Assert.Equal(Vector2.Zero, live.Size);
    }

    // A picture, 40 pixels unless given, with a dot of ink at a point: how many of its outer rings of pixels stay clear, up
    // to four. Odd sides have no middle ring to spare, and a ring that would meet itself is not counted.
    [Theory]
    [InlineData(0, 20, 0)]
    [InlineData(39, 20, 0)]
    [InlineData(20, 0, 0)]
    [InlineData(20, 39, 0)]
    [InlineData(2, 20, 2)]
    [InlineData(20, 37, 2)]
    [InlineData(36, 3, 3)]
    [InlineData(20, 20, 4)]
    [InlineData(37, 20, 3, 41, 37)]
    [InlineData(20, 33, 3, 41, 37)]
    [InlineData(4, 32, 4, 41, 37)]
    [InlineData(3, 3, 3, 7, 7)]
    [InlineData(0, 2, 0, 1, 5)]
    public void A_painted_picture_knows_how_much_of_its_rim_is_clear(int x, int y, int rim, int width = 40, int height = 40)
    {
        // The expected rim is the least of x, y, width - 1 - x, height - 1 - y and 4. For the dot
        // at 37, 20 in 41 by 37 that is 41 - 1 - 37 = 3. In 7 by 7 a dot in the very middle leaves
        // 3, and a picture one pixel wide has no ring at all.
        var dot = Sprite.Painted(new object(), (canvas, _) =>
        {
            // An alpha of 3 out of 255 is almost invisible, yet it must count as ink.
            using var ink = new SKPaint { Color = new SKColor(255, 255, 255, 3) };
            canvas.DrawRect(SKRect.Create(x, y, 1, 1), ink);
        }, size: new Vector2(width, height));

        var texture = dot.GetTexture(new Vector2(width, height), 1)!.Value;
        Assert.Equal((width, height, rim), (texture.Image.Width, texture.Image.Height, texture.ClearRim));
    }

    /// <summary>
    /// Draws nothing and only notes the size asked for, so the list holds one entry for each
    /// painting, in order.
    /// </summary>
    private Sprite Recorded() => Sprite.Painted(new object(), (_, size) => paintings.Add(size));
}
