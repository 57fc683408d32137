using static Corvane.GridloVantry.Games.Gridlo.GridloGameCellController;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The 25 cells, which of them are still to be daubed, and the light that runs along a completed line.</summary>
public sealed class GridloCard
{
    public const float Pitch = 124;

    private readonly List<GridloGameCellController> gameGrid = [];
    private readonly GridloGameCellController[,] cellGrid = new GridloGameCellController[CardLines.Size, CardLines.Size];
    private readonly List<GridloGameCellController> remainingCells = [];

    public GridloCard(Node parent)
    {
        Node = parent.AddWell("Card", 644, 644, radius: 30, Theme.VioletTrim);
        for (var index = 0; index < cellGrid.Length; index++)
        {
            var position = new CellPosition(index % CardLines.Size, index / CardLines.Size);
            gameGrid.Add(cellGrid[position.Column, position.Row] = Create(Node, position).At(PlaceOf(position)));
        }
    }

    public Node Node { get; }

    public GridloGameCellController this[CellPosition position] => cellGrid[position.Column, position.Row];

    /// <param name="gridNumbers">Row by row.</param>
    /// <param name="daubbedIndex">The cells that start daubed.</param>
    public void SetGameGrid(IReadOnlyList<int> gridNumbers, IReadOnlyList<int> daubbedIndex)
    {
        foreach (var (index, cell) in gameGrid.Index())
        {
            cell.SetNumber(gridNumbers[index]);
            if (daubbedIndex.Contains(index))
                cell.SetDaubState(DaubState.DAUBBED, animate: false);
            else
                remainingCells.Add(cell);
        }
    }

    /// <summary>The cells not yet daubed, of one column or of the whole card.</summary>
    public List<GridloGameCellController> Remaining(int? column = null) =>
        remainingCells.FindAll(cell => column is null || cell.position.Column == column);

    public void Take(GridloGameCellController cell) => remainingCells.Remove(cell);

    /// <summary>Takes the column's cells that show a number out of the remaining ones.</summary>
    public List<GridloGameCellController> TakeMatches(int column, int number)
    {
        var matches = Remaining(column).FindAll(cell => cell.cellValue == number);
        matches.ForEach(Take);
        return matches;
    }

    public IReadOnlyList<CardLine> LinesCompletedBy(CellPosition position) =>
        CardLines.CompletedBy(position, at => IsDaubed(this[at]));

    public IEnumerator Celebrate(CardLine line)
    {
        Beam(PlaceOf(line.Cells[0]), PlaceOf(line.Cells[^1]));
        foreach (var position in line.Cells)
        {
            this[position].PlayDaubAnimForGridlo();
            yield return Wait.Seconds(0.1);
        }
    }

    private static Vector2 PlaceOf(CellPosition position) => new Vector2(position.Column - 2, 2 - position.Row) * Pitch;

    // A cell that is offered and not yet picked is CAN_DAUB like a picked one, but it is still among the remaining.
    private bool IsDaubed(GridloGameCellController cell) =>
        cell.GetDaubState() != DaubState.UNDAUBED && !remainingCells.Contains(cell);

    private void Beam(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var beam = Node.Child("Beam").At(from - Vector2.Normalize(way) * Pitch / 2).Anchored(Anchor.Center, Anchor.Left)
            .Sized(way.Length() + Pitch, 16).Rotated(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        beam.AddImage("Halo", Surfaces.Box(24, blur: 18)).Tinted(Theme.Gold.WithAlpha(0.55f)).Additive().Stretch(-18);
        beam.AddImage("Core", Surfaces.Box(8, blur: 2)).Stretch();
        beam.Scale = Vector2.UnitY;
        beam.ScaleTo(1, 0.5f);
        beam.FadeTo(0, 0.3f).After(0.55f).Then(beam.Destroy);
    }
}
