/*
 * Compares frames drawn with and without skipping what opaque pictures cover. In one theory and
 * the single fact an Occluder sits on the same tile as the things it covers; in the other an
 * Underlay on the back picture names the later nodes whose Occluders may cover it. Each theory
 * builds a scene, changes it by the case's name and ends in AssertDrawnAsWhole, which checks both
 * the pixels and whether CoveredDraws rose. The constructor turns skipping on, which the fact
 * depends on.
 */
using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>
/// Skipping what a picture in front covers must not change what shows, and must skip only behind what covers. A stretched
/// picture drawn in pieces may round a channel the other way where it is filtered, and no more.
/// </summary>
public sealed class OccluderTests : Stage
{
    // A card with rounded corners, opaque within them, and one with a clear window in its middle.
    private static readonly Sprite Card = Sprite.Painted(new object(), (canvas, size) => Paint(canvas, size, window: false));
    private static readonly Sprite Framed = Sprite.Painted(new object(), (canvas, size) => Paint(canvas, size, window: true));

    // Ink to its edges and a gradient, so that a piece drawn from the wrong part of the picture shows.
    private static readonly Sprite Shadow = Sprite.Painted(
        new object(), (canvas, size) => Gradients.Corners(canvas, size, SKColors.Red.WithAlpha(200), SKColors.Blue.WithAlpha(90)));

    public OccluderTests() => Context.OccludesRaster = true;

    private DrawContext Context => Test.World.State<DrawContext>();

    /// <summary>
    /// The flag says whether skipping must take place, not whether the picture looks right: the
    /// frames must agree in each case.
    /// </summary>
    public static TheoryData<string, bool> Fronts => new()
    {
        { "opaque", true },
        { "pressed", true },
        { "with a clear window", false },
        { "faded", false },
        { "added as light", false },
        { "hidden", false },
        { "cut round", false },
        { "within a round cut", false },
        { "with a turned glow behind", true },
    };

    [Theory]
    [MemberData(nameof(Fronts))]
    public void What_lies_behind_a_picture_looks_as_it_does_drawn_whole(string front, bool covers)
    {
        var tile = Root.Child("Tile").Sized(324, 664).At(-300, 0);
        // Negative insets reach out past the tile, so part of the shadow shows around the face
        // while the rest lies under it.
        tile.AddImage("Shadow", Shadow).Stretch(-20, -30, -20, 10);
        var glow = tile.AddImage("Glow", Shadow).Stretch(-40);
        glow.Slices = 30;
        var face = tile.Child("Face").Stretch();
        var picture = face.AddImage("Picture", front == "with a clear window" ? Framed : Card).Stretch();
        // The shadow and the glow are drawn before the face, so they are what this picture may
        // cover.
        tile.Add(new Occluder { By = picture });
        switch (front)
        {
            case "pressed":
                // The odd scale and shift put the card's edges between pixels, where a covered
                // area rounded outwards would leave a gap.
                face.Scaled(0.93f).X = 7.3f;
                break;
            case "faded":
                face.Alpha = 0.5f;
                break;
            case "added as light":
                picture.Blend = Blend.Additive;
                break;
            case "hidden":
                face.Active = false;
                break;
            case "cut round":
                // The mask's corners are rounder than the card's own, 100 against 32, so the card
                // no longer covers all that its shape suggests.
                tile.Masked(cornerRadius: 100);
                break;
            // What covers a turned picture is no rectangle in its own units, so its pieces are drawn whole around the face.
            case "with a turned glow behind":
                glow.Node.Rotation = 20;
                break;
            case "within a round cut":
                // Here the cut comes from a parent, and at 500 high it also trims the 664 high
                // tile. The parent takes over the offset of -300, so the tile goes back to its
                // middle.
                tile.SetParent(Root.Child("Cut").Sized(324, 500).At(-300, 0).Masked(cornerRadius: 150));
                tile.At(0, 0);
                break;
        }

        AssertDrawnAsWhole(covers);
    }

