using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>Sharing textures must never change a pixel, must copy only what changed, and must give back what is gone.</summary>
public sealed class PictureSheetTests : Stage
{
    // Ink up to the very edge, where filtering reads beyond the picture: a page must give back the picture's own edge there.
    private static readonly SpritePainter Edged =
        (canvas, size) => Gradients.Corners(canvas, size, SKColors.Red, SKColors.Yellow, SKColors.Blue);

    private static readonly TextStyle Lined = TextStyle.Default with { Size = 36 };

    public PictureSheetTests() => Sheet.ServesRaster = true;

    private PictureSheet Sheet => Test.World.State<DrawContext>().Sheet;

    /// <summary>Lines of text a page holds about 130 of, each `step` units lower than the one before.</summary>
    private List<Label> Lines(int count, string text, float step, string name = "Line") =>
        [.. Enumerable.Range(0, count).Select(i => Root.AddLabel(name, string.Format(text, i), Lined).Sized(500, 60).At(0, 500 - step * i))];

    /// <summary>
    /// A page filled with lines and drawn, then all but one in twelve of them gone, from all the way down it: the page's bytes
    /// and the copies made while it was full, and the lines kept.
    /// </summary>
    private (long Tall, int Copies, List<Label> Kept) Thinned()
    {
        // A page holds about 130 of these, so 120 take a whole one.
        var labels = Lines(120, "line number {0} of many", step: 8);
        Draw();
        Draw();
        var (tall, copies) = (Sheet.PageBytes, Sheet.Copies);
        var kept = labels.Where((_, i) => i % 12 == 11).ToList();
        labels.Except(kept).ToList().ForEach(label => label.Node.Destroy());
        return (tall, copies, kept);
    }

    [Fact]
    public void Pictures_drawn_from_a_page_look_as_they_do_alone_and_an_unchanged_frame_copies_nothing()
    {
        var edged = Sprite.Painted(new object(), Edged);
        Root.AddImage("AtRest", edged).Sized(120, 80).At(-500, 200);
        Root.AddImage("Enlarged", edged).Sized(120, 80).Scaled(1.25f).At(-200, 200);
        Root.AddImage("Turned", edged).Sized(120, 80).Rotated(17).At(100, 200);
        Root.AddImage("Sliced", edged).Sized(300, 90).At(-300, -150).Slices = 20;
        Root.AddLabel("Words", "1,284,500", TextStyle.Default with { Size = 40 }).Sized(300, 60).At(200, -150);

        using var alone = Frame(serving: false);
        AssertLooksAlike(alone.Copy(), Frame(serving: true));
        AssertLooksAlike(alone.Copy(), Frame(serving: true));
        var copies = Sheet.Copies;
        AssertLooksAlike(alone.Copy(), Frame(serving: true));

        // The three that share a raster share its place.
        Assert.Equal((1, 3, 3), (Sheet.Pages, copies, Sheet.Copies));
    }

