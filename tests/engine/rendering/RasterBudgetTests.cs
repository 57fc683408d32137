/*
 * Counts how often each picture's painter runs, and reads back pixels, to pin down when pictures
 * are painted, kept, freed and painted again. The tests build a scene under Root, draw frames
 * through Pixels, Draw or Capture, and skip time so that hidden pictures count as long unseen. The
 * paintings arrays, written by the painter lambdas and indexed by picture, hold the evidence.
 * Ahead and AskingAhead are graphics because PainterAhead needs the DrawContext that a graphic is
 * handed while it is drawn.
 */
using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>The ways in which drawing saves time and memory must never lose any of the picture for good.</summary>
public sealed class RasterBudgetTests : Stage
{
    private RasterBudget Budget => Test.World.State<RasterBudget>();

    [Fact]
    public void A_slow_picture_does_not_hold_up_the_frame_and_appears_when_painted()
    {
        // Blocks the painter until the first frame has been read. A frame that waited for the
        // painting would never return, as Set comes only after it.
        using var mayFinish = new ManualResetEventSlim();
        var slow = Sprite.Painted(new object(), (canvas, _) =>
        {
            mayFinish.Wait();
            canvas.Clear(SKColors.Red);
        });
        Root.AddImage("Slow", slow).Sized(100);
        Root.AddFill("Quick", Blue).Sized(20).At(300, 0);
        // With no time allowed for painting, the first frame must go on without the slow picture,
        // which reads black at the centre while the fill beside it shows.
        Budget.Limit = TimeSpan.Zero;
        var early = Pixels((0, 0), (300, 0));

        mayFinish.Set();
        // Asking for the texture at the size the image is drawn finishes the painting before the
        // second reading, which would otherwise race with it.
        slow.GetTexture(new Vector2(100), density: 1);
        Assert.Equal(("000000 0000ff", "ff0000 0000ff"), (early, Pixels((0, 0), (300, 0))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.05f)]
    public void Pictures_long_unseen_are_freed_once_too_many_are_held_and_painted_again_when_shown(float share)
    {
        // A screenful of what is out of sight is kept, whatever the size of the pictures that fill it.
        var paintings = new int[(int)(1 / share) + 3];
        // The share is one of area, so each side takes its square root: 0.05 gives 23 pictures of
        // about 429 by 241, and 1 gives 4 that fill the screen.
        var side = new Vector2(1920, 1080) * MathF.Sqrt(share);
        // ToList builds the images once; left lazy, each pass over the query would add them to the
        // scene again.
        var screens = paintings.Select((_, i) => Root.AddImage("Picture", Sprite.Painted(new object(), (canvas, _) =>
        {
            paintings[i]++;
            canvas.Clear(SKColors.Red);
        })).Sized(side.X, side.Y).Hidden().Node).ToList();
        Budget.Limit = TimeSpan.FromMinutes(2);

        // Shows each picture in turn, then the last but one, which must still be held, then the
        // first, which must have been freed. With four pictures the order is 0, 1, 2, 3, 2, 0.
        foreach (var screen in screens.Append(screens[^2]).Append(screens[0]))
        {
            screen.Active = true;
            Test.Skip(TimeSpan.FromSeconds(5));
            Assert.Equal("ff0000", Pixels((0, 0)));
            screen.Active = false;
        }

        // Only the first picture is painted twice; a second painting of the last but one would
        // mean that too little is kept.
        Assert.Equal([2, .. Enumerable.Repeat(1, paintings.Length - 1)], paintings);
    }

    [Fact]
    public void Pictures_painted_ahead_are_shown_as_painted_and_freed_as_the_long_unseen_are_if_never_shown()
    {
        var screen = new Vector2(1920, 1080);
        var paintings = new int[4];
        var pictures = paintings.Select((_, i) => Sprite.Painted(new object(), (canvas, _) =>
        {
            paintings[i]++;
            canvas.Clear(SKColors.Red);
        })).ToList();
        Root.Child("Ahead").Sized(100).Add(new Ahead(pictures, screen));
        Budget.Limit = TimeSpan.FromMinutes(2);
        // This frame draws Ahead, which paints the four pictures before any image shows them.
        Pixels((0, 0));
        var shown = Root.AddImage("Shown", pictures[0]).Sized(screen.X, screen.Y).Node;

        // Three screenfuls were painted and are unseen, of which one is kept and two are painted again when shown.
        Assert.Equal("ff0000", Pixels((0, 0)));
        Test.Skip(TimeSpan.FromSeconds(5));
        Pixels((0, 0));
        foreach (var picture in pictures.Skip(1))
        {
            shown.Get<Image>()!.Sprite = picture;
            Assert.Equal("ff0000", Pixels((0, 0)));
        }

        // Picture 0 and the one kept were painted once, the two freed twice. Which of the three is
        // kept is left open.
        Assert.Equal((1, 2), (paintings[0], paintings.Count(times => times == 1)));
    }

    [Fact]
    public void A_bitmap_asked_ahead_on_every_frame_is_given_a_painter_only_once()
    {
        using var bitmap = new SKBitmap(8, 4);
        bitmap.Erase(SKColors.Lime);
        var picture = Sprite.FromBytes(bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray())!;
        var asker = Root.Child("Asker").Sized(100).Add(new AskingAhead(picture));

        foreach (var _ in Enumerable.Range(0, 3))
            Pixels((0, 0));

        // Three frames ask three times, but only one request gets a painter; the others get null.
        Assert.Equal((3, 1), (asker.Asked, asker.Given));
    }

    [Fact]
    public void Pictures_whose_painting_ahead_failed_are_freed_as_the_long_unseen_are_and_painted_again_when_wanted()
    {
        var screen = new Vector2(1920, 1080);
        var paintings = new int[3];
        var pictures = paintings.Select((_, i) => Sprite.Painted(new object(), (canvas, _) =>
        {
            // The count goes up before the throw, so a failed attempt counts as a painting and the
            // next attempt succeeds.
            if (paintings[i]++ == 0)
                throw new InvalidOperationException("Not painted the first time");
            canvas.Clear(SKColors.Red);
        })).ToList();
        Root.Child("Ahead").Sized(100).Add(new Ahead(pictures, screen));
        Budget.Limit = TimeSpan.FromMinutes(2);
        Draw();
        Test.Skip(TimeSpan.FromSeconds(5));
        Draw();
        Draw();

        // Of three screenfuls that failed, one is kept, and still fails; the two freed are painted again.
        var failed = pictures.Count(picture => Record.Exception(() => picture.GetTexture(screen, density: 1)) is not null);
        // The kept failure is thrown again without running the painter, so its count stays 1.
        // Sorting the counts leaves open which picture that is.
        Assert.Equal("1: 1 2 2", $"{failed}: {string.Join(' ', paintings.Order())}");
    }

    [Fact]
    public void A_hollow_picture_is_drawn_to_the_last_pixel()
    {
        static void Ring(SKCanvas canvas, SKSize size)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsStroke = true, StrokeWidth = 9, IsAntialias = true };
            canvas.DrawCircle(size.Width / 2, size.Height / 2, 190, paint);
            // A lone dot inside the ring, 67 above its centre, would be lost if the hollow were
            // taken for empty.
            canvas.DrawPoint(200, 133, paint);
        }

