using System.Globalization;

namespace Corvane.GridloVantry.Store.Piggy;

/// <summary>How the server's details of a piggy bank are read and shown.</summary>
public static class PiggyRules
{
    public const int TopTier = 5;

    public static bool IsLocked(PiggyBankAPI.PiggyBankResponse piggy, int level) => !piggy.Eligible || level < piggy.MinimumLevel;

    public static int Tier(int rank) => Math.Clamp(rank, 0, TopTier - 1) + 1;

    public static string Price(float cents) => "$" + (cents / 100.0).ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>The numbers that a count passes. Its stride is whole, so the last may fall short of the goal.</summary>
    public static IEnumerable<long> Count(long from, long to, int steps) =>
        Enumerable.Range(1, steps).Select(step => from + (to - from) / steps * step);
}
