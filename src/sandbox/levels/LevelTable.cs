/*
 * Expands the bands of the data file, once, into a table of consecutive levels, which Of searches
 * by rank and At by experience.
 */
namespace Corvane.Sandbox.Levels;

/// <summary>A level's range of experience, and what reaching it pays.</summary>
public sealed record Level(int Rank, long MinXp, long EndXp, int Coins, int LoyaltyPoints);

/// <summary>All levels, spelt out from bands of equal ones.</summary>
public static class LevelTable
{
    public const int Top = 999;

    private static readonly Level[] Levels = [.. SpellOut(DataFiles.Json<Band[]>("levels/levels.json"))];

    public static Level Of(int rank) => Levels[Math.Clamp(rank, 1, Top) - 1];

    /// <summary>
    /// EndXp is exclusive, so experience equal to it belongs to the next level; beyond the table,
    /// the top level counts.
    /// </summary>
    public static Level At(long xp) => Array.Find(Levels, level => xp < level.EndXp) ?? Levels[^1];

    private static IEnumerable<Level> SpellOut(Band[] bands)
    {
        long start = 0;
        for (var rank = 1; rank <= Top; rank++)
        {
            // Needs bands in ascending order of From, the first starting at 1 or lower. Bands from
            // 1 with 100 Xp and from 3 with 200 give levels that start at 0, 100, 200 and 400.
            var band = bands.Last(band => band.From <= rank);
            yield return new Level(rank, start, start + band.Xp, band.Coins, band.LoyaltyPoints);
            start += band.Xp;
        }
    }

    private sealed record Band(int From, long Xp, int Coins, int LoyaltyPoints);
}
