using System.Globalization;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>What the rewards of the player's loyalty tier add up to.</summary>
public sealed record LoyaltyPerks
{
    public static readonly LoyaltyPerks None = new();

    /// <summary>The extra coins of a purchase, as a fraction of it.</summary>
    public float PurchaseBonus { get; private init; }

    public IReadOnlyList<LoyaltyAPI.RewardValue> Discounts { get; private init; } = [];

    public int TimedBonusCoins { get; private init; }

    /// <summary>How much sooner the timed bonus comes round.</summary>
    public int TimedBonusMinutes { get; private init; }

    public int WheelSpins { get; private init; }

    public int WheelPercent { get; private init; }

    /// <summary>Each reward counts with its first value. One that is unknown or unreadable is skipped.</summary>
    public static LoyaltyPerks Sum(IEnumerable<LoyaltyAPI.LoyaltyReward?>? rewards) =>
        (rewards ?? []).Aggregate(None, (perks, reward) => perks.With(reward));

    public LoyaltyPerks WithPurchaseBonusOf(LoyaltyPerks other) =>
        this with { PurchaseBonus = other.PurchaseBonus, Discounts = other.Discounts };

    private LoyaltyPerks With(LoyaltyAPI.LoyaltyReward? reward)
    {
        if (reward?.rewardValue is not [{ value: var text }, ..] values)
            return this;

        if (reward.loyaltyReward == "purchase_bonus_coins")
        {
            return decimal.TryParse(text, CultureInfo.InvariantCulture, out var percent)
                ? this with { PurchaseBonus = PurchaseBonus + (float)(percent / 100), Discounts = values }
                : this;
        }

        return !int.TryParse(text, CultureInfo.InvariantCulture, out var amount) ? this : reward.loyaltyReward switch
        {
            "secondary_bonus_flat" => this with { TimedBonusCoins = TimedBonusCoins + amount },
            "secondary_bonus_minus_time" => this with { TimedBonusMinutes = TimedBonusMinutes + amount },
            "wheel_bonus_spins" => this with { WheelSpins = WheelSpins + amount },
            "wheel_bonus_coins" => this with { WheelPercent = WheelPercent + amount },
            _ => this,
        };
    }
}
