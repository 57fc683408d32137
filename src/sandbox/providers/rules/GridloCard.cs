namespace Corvane.Sandbox.Providers.Rules;

/// <summary>Five rows of five numbers, cell 0 at the top left. Each column draws on fifteen numbers of its own.</summary>
internal sealed class GridloCard
{
    public const int Size = 5, NumbersPerColumn = 15;

    private static readonly int[] Steps = [.. Enumerable.Range(0, Size)];

    private static readonly int[][] Lines =
    [
        .. Steps.Select(row => Line(row * Size, 1)),
        .. Steps.Select(column => Line(column, Size)),
        Line(0, Size + 1),
        Line(Size - 1, Size - 1),
    ];

    private readonly bool[] daubed = new bool[Size * Size];

    public GridloCard(Random random)
    {
        foreach (var column in Steps)
        {
            int[] pool = [.. Enumerable.Range(column * NumbersPerColumn + 1, NumbersPerColumn)];
            random.Shuffle(pool);
            foreach (var row in Steps)
                Numbers[row * Size + column] = pool[row];
        }
    }

    public int[] Numbers { get; } = new int[Size * Size];

    public int Gridlos => Lines.Count(IsComplete);

    public bool IsFull => !OpenCells.Any();

    private IEnumerable<int> OpenCells => Enumerable.Range(0, daubed.Length).Where(cell => !daubed[cell]);

    public int? OpenCellWith(int number) => Array.IndexOf(Numbers, number) is >= 0 and var cell && !daubed[cell] ? cell : null;

    /// <summary>The open cell, in one column or in any, that does most for the lines that are nearest to complete.</summary>
    public int? BestCell(int? column) => OpenCells
        .Where(cell => column is null || cell % Size == column)
        .Cast<int?>()
        .MaxBy(cell => LinesThrough(cell!.Value).Sum(line => Math.Pow(4, line.Count(other => daubed[other]))));

    /// <returns>The lines that this completes.</returns>
    public int[][] Daub(int cell)
    {
        daubed[cell] = true;
        return [.. LinesThrough(cell).Where(IsComplete)];
    }

    private static int[] Line(int first, int stride) => [.. Steps.Select(step => first + step * stride)];

    private static IEnumerable<int[]> LinesThrough(int cell) => Lines.Where(line => line.Contains(cell));

    private bool IsComplete(int[] line) => line.All(cell => daubed[cell]);
}