        Root.AddImage("Ring", Sprite.Painted(new object(), Ring)).Sized(400);
        using var drawn = Renderer.Capture(Test.World);

        using var expected = new SKBitmap(drawn.Info);
        using var canvas = new SKCanvas(expected);
        canvas.Clear(SKColors.Black);
        // Moves to the top left corner of a 400 square centred on the screen: (1920 - 400) / 2 =
        // 760 and (1080 - 400) / 2 = 340.
        canvas.Translate(760, 340);
        Ring(canvas, new SKSize(400, 400));
        Assert.DoesNotContain(drawn.Pixels.Zip(expected.Pixels), pair => Math.Abs(pair.First.Red - pair.Second.Red) > 2);
    }

    /// <summary>Has its pictures painted ahead, at the size given, in the first frame that draws it.</summary>
    private sealed class Ahead(List<Sprite> pictures, Vector2 size) : Graphic
    {
        private bool isDone;

        public override void Draw(DrawContext context)
        {
            if (isDone)
                return;

            // Set before the painting, so that a painter that throws cannot make the next frame
            // start over.
            isDone = true;
            foreach (var picture in pictures)
                picture.PainterAhead(context, size)?.Invoke();
        }
    }

    /// <summary>Asks for its picture to be painted ahead on every frame, and runs what it is given.</summary>
    private sealed class AskingAhead(Sprite picture) : Graphic
    {
        public int Asked { get; private set; }

        public int Given { get; private set; }

        public override void Draw(DrawContext context)
        {
            Asked++;
            if (picture.PainterAhead(context, picture.Size) is { } paint)
            {
                Given++;
                paint();
            }
        }
    }
}
