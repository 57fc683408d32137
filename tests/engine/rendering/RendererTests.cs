/*
 * Draws small scenes into a frame of 1920 by 1080 and checks the pixels, or the counters the
 * drawing keeps. Scene positions run from the centre of the screen with y upward, so (x, y) lands
 * on pixel (960 + x, 540 - y), and colours are compared as six hex digits. The first class covers
 * ordinary drawing through Pixels, Draw, Ink and Capture. The second sets the Stage of the world's
 * Rehearsal state and calls Renderer.Rehearse on a canvas of its own, between Begin and Pass where
 * whole frames matter.
 */
using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

public sealed class RendererTests : Stage
{
    [Fact]
    public void Later_siblings_cover_earlier_ones_and_alpha_multiplies()
    {
        Root.AddFill("Back", Red).Sized(100);
        Root.AddFill("Front", Blue).Sized(100).At(50, 50);
        Root.AddFill("Hidden", Color.White).Sized(400).Hidden();
        // The group's half and the fill's half multiply to a quarter, and a quarter of white over
        // black is 64, or 40 in hex.
        Root.Child("Group").Faded(0.5f).At(-300, 0).AddFill("Faint", Color.White).Sized(50).Faded(0.5f);

        // The point (25, 25) lies in both squares, where the later blue must win; (-25, -25) lies
        // in the red one alone. The hidden white would cover both if it were drawn.
        Assert.Equal("ff0000 0000ff 404040", Pixels((-25, -25), (25, 25), (-300, 0)));
    }

    [Fact]
    public void Pictures_stand_upright_and_turn_anticlockwise_about_their_pivot()
    {
        var redOverBlue = Sprite.Painted(new object(), (canvas, size) =>
        {
            canvas.Clear(SKColors.Red);
            // Clear keeps to the clip, so only the lower half turns blue.
            canvas.ClipRect(new SKRect(0, size.Height / 2, size.Width, size.Height));
            canvas.Clear(SKColors.Blue);
        });
        // The pivot is the middle of the bottom edge, placed at the screen's centre: the flag
        // fills heights 0 to 200, blue below 100 and red above.
        var image = Root.AddImage("Flag", redOverBlue).Anchored(Anchor.Center, Anchor.Bottom).Sized(40, 200);
        Assert.Equal("ff0000 0000ff", Pixels((0, 150), (0, 50)));

        // A quarter turn anticlockwise swings the top to the left, so red now lies beyond x = -100
        // and the place it left, (0, 150), is black.
        image.Rotated(90);
        Assert.Equal("ff0000 0000ff 000000", Pixels((-150, 0), (-50, 0), (0, 150)));
    }

    /// <summary>
    /// Each count includes one change for the first image. The second image adds none if it can
    /// join the first one's batch, and one if it cannot.
    /// </summary>
    public static TheoryData<string, int> Followers => new()
    {
        { "the same picture", 1 },
        { "another picture", 2 },
        { "the same picture tinted", 2 },
        { "the same picture added as light", 2 },
        { "the same picture stretched", 2 },
    };

