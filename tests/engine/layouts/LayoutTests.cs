/*
 * Checks where rows, columns and grids put their children and how they size themselves. Layout
 * happens in the step, so each test builds or changes its nodes, steps once, and then compares
 * rectangles.
 */
namespace Vantry.Tests.Engine.Layouts;

public sealed class LayoutTests : Stage
{
    [Fact]
    public void A_row_places_its_showing_children_whatever_their_pivots()
    {
        var row = Root.AddRow("Row", 10).Sized(500, 100).Padded(20).Aligned(Align.Right, VerticalAlign.Bottom);
        var background = row.Node.Child("Background").Stretch().OutOfLayout();
        var first = row.Node.Child("First").Sized(100, 40).Anchored(Anchor.TopLeft, Anchor.BottomRight);
        row.Node.Child("Hidden").Sized(300).Hidden();
        var last = row.Node.Child("Last").Sized(50, 60);
        Test.Step();

        // Inside the padding the row ends at 230 on the right and -30 at the bottom. The last
        // child takes 180 to 230 and, after a gap of 10, the first takes 70 to 170. The hidden
        // child and the background use no room.
        Assert.Equal([new(-250, -50, 500, 100), new(70, -30, 100, 40), new(180, -30, 50, 60)], Rects(background, first, last));
    }

    [Fact]
    public void Nested_self_sizing_layouts_settle_in_one_frame()
    {
        var column = Root.AddColumn("Column", 10).Padded(5).AutoSized();
        var row = column.AddRow("Row").AutoSized();
        row.Node.Child("Icon").Sized(30);
        var label = row.AddLabel("Amount", "1", TextStyle.Default).AutoSized();
        var footer = column.Node.Child("Footer").Sized(20);
        Test.Step();

        label.Text = "1,000,000";
        Test.Step();
        // The width is the label plus the icon's 30 and a padding of 5 on both sides.
        Assert.Equal(label.PreferredSize.X + 40, column.Node.Size.X, 2);
        // The paddings, the gap of 10 and the footer's 20 make 40, which leaves 40 for the row.
        Assert.Equal(80, column.Node.Size.Y);
        Assert.Equal(-35, Rects(footer)[0].Bottom);
    }

    [Theory]
    [InlineData(0, 0, 220, -110, 110)]
    [InlineData(2, 0, 0, -170, 170)]
    [InlineData(0, 2, 220, -110, 110)]
    [InlineData(0, 3, 110, -170, 170)]
    public void A_grid_fills_rows_or_columns(int columns, int rows, float lastX, float lastY, float height)
    {
        // A width of 320 holds exactly three cells of 100 with two gaps of 10. With neither
        // columns nor rows given, six cells make two lines, and the last ends 50 + 10 + 50 = 110
        // below the top.
        var grid = Root.AddGrid("Grid", new Vector2(100, 50), 10, columns).Anchored(Anchor.Center, Anchor.TopLeft).Sized(320, 0);
        grid.Aligned(Align.Left).AutoSized(Axes.Vertical).Rows = rows;
        var cells = Enumerable.Range(0, columns == 2 ? 5 : 6).Select(index => grid.Node.Child($"Cell{index}")).ToList();
        Test.Step();

        Assert.Equal(new Rect(lastX, lastY, 100, 50), Rects(cells[^1])[0]);
        Assert.Equal(height, grid.Node.Size.Y);
    }

    /// <summary>
    /// Gives each rectangle in its parent's coordinates, so that pivots and anchors do not show in
    /// the numbers.
    /// </summary>
    private static Rect[] Rects(params Node[] nodes) => [.. nodes.Select(node => node.Rect.Transform(node.LocalMatrix))];
}
