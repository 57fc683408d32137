/*
 * Checks scrolling by drag, flick, wheel, code and scrollbar, and that a press counts either as a
 * click or as a scroll. List builds a view over numbered buttons that write their index to
 * clicked, and the tests compare that list with view.Offset. The origin is the centre of the view
 * and y points up, so y 50 hits the second row while the offset is 0.
 */
namespace Vantry.Tests.Engine.Widgets;

public sealed class ScrollViewTests : Stage
{
    private readonly List<int> clicked = [];

    [Fact]
    public void A_drag_scrolls_instead_of_clicking_but_a_shaky_click_counts()
    {
        var view = List(Axes.Vertical);
        Down(0, 50);
        Up(3, 54);
        Assert.Equal([1], clicked);

        Down(0, 50);
        Move(0, 170);
        // Holding still before the release lets the speed die away, so the view stays at 170 - 50
        // = 120 and does not coast.
        Test.Advance(0.5);
        Up(0, 170);
        Test.Advance(1);
        Assert.Equal([1], clicked);
        Assert.Equal(120, view.Offset);

        // With the offset at 120, y 50 lies 200 - 50 + 120 = 270 into the content, on row 2. The
        // click at -250 is below the view and must hit nothing.
        Click(0, 50);
        Click(0, -250);
        Assert.Equal([1, 2], clicked);
    }

    [Fact]
    public void A_flick_coasts_and_the_press_that_stops_it_is_no_click()
    {
        var view = List(Axes.Horizontal);
        Down(150, 0);
        for (var x = 100; x >= -100; x -= 50)
            Move(x, 0);
        Up(-100, 0);
        Test.Advance(0.1);
        // The drag itself covers 250 units, so anything beyond that is coasting.
        Assert.True(view.Offset > 300);

        Click(0, 0);
        var stoppedAt = view.Offset;
        Test.Advance(1);
        Assert.Equal(stoppedAt, view.Offset);
        Assert.Empty(clicked);
    }

    [Fact]
    public void The_ends_give_a_little_and_spring_back()
    {
        var view = List(Axes.Vertical);
        Down(0, 150);
        Move(0, -150);
        // The pointer moved 300 units past the end, but the view follows only part of the way.
        Assert.InRange(view.Offset, -150, -30);

        Up(0, -150);
        Test.Advance(1.5);
        Assert.Equal(0, view.Offset);
    }

    [Theory]
    [InlineData(Axes.Vertical)]
    [InlineData(Axes.Horizontal)]
    public void The_wheel_reaches_the_far_end_and_shrinking_content_pulls_the_view_back(Axes axis)
    {
        var view = List(axis);
        Move(0, 0);
        Input.Wheel(new Vector2(0, -50));
        Test.Advance(1);
        // Twenty rows of 100 in a view of 400 leave 1600 to scroll.
        Assert.Equal((1600, 1), (view.Offset, view.NormalizedPosition));

        view.Content.DestroyChildren();
        Test.Advance(1.5);
        Assert.Equal(0, view.Offset);
    }

    [Theory]
    [InlineData(Axes.Vertical)]
    [InlineData(Axes.Horizontal)]
    public void An_item_can_be_centred_in_the_frame_it_was_added(Axes axis)
    {
        var view = List(axis);
        // No step runs between adding the rows and this call, so ScrollTo has to work before a
        // frame has laid them out.
        view.ScrollTo(view.Content.Children[9]);
        Click(0, 0);
        Assert.Equal([9], clicked);
    }

    [Fact]
    public void Nested_views_each_take_the_drags_of_their_own_axis()
    {
        var outer = Root.AddScrollView("Page").Sized(400);
        outer.Content.Sized(0, 1000);
        var inner = List(Axes.Horizontal);
        inner.Anchored(Anchor.Top, Anchor.Top).Node.SetParent(outer.Content);

        Down(0, 0);
        Move(2, 60);
        // The press lands on the inner view, yet the mostly vertical drag goes to the outer one.
        Assert.Equal((60, 0), (outer.Offset, inner.Offset));
    }

    [Fact]
    public void The_scrollbar_drags_the_view_and_leaves_when_all_fits()
    {
        var view = List(Axes.Vertical);
        var bar = Root.AddScrollbar("Bar", view, null, Sprite.Solid).Sized(20, 400).At(300, 0);
        Test.Step();
        // The handle takes 400 / 2000 of the bar, 80 units, and sits at its top end.
        Assert.Equal(new Rect(290, 120, 20, 80), Ink());

        Down(300, 190);
        Up(340, 30);
        // The handle can travel 400 - 80 = 320, so 160 units down is half. The drag holds although
        // the pointer leaves the bar sideways.
        Assert.Equal(0.5f, view.NormalizedPosition, 3);

        view.Content.DestroyChildren();
        Test.Step();
        Assert.Equal(0, bar.Node.Alpha);
    }

    // Twenty rows, 100 units each, in a view of 400.
    private ScrollView List(Axes axis)
    {
        var view = Root.AddScrollView("List", axis).Sized(400).AsList();
        foreach (var index in Enumerable.Range(0, 20))
            view.Content.AddButton($"Item{index}", () => clicked.Add(index)).Sized(100);
        view.Offset = 0;
        return view;
    }
}