    [Fact]
    public void A_label_that_changes_is_copied_again_and_its_old_place_is_given_back()
    {
        // Three hundred of these would fill more than a page, were the places of the old texts kept.
        var label = Root.AddLabel("Count", "", TextStyle.Default with { Size = 36 }).Sized(500, 100);
        for (var i = 0; i < 300; i++)
        {
            label.Text = $"{i} left of {i * 7919 % 100_000}";
            var before = Sheet.Copies;
            Draw();
            Draw();
            Assert.Equal(before + 1, Sheet.Copies);
        }

        Assert.Equal(1, Sheet.Pages);
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void A_page_is_as_tall_as_what_it_holds_and_grows_without_moving_a_picture()
    {
        var style = TextStyle.Default with { Size = 36 };
        for (var i = 0; i < 4; i++)
            Root.AddLabel("Early", $"early {i}", style).Sized(300, 60).At(-600 + 400 * i, 400);
        Draw();
        Draw();
        var (early, copies) = (Sheet.PageBytes, Sheet.Copies);

        // A hundred more reach far down the page, which grows beneath the four placed first.
        for (var i = 0; i < 100; i++)
            Root.AddLabel("Late", $"line number {i} of many", style).Sized(500, 60).At(0, -300);
        Draw();
        Draw();

        // A page holds 2048 pixels across, and at first 256 down: an eighth of what a whole one holds. Its texture has a spare
        // row and column, so that no side is a power of two.
        Assert.Equal((1, 4, 4L * 2049 * 257), (Sheet.Pages, copies, early));
        Assert.True(Sheet.PageBytes > early && Sheet.Copies == copies + 100, $"{Sheet.PageBytes} bytes, {Sheet.Copies} copies");
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void A_large_picture_shares_a_page_only_when_it_is_drawn_more_than_once_a_frame()
    {
        var large = Sprite.Painted(new object(), Edged);
        Root.AddImage("One", large).Sized(300).At(-200, 0);
        Draw();
        Draw();
        Assert.Equal(0, Sheet.Copies);

        Root.AddImage("Two", large).Sized(300).At(200, 0);
        Draw();
        Draw();
        Assert.Equal(1, Sheet.Copies);
    }

    [Fact]
    public void Pictures_long_unseen_make_room_for_new_ones()
    {
        // Each fills a quarter of a page's width, so three pages hold 48 of them and the 60th takes an old one's place.
        Image[] shown = [Root.AddImage("Show").Sized(500), Root.AddImage("Twin").Sized(500).At(700, 0)];
        for (var i = 0; i < 60; i++)
        {
            var picture = Sprite.Painted(new object(), Edged);
            Array.ForEach(shown, image => image.Sprite = picture);
            for (var frame = 0; frame < 3; frame++)
                Draw();
        }

        Assert.Equal((3, 60), (Sheet.Pages, Sheet.Copies));
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void Pictures_on_a_later_page_move_into_room_left_on_the_first_and_the_emptied_page_is_given_back()
    {
        // A page holds about 130 of these, so 160 take two; the first and last ten stay.
        var labels = Enumerable.Range(0, 160)
            .Select(i => Root.AddLabel("Line", $"line number {i} of many", TextStyle.Default with { Size = 36 }).Sized(500, 60))
            .ToList();
        Draw();
        Draw();
        var pages = Sheet.Pages;

        labels[10..150].ForEach(label => label.Node.Destroy());
        Test.Skip(TimeSpan.FromSeconds(0.1));
        for (var frame = 0; frame < 120; frame++)
            Draw();
        Assert.Equal((2, 1), (pages, Sheet.Pages));
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void A_page_left_with_few_pictures_moves_them_onto_a_smaller_one_that_serves_as_the_first_did()
    {
        var (tall, copies, kept) = Thinned();

        // One stays but is hidden: it is left behind, and copied again once it shows again.
        kept[0].Node.Active = false;
        Test.Skip(TimeSpan.FromSeconds(0.1));
        using var before = Frame(serving: true);

        // They move once they have fitted on a shorter page at three checks in a row, one every 120 frames; the first check
        // does not count, for since the one before it the page held them all.
        for (var frame = 0; frame < 4 * 120; frame++)
        {
            Draw();
            if (frame == 3 * 120)
                Assert.Equal(tall, Sheet.PageBytes);
        }

        // Moved from page to page, none is copied again from its own pixels; the nine still drawn fit on the lowest page.
        Assert.Equal((1, 4L * 2049 * 2049, copies, 4L * 2049 * 257), (Sheet.Pages, tall, Sheet.Copies, Sheet.PageBytes));
        AssertLooksAlike(before.Copy(), Frame(serving: true));
        kept[0].Node.Active = true;
        Draw();
        Draw();
        Assert.Equal(copies + 1, Sheet.Copies);
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));

        // The new page gives its places back, but does not grow: what it has no room for goes onto another page, which is
        // given back once it empties.
        kept.ForEach(label => label.Node.Destroy());
        Draw();
        var late = Lines(100, "later line {0} of many", step: 10, name: "Late");
        Draw();
        Draw();
        Assert.Equal((2, copies + 101, 4L * 2049 * (257 + 2049)), (Sheet.Pages, Sheet.Copies, Sheet.PageBytes));
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));

        late.ForEach(label => label.Node.Destroy());
        Test.Skip(TimeSpan.FromSeconds(0.1));
        Draw();
        Assert.Equal((1, 4L * 2049 * 257), (Sheet.Pages, Sheet.PageBytes));
    }

