/*
 * Checks how a label lays out, shrinks, cuts and paints its text, and which picture it shows while
 * a new one is still being painted. Tests add labels to Root, change them, and compare label
 * properties with Ink, the bounds of what was drawn. Ink also draws a frame, so ShownText has to
 * be read after it. Several tests set RasterBudget.Limit: with a time limit a frame may leave
 * pictures for later, with null it waits until they are painted.
 */
namespace Vantry.Tests.Engine.Text;

public sealed class LabelTests : Stage
{
    private const string Sentence = "Climb the ranks for a share of five million coins";

    /// <summary>
    /// At size 40 a line is 50 units high, the ratio behind the heights expected below: three lines
    /// give 150, and size 400 gives 500.
    /// </summary>
    private static readonly TextStyle Style = TextStyle.Default.Sized(40);

    /// <summary>
    /// Shrinking comes first and cutting is the last resort: at width 200 the single line is both
    /// shrunk and cut. Ellipsis keeps the font size and only cuts.
    /// </summary>
    [Theory]
    [InlineData(Overflow.Shrink, false, 2000, 1, false, false)]
    [InlineData(Overflow.Shrink, false, 600, 1, true, false)]
    [InlineData(Overflow.Shrink, false, 200, 1, true, true)]
    [InlineData(Overflow.Shrink, true, 600, 2, false, false)]
    [InlineData(Overflow.Shrink, true, 350, 2, true, false)]
    [InlineData(Overflow.Ellipsis, false, 600, 1, false, true)]
    [InlineData(Overflow.Ellipsis, true, 350, 2, false, true)]
    public void Text_stays_in_its_box(Overflow overflow, bool wrap, float width, int lines, bool shrunk, bool cut)
    {
        var label = Root.AddLabel("News", Sentence, Style with { Overflow = overflow, Wrap = wrap }).Sized(width, 100);

        Assert.Equal((lines, shrunk, cut), (label.LineCount, label.ShownFontSize < 40, label.IsTruncated));
        var ink = Ink();
        // Intersecting with the box returns the ink unchanged only if the ink lies inside it;
        // Inflate(1) allows one unit for soft edges.
        Assert.Equal(ink, ink.Intersect(label.Node.Rect.Inflate(1)));
    }

