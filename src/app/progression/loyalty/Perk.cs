/*
 * Turns the rewards that the server lists for a tier into lines of text with pictures, for the
 * tier pages of both loyalty dialogs. OfTier finds the tier by name, lets LoyaltyPerks add up its
 * rewards, and keeps the lines whose amount is above zero.
 */
using Corvane.GridloVantry.Lobby.SideBar.Features;

namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>One line of what a tier gives, with its picture.</summary>
public sealed record Perk(string Art, string Text)
{
    private static readonly Perk[] OfEveryMember =
    [
        new("kit/gift", "A welcome gift of free coins"),
        new("onboarding/wheel", "A free spin of the wheel every day"),
        new("loyalty/point", "VIP points as you play and shop"),
    ];

    /// <summary>The amounts are the server's; a tier that it does not list has what every member has.</summary>
    public static IReadOnlyList<Perk> OfTier(int tier, IEnumerable<LoyaltyAPI.LoyaltyTier>? tiers)
    {
        // The pattern needs at least one reward, so a missing list, an unlisted tier, null rewards
        // and empty rewards all end here. Names must match exactly, case included.
        if (tiers?.FirstOrDefault(listed => listed.name == TierNames.All[tier])?.rewards is not [_, ..] rewards)
            return OfEveryMember;

        // PurchaseBonus is a fraction, so 0.25 reads as 25%, whereas WheelPercent is printed as it
        // is.
        var perks = LoyaltyPerks.Sum(rewards);
        (bool Applies, Perk Perk)[] lines =
        [
            (perks.PurchaseBonus > 0, new("kit/coins-3", $"{perks.PurchaseBonus * 100:0}% more coins in store packs")),
            (perks.WheelPercent > 0, new("onboarding/wheel", $"{perks.WheelPercent}% more from the daily spin")),
            (perks.TimedBonusCoins > 0, new("kit/gift", $"{Format.Number(perks.TimedBonusCoins)} extra coins in each bonus")),
            (rewards.Exists(reward => reward?.loyaltyReward == "loyalty_store"), new("kit/crown", "Entry to the VIP store")),
            (perks.TimedBonusMinutes > 0, new("onboarding/alarm-clock", $"Bonus ready {perks.TimedBonusMinutes} minutes sooner")),
            (perks.WheelSpins > 0, new("kit/diamond", "A daily spin of the Diamond Wheel")),
        ];
        // The order above is the order on the page. If no line applies the result is empty,
        // without falling back to the general perks.
        return [.. lines.Where(line => line.Applies).Select(line => line.Perk)];
    }
}
