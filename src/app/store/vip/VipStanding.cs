using static Tarrow.GameHub.GameService.LoyaltyAPI;

namespace Corvane.GridloVantry.Store.Vip;

/// <summary>Where a player stands between two of the <see cref="VipTiers"/>.</summary>
/// <param name="Next">Null at the top.</param>
/// <param name="Progress">From 0 to 1, whatever the server's thresholds are.</param>
public sealed record VipStanding(int? Tier, int? Next, float Progress, long PointsToGo)
{
    /// <summary>The page of the loyalty help that describes the player's tier.</summary>
    public int HelpPage => Tier + 2 ?? 1;

    public static VipStanding Of(LoyaltyResponse status, IReadOnlyList<LoyaltyTier?> ladder)
    {
        var current = ladder.FirstOrDefault(tier => tier?.name == status.loyaltyTierName);
        var tier = VipTiers.IndexOf(current?.name);
        if (tier == VipTiers.Top)
            return new(tier, Next: null, Progress: 1, PointsToGo: 0);

        var next = tier + 1 ?? 0;
        long start = tier is null ? 0 : current!.loyaltyPoints;
        long end = ladder.FirstOrDefault(candidate => VipTiers.IndexOf(candidate?.name) == next)?.loyaltyPoints ?? 0;
        var progress = end > start ? Math.Clamp((float)(status.points - start) / (end - start), 0, 1) : 0;
        return new(tier, next, progress, Math.Max(0, end - status.points));
    }
}
