namespace Corvane.Sandbox.Loyalty;

/// <summary>A loyalty tier: the points at which it begins, and all of its perks.</summary>
public sealed record Tier(
    string Name, int Points, int PurchasePercent = 0, int TimedBonusCoins = 0, int TimedBonusMinutes = 0, int WheelPercent = 0,
    int WheelSpins = 0, bool HasStore = false)
{
    /// <summary>Lowest first.</summary>
    public static IReadOnlyList<Tier> All { get; } = DataFiles.Json<Tier[]>("loyalty/tiers.json");

    public string Id => $"tier-{Name.ToLowerInvariant()}";

    public int Rank => All.Count(tier => tier.Points < Points);

    public static Tier Of(Player player) => At(player.Wallet.LoyaltyPoints);

    public static Tier At(int points) => All.Last(tier => tier.Points <= points);

    public static Tier Named(string name) => All.Single(tier => tier.Name == name);
}
