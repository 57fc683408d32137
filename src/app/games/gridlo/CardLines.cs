using static Corvane.GridloVantry.Games.Gridlo.BaseGridloGame;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>A place on the card, counted from its top left.</summary>
public readonly record struct CellPosition(int Column, int Row);

/// <summary>A row, column or diagonal, with its cells in the order in which they light up.</summary>
public sealed record CardLine(GridloDirection Direction, IReadOnlyList<CellPosition> Cells);

/// <summary>Which lines a daub completes.</summary>
public static class CardLines
{
    public const int Size = 5;

    /// <summary>The complete lines through a cell, in the order in which they are celebrated.</summary>
    public static IReadOnlyList<CardLine> CompletedBy(CellPosition cell, Func<CellPosition, bool> isDaubed)
    {
        CardLine[] candidates =
        [
            Line(GridloDirection.COLUMN, k => new(cell.Column, k)),
            Line(GridloDirection.DIAGONAL_UP, k => new(k, Size - 1 - k)),
            Line(GridloDirection.ROW, k => new(k, cell.Row)),
            Line(GridloDirection.DIAGONAL_DOWN, k => new(k, k)),
        ];
        return [.. candidates.Where(line => line.Cells.Contains(cell) && line.Cells.All(isDaubed))];
    }

    private static CardLine Line(GridloDirection direction, Func<int, CellPosition> cellAt) =>
        new(direction, [.. Enumerable.Range(0, Size).Select(cellAt)]);
}
