namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>Each gridlo climbs one rung, and the win is the prize of the highest rung reached: never a sum.</summary>
/// <param name="prizes">Top rung first.</param>
public sealed class PrizeLadder(IReadOnlyList<int> prizes)
{
    private const int CountUpTicks = 5;

    public int Gridlos { get; private set; }

    public int Win => Gridlos == 0 ? 0 : prizes[^Gridlos];

    /// <summary>The amounts shown on the way from one win to the next.</summary>
    public static IEnumerable<int> CountUp(int from, int to) =>
        Enumerable.Range(1, CountUpTicks).Select(tick => from + (to - from) * tick / CountUpTicks);

    /// <summary>Returns the index of the rung reached. Lines beyond the top rung stay on it.</summary>
    public int Climb()
    {
        Gridlos = Math.Min(Gridlos + 1, prizes.Count);
        return prizes.Count - Gridlos;
    }
}
