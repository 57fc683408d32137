namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>A point count within the range of its tier.</summary>
/// <param name="End">Where the next tier begins; 0 in the top tier.</param>
public sealed record TierProgress(int Points, int Start, int End)
{
    public bool IsTopTier => End == 0;

    public float Percentage => IsTopTier ? 0 : (float)(Points - Start) / (End - Start);

    /// <param name="tiers">The tiers above the first, in ascending order.</param>
    public static TierProgress Of(int points, IReadOnlyList<LoyaltyAPI.LoyaltyTier> tiers) => new(
        points,
        Start: tiers.LastOrDefault(tier => tier.loyaltyPoints <= points)?.loyaltyPoints ?? 0,
        End: tiers.FirstOrDefault(tier => tier.loyaltyPoints > points)?.loyaltyPoints ?? 0);

    public string TextTowards(string? nextTier) => IsTopTier || nextTier is null ? "" : $"{Format.Number(End - Points)} TO {nextTier}";
}
