namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The six tiers. A tier's number is its place here.</summary>
public static class TierNames
{
    /// <summary>Platinum, from which on the club asks for an e-mail address.</summary>
    public const int EMAIL_TIER = 4;

    private static readonly string[] Names = ["Green", "Bronze", "Silver", "Gold", "Platinum", "Diamond"];

    public static IReadOnlyList<string> All => Names;

    /// <summary>Null for a name that this build does not know.</summary>
    public static int? NumberOf(string? name) => Array.IndexOf(Names, name) is >= 0 and var number ? number : null;
}