    // What a graphics card must change between two draws ends a batch; what it need not change must not be counted.
    [Theory]
    [MemberData(nameof(Followers))]
    public void A_draw_that_changes_what_a_graphics_card_draws_with_is_counted(string second, int changes)
    {
        var (red, blue) = (Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red)),
            Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Blue)));
        Root.AddImage("First", red).Sized(100).At(-200, 0);
        var image = Root.AddImage("Second", second == "another picture" ? blue : red).Sized(100).At(200, 0);
        switch (second)
        {
            case "the same picture tinted":
                image.Tinted(new Color(1, 0.5f, 0.5f));
                break;
            case "the same picture added as light":
                image.Blend = Blend.Additive;
                break;
            case "the same picture stretched":
                image.Node.Scale = new Vector2(1.2f, 1);
                break;
        }

        var context = Test.World.State<DrawContext>();
        // Draws once beforehand, so that work done only on a first drawing stays out of the count.
        // StateChanges runs on from frame to frame, hence the subtraction.
        Draw();
        var before = context.StateChanges;
        Draw();

        Assert.Equal(changes, context.StateChanges - before);
    }

    [Fact]
    public void Masks_cut_their_children_and_nothing_after_them()
    {
        Root.Child("Round").Sized(200).Masked(Mask.Round).AddFill("Inside", Red).Sized(900);
        Root.AddFill("After", Blue).Sized(20).At(300, 0);

        // The mask is a circle of radius 100. (95, 0) is inside and (105, 0) outside; (90, 90) is
        // about 127 from the centre, so it is cut although it lies within the 200 square.
        Assert.Equal("ff0000 000000 000000 0000ff", Pixels((95, 0), (105, 0), (90, 90), (300, 0)));
    }

    // On a graphics card a turned circle is cut upright: it must be the same circle, and no other shape may change.
    [Theory]
    [InlineData(200, 200, Mask.Round, 0.8f, 1, true)]
    [InlineData(164, 164, 82, -30, 1.37f, true)]
    [InlineData(300, 120, Mask.Round, 20, 1, false)]
    [InlineData(200, 200, 40, 20, 1, false)]
    [InlineData(200, 200, Mask.Round, 0, 1, false)]
    public void A_turned_circle_cut_upright_is_the_same_circle(
        float width, float height, float radius, float degrees, float scale, bool isCircle)
    {
        // The centre falls between whole pixels, so an edge snapped to the pixel grid would show
        // in the comparison.
        var (centre, context) = (new Vector2(30.4f, -12.7f), Test.World.State<DrawContext>());
        Root.Child("Turned").Sized(width, height).Masked(radius).Rotated(degrees).Scaled(scale).At(centre.X, centre.Y)
            .AddFill("Inside", Red).Sized(900);
        var turned = Capture();
        // The same world is captured again with only this switch changed, so any difference comes
        // from the way the circle is cut.
        context.CutsCirclesUpright = true;
        var upright = Capture();

        // An oblong, a square with small corners and a circle that is not turned must come out the
        // same to the pixel.
        if (!isCircle)
        {
            Assert.Equal(turned, upright);
            return;
        }

        // Against the true circle's coverage along its edge: a cut off by a fraction of a pixel would miss by far more.
        var (onScreen, missTurned, missUpright) = (new Vector2(960 + centre.X, 540 - centre.Y), 0.0, 0.0);
        for (var i = 0; i < turned.Length; i++)
        {
            // The distance from the pixel's centre to the circle's edge, positive outside. The
            // index is split into column and row by the width of 1920, and the radius grows with
            // the scale: 82 * 1.37 is about 112.3.
            var outward = Vector2.Distance(new Vector2(i % 1920 + 0.5f, i / 1920 + 0.5f), onScreen) - width / 2 * scale;
            // Coverage falls from full to none across one pixel: a centre half a pixel inside
            // gives 255, one on the edge 127.5, and one half a pixel outside 0.
            var truth = 255 * Math.Clamp(0.5f - outward, 0, 1);
            missTurned += Math.Abs(turned[i].Red - truth);
            missUpright += Math.Abs(upright[i].Red - truth);
        }

        // The upright cut may stray from the true circle by at most five per cent more than the
        // turned cut does, summed over the frame.
        Assert.InRange(missUpright, 0, missTurned * 1.05);

        SKColor[] Capture()
        {
            using var frame = Renderer.Capture(Test.World);
            // Pixels gives an array of its own, which outlives the bitmap disposed here.
            return frame.Pixels;
        }
    }

    [Fact]
    public void Grey_reaches_children_and_additive_adds_light()
    {
        // The tint sits on the parent and must reach the fill below it. Blue turns to a dark grey
        // of 28 out of 255, its small part in brightness, not to an even third.
        Root.Child("Locked").Add(new GroupTint { Grey = true }).At(-200, 0).AddFill("Face", Blue).Sized(50);
        Root.AddFill("Base", Red).Sized(50);
        Root.AddFill("Glow", Blue).Sized(50).Additive();

        Assert.Equal("1c1c1c ff00ff", Pixels((-200, 0), (0, 0)));
    }

    [Theory]
    [InlineData(FillDirection.Rightward, -100, -100, 50, 200)]
    [InlineData(FillDirection.Leftward, 50, -100, 50, 200)]
    [InlineData(FillDirection.Upward, -100, -100, 200, 50)]
    [InlineData(FillDirection.Downward, -100, 50, 200, 50)]
    [InlineData(FillDirection.Clockwise, 0, 0, 100, 100)]
    [InlineData(FillDirection.Anticlockwise, -100, 0, 100, 100)]
    public void A_quarter_fill_shows_its_quarter(FillDirection direction, float x, float y, float width, float height)
    {
        // The bar spans -100 to 100 both ways, and the expected x and y are its lower left corner.
        // Rightward keeps the 50 at the left edge, Leftward the 50 at the right, from x = 50;
        // Clockwise starts at the top and so shows the upper right quarter.
        Root.AddFill("Bar", Red).Sized(200).Filled(0.25f, direction);
        Assert.Equal(new Rect(x, y, width, height), Ink());
    }

    [Theory]
    [InlineData(ImageFit.Contain, 100, 100)]
    [InlineData(ImageFit.Cover, 300, 100)]
    public void A_fitted_picture_stays_in_its_rectangle(ImageFit fit, float width, float height)
    {
        // The fill's picture is square: contained in 300 by 100 it shrinks to 100 by 100, while
        // covering would make it 300 by 300, of which the rectangle leaves 300 by 100.
        Root.AddFill("Square", Red).Sized(300, 100).Fit = fit;
        Assert.Equal(new Vector2(width, height), Ink().Size);
    }

    [Fact]
    public void Slices_keep_their_measure()
    {
        var framed = Sprite.Painted(new object(), (canvas, size) =>
        {
            canvas.Clear(SKColors.Red);
            canvas.ClipRect(new SKRect(10, 10, size.Width - 10, size.Height - 10));
            canvas.Clear(SKColors.Blue);
        });
        Root.AddImage("Frame", framed).Sized(800, 400).Slices = 20;

        // The points lie 5 and 15 inside the right and bottom edges, on either side of the
        // border's width of 10. A border stretched along with the picture would move that
        // boundary.
        Assert.Equal("ff0000 0000ff ff0000 0000ff", Pixels((395, 0), (385, 0), (0, -195), (0, -185)));
    }

    [Fact]
    public void A_graphic_that_throws_is_logged_and_the_rest_is_drawn()
    {
        // Announced before the drawing that logs it.
        Test.ExpectError("smudged");
        var broken = Sprite.Painted(new object(), (_, _) => throw new InvalidOperationException("smudged"));
        Root.AddImage("Broken", broken).Filled(0.1f);
        Root.AddFill("After", Blue).Sized(20).At(300, 0);

        Assert.Equal("0000ff", Pixels((300, 0)));
    }
}