    [Fact]
    public void A_long_word_shrinks_before_it_is_split()
    {
        var label = Root.AddLabel("Title", "CONGRATULATIONS", Style.Wrapped).Sized(250, 500);
        Assert.Equal(1, label.LineCount);

        // Visible text is not shrunk, so at full size the word no longer fits 250 units and has to
        // be split.
        label.Style = label.Style with { Overflow = Overflow.Visible };
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void Capitals_are_centred_and_the_picture_follows_every_change()
    {
        var label = Root.AddLabel("Caption", "HH", Style).Sized(600, 200);
        var first = Ink();
        Assert.InRange(first.Center.Length(), 0, 1.5);

        label.Text = "HHHH";
        Assert.True(Ink().Width > first.Width * 1.9f);

        label.Style = Style.Left.Top;
        // The box is 600 by 200 around the origin, so its top left corner is (-300, 100); the
        // letters start 4 units in and 11 down.
        Assert.InRange(Vector2.Distance(new(Ink().Left, Ink().Top), new(-296, 89)), 0, 2);
    }

    [Fact]
    public void A_self_sizing_label_grows_with_its_wrapped_text()
    {
        var label = Root.AddLabel("Body", "one\n\nthree", Style.Wrapped).Sized(600, 0).AutoSized(Axes.Vertical);
        // Three lines of 50, because the empty line between the words counts too.
        Assert.Equal(new Vector2(600, 150), label.Node.Size);

        label.Text = Sentence;
        Test.Step();
        Assert.Equal(new Vector2(600, 100), label.Node.Size);
    }

    [Fact]
    public void A_frame_that_may_leave_pictures_for_later_shows_the_old_text_until_the_new_is_painted()
    {
        var budget = Test.World.State<RasterBudget>();
        var label = Root.AddLabel("Countdown", "HH", Style).Sized(600, 200);
        var old = Ink();

        budget.Limit = TimeSpan.FromMinutes(2);
        label.Text = "HHHH";
        var fresh = Root.AddLabel("Fresh", "HH", Style).Sized(600, 200).At(0, 300);
        // Tuple members are evaluated from left to right, so Ink draws the frame before the two
        // ShownText values are read. The fresh label has no earlier picture to fall back on and
        // shows nothing.
        Assert.Equal((old, "HH", null), (Ink(), label.ShownText, fresh.ShownText));

        // A frame that must be whole waits for what is being painted.
        budget.Limit = null;
        var whole = Ink();
        Assert.Equal(("HHHH", "HH"), (label.ShownText, fresh.ShownText));
        // The top rises by about 300 because the fresh label, placed that much higher, is now part
        // of the ink.
        Assert.True(whole.Width > old.Width * 1.9f && whole.Top > old.Top + 250, $"{old} then {whole}");

        // Grown past its density, it goes on showing at its new size from the picture painted for the old one.
        budget.Limit = TimeSpan.FromMinutes(2);
        label.Node.Scale = new Vector2(2);
        var stretched = Ink();
        budget.Limit = null;
        var painted = Ink();
        // The stretched picture and the one painted for the new scale may differ by a few units of
        // rounding, but not by a change of layout.
        Assert.True(Math.Abs(stretched.Width - painted.Width) <= 4 && Math.Abs(stretched.Height - painted.Height) <= 4,
            $"{stretched} painted as {painted}");
    }

    /// <summary>
    /// Once the text has been empty on screen, the old picture may return only for the same text.
    /// For other text nothing is shown until its own picture is painted.
    /// </summary>
    [Theory]
    [InlineData("HHHH", null)]
    [InlineData("HH", "HH")]
    public void Text_that_was_cleared_stands_in_only_for_itself_coming_back(string next, string? shown)
    {
        var budget = Test.World.State<RasterBudget>();
        var label = Root.AddLabel("Badge", "HH", Style).Sized(600, 200);
        var first = Ink();

        budget.Limit = TimeSpan.FromMinutes(2);
        label.Text = "";
        Assert.False(Ink().Width > 0);
        label.Text = next;
        var ink = Ink();
        // Empty ink is turned into null, so that one comparison covers both the blank case and the
        // case where the first picture comes back.
        Assert.Equal((shown, shown is null ? null : first), (label.ShownText, ink.Width > 0 ? ink : default(Rect?)));
    }

    [Theory]
    [InlineData("laid out in another room")]
    [InlineData("shown again with other text")]
    public void Only_a_picture_on_the_screen_in_its_own_room_stands_in_while_the_next_is_painted(string change)
    {
        var budget = Test.World.State<RasterBudget>();
        var label = Root.AddLabel("Prize", Sentence, Style with { Overflow = Overflow.Ellipsis }).Sized(1200, 100);
        // Paints the first picture, so that there is an old one that could wrongly stand in later.
        Ink();

        budget.Limit = TimeSpan.FromMinutes(2);
        if (change == "laid out in another room")
            label.Sized(300, 100);
        else
        {
            label.Node.Active = false;
            Test.Step(2);
            label.Text = "HHHH";
            label.Node.Active = true;
        }

        var ink = Ink();
        // In both cases the new text shows at once in spite of the time limit. The picture laid
        // out for 1200 units would otherwise stick out of a box of 300.
        Assert.Equal(label.Text, label.ShownText);
        Assert.Equal(ink, ink.Intersect(label.Node.Rect.Inflate(1)));
    }

    [Fact]
    public void A_label_drawn_twice_in_one_frame_shows_one_picture_in_both()
    {
        var budget = Test.World.State<RasterBudget>();
        var label = Root.AddLabel("Win", "HH", Style).Sized(600, 200);
        label.Node.Add(new Gloss(label) { Flash = 0.5f });
        Test.World.State<DrawContext>().LightsInMemoryWithoutLayer = true;
        Ink();

        // The painting begun in one frame may be done by the next drawing of it, whose gloss draws the label a second time.
        budget.Limit = TimeSpan.FromMinutes(2);
        label.Text = "HHHH";
        Ink();
        Ink();
        // Had the label switched as soon as the painting was done, the label and its gloss could
        // show different texts within one frame.
        Assert.Equal("HH", label.ShownText);

        budget.Limit = null;
        Ink();
        Assert.Equal("HHHH", label.ShownText);
    }

    /// <summary>
    /// Tag names match in any case, br becomes a line break, and a tag may stay open. Unknown tags
    /// and bad or missing values stay as text, while a known closing tag vanishes even without its
    /// opening one.
    /// </summary>
    [Theory]
    [InlineData("<b>a<i>b</b>c</i><br><u>d</u><s>e</s>", "abc\nde")]
    [InlineData("2<sup>nd</sup>", "2nd")]
    [InlineData("<color=#ff000080>a</color><COLOR=\"red\">b<size=150%>c", "abc")]
    [InlineData("1 < 2 > 0 <blink>a</blink>", "1 < 2 > 0 <blink>a</blink>")]
    [InlineData("<color=nope>a<size=NaN>b<size>c</b>", "<color=nope>a<size=NaN>b<size>c")]
    public void Known_tags_vanish_and_the_rest_is_text(string text, string plain)
    {
        Assert.Equal(plain, Markup.Strip(text));
        // Escaped text must come through Strip unchanged, whatever tags it contains.
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    [Fact]
    public void A_name_in_letters_the_face_lacks_is_not_blank()
    {
        Root.AddLabel("Player", "幸運😀", Style);
        // The lower bound is what shows that something was drawn for the characters.
        Assert.InRange(Ink().Width, 30, 90);
    }

    [Fact]
    public void Tags_act_only_in_rich_text()
    {
        var label = Root.AddLabel("Player", "<size=400><color=red>I", Style);
        // In plain style the tags are ordinary characters on one line of 50. In rich style they
        // take effect, and the red tag wins over the blue shading.
        Assert.Equal(50, label.ShownSize.Y);

        label.Style = Style.Rich.Shaded(Blue, Blue);
        Assert.Equal(500, label.ShownSize.Y);
        Assert.Equal("ff0000", Pixels((0, 0)));
    }
}