    public static TheoryData<string, bool> Rows => new()
    {
        { "side by side", true },
        { "overlapping", true },
        { "cut by their view", true },
        { "cut round", false },
        { "faded", false },
        { "hidden", false },
        { "out of sight", false },
        { "with one that fails to paint", true },
        { "hidden, under a bar drawn later still", true },
        { "placed off the middle", true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void What_lies_under_a_row_of_pictures_drawn_later_looks_as_it_does_drawn_whole(string row, bool covers)
    {
        var back = Root.Child("Back").Stretch();
        var front = Root.Child("Front").Stretch();
        var bars = Root.Child("Bars").Stretch();
        // The night is drawn first, and both later branches are named, so an Occluder in either
        // can cover it.
        back.AddImage("Night", Shadow).Stretch(-10).Node.Add(new Underlay { Beneath = [front, bars] });
        back.AddImage("Mote", Shadow).Sized(300, 200).At(-200, 40);
        var view = front.Child("View").Sized(1500, 800);
        var pictures = new List<Image>();
        // Tiles 324 wide and 500 apart leave gaps of 176. Moved to -300, the middle one overlaps
        // the first by 124.
        foreach (var (x, y) in new[] { (-500f, 0f), (row == "overlapping" ? -300f : 0f, 100f), (500f, -120f) })
        {
            var tile = view.Child("Tile").Sized(324, 664).At(x, y);
            pictures.Add(tile.Child("Face").Stretch().AddImage("Picture", Card).Stretch());
            tile.Add(new Occluder { By = pictures[^1] });
        }

        switch (row)
        {
            case "cut by their view":
                // The view is lower than the 664 high tiles, so only the parts of them within it
                // can cover anything.
                view.Sized(1500, 500).Masked();
                break;
            case "cut round":
                view.Sized(1300, 700).Masked(cornerRadius: 300);
                break;
            case "faded":
                front.Alpha = 0.9f;
                break;
            case "hidden":
                front.Active = false;
                break;
            case "hidden, under a bar drawn later still":
                // With the front hidden, the bar alone must account for the covering that this
                // case expects.
                front.Active = false;
                var bar = bars.Child("Bar").Docked(Anchor.Top, 150);
                bar.Add(new Occluder { By = bar.AddImage("Face", Card).Stretch() });
                break;
            case "out of sight":
                // This takes the whole view, 1500 wide, past the side of the screen.
                view.X = 3000;
                break;
            case "placed off the middle":
                // An inset on one side only moves the middle of the front by 150, so places within
                // it no longer match those within the back.
                front.Stretch(300, 0, 0, 0);
                break;
            case "with one that fails to paint":
                // The error is announced before the capture that causes it. The other two pictures
                // still paint, so covering is still expected.
                Test.ExpectError("smudged");
                pictures[1].Sprite = Sprite.Painted(new object(), (_, _) => throw new InvalidOperationException("smudged"));
                break;
        }

        AssertDrawnAsWhole(covers);
    }

    [Fact]
    public void A_picture_in_front_that_fails_to_paint_is_logged_and_what_lies_behind_it_is_drawn()
    {
        Test.ExpectError("smudged");
        var broken = Sprite.Painted(new object(), (_, _) => throw new InvalidOperationException("smudged"));
        var tile = Root.Child("Tile").Sized(200, 200);
        tile.AddFill("Shadow", Blue).Stretch();
        tile.Add(new Occluder { By = tile.AddImage("Picture", broken).Stretch() });
        // Drawn after the broken picture, this shows that the failure did not end the frame.
        Root.AddFill("After", Red).Sized(20).At(300, 0);

        // The first point lies within the broken picture and must show the blue fill behind it;
        // the second lies on the red one.
        Assert.Equal("0000ff ff0000", Pixels((0, 0), (300, 0)));
    }

    /// <summary>Draws the world whole, then skipping what is covered: the two agree, and the skipping took place or not.</summary>
    private void AssertDrawnAsWhole(bool covers)
    {
        // The whole frame comes first as the reference. The count is taken after it, so that only
        // the second capture can raise it. The scene must be complete before this is called, as
        // both captures draw it as it stands.
        Context.OccludesRaster = false;
        using var whole = Renderer.Capture(Test.World);
        Context.OccludesRaster = true;
        var before = Context.CoveredDraws;
        using var uncovered = Renderer.Capture(Test.World);

        Assert.Equal(covers, Context.CoveredDraws > before);
        var worst = WorstChannel(whole, uncovered);
        Assert.True(worst <= 1, $"A channel differs by {worst}");
    }

    /// <summary>
    /// Takes the largest difference in red, green or blue over all pixel pairs: (10, 20, 30)
    /// against (12, 20, 29) gives 2. Alpha is not compared, and pairing stops at the shorter
    /// picture, so both should be the same size.
    /// </summary>
    private static int WorstChannel(SKBitmap one, SKBitmap other) => one.Pixels.Zip(other.Pixels).Max(pair => Math.Max(
        Math.Abs(pair.First.Red - pair.Second.Red),
        Math.Max(Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));

    private static void Paint(SKCanvas canvas, SKSize size, bool window)
    {
        using var paint = new SKPaint { Color = SKColors.Goldenrod, IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(size), 32, 32, paint);
        if (window)
        {
            // The clear mode erases what the card painted, leaving a hole of 8 by 8 in its middle;
            // the usual blending would paint the square black instead.
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
            canvas.DrawRect(SKRect.Create(size.Width / 2 - 4, size.Height / 2 - 4, 8, 8), clear);
        }
    }
}