/// <summary>
/// Checks that the stage is drawn apart from the scene, how often it is drawn again, and that frame
/// and draw counts are not upset by the extra walk.
/// </summary>
public sealed class RehearsalTests : Stage
{
    [Fact]
    public void A_rehearsal_is_left_out_of_the_frame_and_drawn_alone_before_it()
    {
        Root.AddFill("Scene", Blue).Sized(100).At(200, 0);
        var stage = Root.Child("Rehearsal").Stretch();
        stage.AddFill("Piece", Red).Sized(100);
        Test.World.State<Rehearsal>().Stage = stage;
        Assert.Equal("000000 0000ff", Pixels((0, 0), (200, 0)));

        using var frame = new SKBitmap(1920, 1080);
        using (var canvas = new SKCanvas(frame))
        {
            canvas.Clear(SKColors.Black);
            Renderer.Rehearse(Test.World, canvas);
        }

        // A colour is written as a hash, two digits of alpha and six of colour, so dropping three
        // characters leaves the form that Pixels gives.
        Assert.Equal("ff0000 000000", string.Join(' ', new[] { (0, 0), (200, 0) }.Select(p => frame.GetPixel(960 + p.Item1, 540 - p.Item2).ToString()[3..])));

        // Once over, the scene draws it as any other part.
        Test.World.State<Rehearsal>().Stage = null;
        Assert.Equal("ff0000 0000ff", Pixels((0, 0), (200, 0)));
    }

