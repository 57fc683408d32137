namespace Corvane.Engine.Layouts;

/// <summary>Gives every child a cell of the same size, row by row or, when <see cref="Rows"/> is set, column by column.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>Cells to a row; as many as fit when zero.</summary>
    public int Columns { get; set; }

    /// <summary>Cells to a column, for a grid that grows sideways.</summary>
    public int Rows { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private int PerLine => Rows > 0 ? Rows : Columns > 0 ? Columns : Math.Max(1, (int)((Room.X + Spacing.X + 0.01f) / Pitch.X));

    private protected override Vector2 Measure(List<Node> items) =>
        items.Count == 0 ? Vector2.Zero : Cell(Math.Min(items.Count, PerLine), (items.Count + PerLine - 1) / PerLine) - Spacing;

    private protected override void Arrange(List<Node> items, Vector2 corner, Vector2 block)
    {
        var (area, perLine) = (Node.Rect, PerLine);
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Resize(Axes.Both, CellSize);
            items[i].PlaceIn(area, corner + Cell(i % perLine, i / perLine));
        }
    }

    private Vector2 Cell(int place, int line) => Pitch * (Rows > 0 ? new Vector2(line, place) : new Vector2(place, line));
}
