/*
 * Publishes the loyalty tiers and applies their perks to purchases and timed bonuses. The tier is
 * not stored: each method works it out from the points in the player's wallet through Tier.Of.
 * Perks lists what a tier grants, and Rewards reshapes that list for the two routes, while the
 * push sends it flat.
 */
using System.Text.Json.Nodes;
using Corvane.Sandbox.Bonus;
using Corvane.Sandbox.Store;

namespace Corvane.Sandbox.Loyalty;

/// <summary>Tells the app the tiers and the player's place among them, and adds the tier's bonus to coin packs.</summary>
public sealed class LoyaltyFeature : Feature, IPurchaseBonus, ITimedBonusPerks
{
    /// <summary>
    /// Perks uses this as a key and Rewards compares against it, so both must share the one
    /// constant.
    /// </summary>
    private const string PurchaseBonus = "purchase_bonus_coins";

    public override void Map(Routes routes)
    {
        // Everyone starts in the first tier, so the list leaves it out.
        routes.OpenGet("/loyalty/tiers", _ => Tier.All.Skip(1).Select(tier =>
            new { tier.Id, tier.Name, loyaltyPoints = tier.Points, active = true, rewards = Rewards(tier) }));

        routes.Post("/loyalty/loyaltyInfo", (player, _) =>
        {
            var tier = Tier.Of(player);
            return new
            {
                loyaltyActive = true,
                points = player.Wallet.LoyaltyPoints,
                loyaltyTierId = tier.Id,
                loyaltyTierName = tier.Name,
                rewards = Rewards(tier),
            };
        });
    }

    /// <summary>
    /// Only packs on the regular shelf earn the bonus; for others, such as one that is not stocked
    /// there, it is 0.
    /// </summary>
    public int BonusPercent(Player player, string packId) =>
        Shelves.Stock.Regular.Any(pack => pack.Id == packId) ? Tier.Of(player).PurchasePercent : 0;

    public int ExtraCoins(Player player) => Tier.Of(player).TimedBonusCoins;

    public int MinutesSooner(Player player) => Tier.Of(player).TimedBonusMinutes;

    public override void OnLoyaltyPointsEarned(Player player, int points)
    {
        // Wallet.Credit has already added the points, so this is the new tier, and subtracting
        // them below gives the earlier one. With a tier starting at 1000, earning 100 on top of
        // 950 compares the tiers at 1050 and 950 and reports a change.
        var tier = Tier.Of(player);
        player.Push("loyalty", new
        {
            loyaltyActive = true,
            loyaltyTierChanged = tier != Tier.At(player.Wallet.LoyaltyPoints - points),
            points = player.Wallet.LoyaltyPoints,
            loyaltyTierId = tier.Id,
            loyaltyTierName = tier.Name,
            rewards = Perks(tier).Select(perk => new { loyaltyReward = perk.Key, value = $"{perk.Value}" }),
        });
    }

    public override void Describe(Player player, JsonObject record)
    {
        var tier = Tier.Of(player);
        record["loyaltyTierId"] = tier.Id;
        record["loyaltyTier"] = Wire.Node(new { _id = tier.Id, tier.Rank, tier.Name });
    }

    /// <summary>
    /// The purchase bonus is repeated for each regular pack, titled with the pack's id; other perks
    /// get a single entry titled with their own key. At 10 percent and two packs, that makes two
    /// entries of "10".
    /// </summary>
    private static IEnumerable<object> Rewards(Tier tier) => Perks(tier).Select(perk => new
    {
        loyaltyReward = perk.Key,
        rewardValue = (perk.Key == PurchaseBonus ? Shelves.Stock.Regular.Select(pack => pack.Id) : [perk.Key])
            .Select(title => new { title, value = $"{perk.Value}" }),
    });

    /// <summary>
    /// Perks worth 0 are dropped, so a client sees only what the tier grants. The store, a yes or
    /// no, is counted as 1 to fit in with the numbers.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, int>> Perks(Tier tier) => new Dictionary<string, int>
    {
        [PurchaseBonus] = tier.PurchasePercent,
        ["wheel_bonus_coins"] = tier.WheelPercent,
        ["secondary_bonus_flat"] = tier.TimedBonusCoins,
        ["loyalty_store"] = tier.HasStore ? 1 : 0,
        ["secondary_bonus_minus_time"] = tier.TimedBonusMinutes,
        ["wheel_bonus_spins"] = tier.WheelSpins,
    }.Where(perk => perk.Value > 0);
}