    [Fact]
    public void A_tall_page_whose_pictures_have_all_long_been_unseen_is_kept_as_it_is_and_shows_them_again()
    {
        var (tall, copies, kept) = Thinned();

        // Nothing that is left would move to a shorter page, so there is none to make.
        kept.ForEach(label => label.Node.Active = false);
        Test.Skip(TimeSpan.FromSeconds(0.1));
        for (var frame = 0; frame < 5 * 120; frame++)
            Draw();
        Assert.Equal((1, tall), (Sheet.Pages, Sheet.PageBytes));

        kept.ForEach(label => label.Node.Active = true);
        Draw();
        Draw();
        Assert.Equal((1, tall, copies), (Sheet.Pages, Sheet.PageBytes, Sheet.Copies));
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void A_page_packed_anew_grows_once_no_other_page_can_be_made_and_what_found_no_room_takes_what_is_given_up()
    {
        var labels = Lines(120, "line number {0} of many", step: 8);
        Draw();
        Draw();
        labels.Skip(1).ToList().ForEach(label => label.Node.Destroy());
        Test.Skip(TimeSpan.FromSeconds(0.1));
        for (var frame = 0; frame < 4 * 120; frame++)
            Draw();
        var copies = Sheet.Copies;
        Assert.Equal((1, 4L * 2049 * 257), (Sheet.Pages, Sheet.PageBytes));

        // Three whole pages hold about 380 of these: all three are as tall as a page may be, and some are left out.
        var late = Lines(400, "later line {0} of many", step: 2, name: "Late");
        Draw();
        Draw();
        var placed = Sheet.Copies - copies;
        Assert.Equal((3, 3 * 4L * 2049 * 2049), (Sheet.Pages, Sheet.PageBytes));
        Assert.InRange(placed, 3 * 120, 399);
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));

        // Those left out take the places given up at once, without waiting for what is long unseen to make room.
        late.Take(40).ToList().ForEach(label => label.Node.Destroy());
        Test.Skip(TimeSpan.FromSeconds(0.1));
        Draw();
        Draw();
        Assert.Equal(copies + 400, Sheet.Copies);
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void What_found_no_room_looks_again_once_pictures_hidden_from_view_have_been_unseen_long_enough()
    {
        var copies = Sheet.Copies;
        var labels = Lines(400, "line {0} of a long list", step: 2);
        Draw();
        Draw();
        var placed = Sheet.Copies - copies;
        Assert.Equal(3, Sheet.Pages);
        Assert.InRange(placed, 3 * 120, 399);

        // Hidden, not destroyed, the first keep their places until they have gone unseen for long enough; only then do those
        // left out look for room again, and take it.
        labels.Take(40).ToList().ForEach(label => label.Node.Active = false);
        for (var frame = 0; frame < 100; frame++)
            Draw();
        Assert.Equal(copies + placed, Sheet.Copies);
        for (var frame = 0; frame < 25; frame++)
            Draw();
        Assert.Equal(copies + 400, Sheet.Copies);
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    [Fact]
    public void A_page_is_repacked_only_once_the_sheet_has_rested_from_copying_new_pictures()
    {
        var style = TextStyle.Default with { Size = 36 };
        var labels = Lines(120, "line number {0} of many", step: 8);
        var counter = Root.AddLabel("Counter", "", style).Sized(300, 60).At(0, -400);
        Draw();
        Draw();
        var tall = Sheet.PageBytes;
        labels.ForEach(label => label.Node.Destroy());
        Test.Skip(TimeSpan.FromSeconds(0.1));

        // A label that changes every few frames is copied again each time, as new pictures come in while a list scrolls.
        for (var frame = 0; frame < 6 * 120; frame++)
        {
            if (frame % 20 == 0)
                counter.Text = $"{frame} seen";
            Draw();
        }

        Assert.Equal((1, tall), (Sheet.Pages, Sheet.PageBytes));
        for (var frame = 0; frame < 2 * 120; frame++)
            Draw();
        Assert.Equal((1, 4L * 2049 * 257), (Sheet.Pages, Sheet.PageBytes));
        AssertLooksAlike(Frame(serving: false), Frame(serving: true));
    }

    private SKBitmap Frame(bool serving)
    {
        Sheet.ServesRaster = serving;
        return Renderer.Capture(Test.World);
    }

    /// <summary>Filtering a stretched picture within a larger texture may round a channel the other way, and no more.</summary>
    private static void AssertLooksAlike(SKBitmap expected, SKBitmap actual)
    {
        using (expected)
        using (actual)
        {
            var worst = expected.Pixels.Zip(actual.Pixels).Max(pair => Math.Max(
                Math.Abs(pair.First.Red - pair.Second.Red),
                Math.Max(Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));
            Assert.True(worst <= 1, $"A channel differs by {worst}");
        }
    }
}