    // Each time it brings more in, told what the drawing took, the stage is drawn again before the same frame, until it brings
    // nothing or is over; the time taken by all its drawings is kept for the next frame to know.
    [Fact]
    public void A_rehearsal_is_drawn_again_before_the_frame_each_time_it_brings_more_in()
    {
        var stage = Root.Child("Rehearsal").Stretch();
        var pieces = new[] { -200, 0, 200 }.Select(x => stage.AddFill($"Piece{x}", Red).Sized(100).At(x, 0).Node).ToList();
        // Only the first piece starts on stage; the callback brings in the others one at a time.
        pieces[1].Active = pieces[2].Active = false;
        var rehearsal = Test.World.State<Rehearsal>();
        var (asked, lastly) = (0, TimeSpan.MinValue);
        rehearsal.Stage = stage;
        // Called after each drawing of the stage. The first two calls each switch on a piece and
        // ask for another drawing; the third finds none left and returns false, which makes three
        // calls.
        rehearsal.Again = drawing =>
        {
            (asked, lastly) = (asked + 1, drawing);
            if (pieces.FirstOrDefault(piece => !piece.Active) is not { } next)
                return false;

            next.Active = true;
            return true;
        };

        using var frame = new SKBitmap(1920, 1080);
        using (var canvas = new SKCanvas(frame))
        {
            canvas.Clear(SKColors.Black);
            Assert.True(Renderer.Rehearse(Test.World, canvas));
            Assert.Equal(3, asked);
            // The sum over three drawings cannot be less than the last of them alone.
            Assert.True(rehearsal.Spent >= lastly);
            Assert.Equal("ff0000 ff0000 ff0000", string.Join(' ', new[] { -200, 0, 200 }.Select(x => frame.GetPixel(960 + x, 540).ToString()[3..])));

            // Over while it brings more in, it is not drawn again.
            pieces.ForEach(piece => piece.Active = false);
            pieces[0].Active = true;
            // Ends the rehearsal and yet asks for another drawing: the missing stage must outweigh
            // the true returned.
            rehearsal.Again = _ =>
            {
                asked++;
                rehearsal.Stage = null;

                // More than once if it were drawn again, bounded so that it shows on the count.
                return asked < 6;
            };
            // This call still has a stage to draw and returns true; the next finds none and
            // returns false.
            Assert.True(Renderer.Rehearse(Test.World, canvas));
            Assert.False(Renderer.Rehearse(Test.World, canvas));
        }

        // Three calls from the first rehearsal and one from the second.
        Assert.Equal(4, asked);
        // The call that found no stage leaves no time behind from the rehearsal before it.
        Assert.Equal(TimeSpan.Zero, rehearsal.Spent);
    }

    // What counts frames counts a frame that rehearses once: a picture held in one tint through such frames gets its twin in
    // time and keeps it while unseen for less than a twin's while. The stage is never seen, so it gets none.
    [Fact]
    public void A_frame_that_rehearses_is_begun_once_and_makes_no_twin_for_the_stage()
    {
        var context = Test.World.State<DrawContext>();
        context.TintsFromTwinsInMemory = true;
        var white = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.White));
        var picture = Root.AddImage("Scene", white).Sized(100).At(200, 0).Tinted(Blue);
        var stage = Root.Child("Rehearsal").Stretch();
        // The same picture in another tint: if the stage's drawings counted towards twins, this
        // would make a second one.
        stage.AddImage("Piece", white).Sized(100).Tinted(Red);
        Test.World.State<Rehearsal>().Stage = stage;

        using var frame = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(frame);
        void DrawFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Begin comes once for each frame, ahead of both walks; the counts below rest on
                // that.
                Renderer.Begin(Test.World, canvas);
                Assert.True(Renderer.Rehearse(Test.World, canvas));
                Renderer.Pass(Test.World, canvas);
            }
        }

        // TintedTwinsTests takes 31 frames as enough for a tint to count as held.
        DrawFrames(31);
        Assert.Equal(1, context.TintedTwins);
        Assert.Equal("0000ff", frame.GetPixel(960 + 200, 540).ToString()[3..]);

        picture.Node.Active = false;
        // Ninety unseen frames are too few for the twin to go. Were each frame counted twice they
        // would come to 180, beyond the 122 after which TintedTwinsTests expects it gone.
        DrawFrames(90);
        Assert.Equal(1, context.TintedTwins);
    }

    // The sheet gives a large picture a place only when one walk draws it more than once: the rehearsal's and the scene's
    // walks of one frame each draw it once.
    [Fact]
    public void A_large_picture_that_the_rehearsal_and_the_scene_each_draw_once_gets_no_place_on_the_sheet()
    {
        var sheet = Test.World.State<DrawContext>().Sheet;
        sheet.ServesRaster = true;
        var large = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red));
        Root.AddImage("Scene", large).Sized(300).At(-200, 0);
        var stage = Root.Child("Rehearsal").Stretch();
        stage.AddImage("Piece", large).Sized(300).At(200, 0);
        Test.World.State<Rehearsal>().Stage = stage;

        using var frame = new SKBitmap(1920, 1080);
        using var canvas = new SKCanvas(frame);
        // Three frames in which the picture is drawn twice, but once in each walk. A count carried
        // over from the rehearsal to the scene would reach two and earn it a place.
        for (var i = 0; i < 3; i++)
        {
            Renderer.Begin(Test.World, canvas);
            Renderer.Rehearse(Test.World, canvas);
            Renderer.Pass(Test.World, canvas);
        }

        Assert.Equal(0, sheet.Copies);

        // Over, the stage is a part of the scene, whose walk now draws the picture twice.
        Test.World.State<Rehearsal>().Stage = null;
        Draw();
        Draw();
        // Both images share one place, as they show the same picture at the same size.
        Assert.Equal(1, sheet.Copies);
    }
}
