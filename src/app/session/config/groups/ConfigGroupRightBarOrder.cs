/*
 * Positions are stored as sent, without a check for range or duplicates. A key that is missing or
 * not a whole number leaves its button at 0, so several buttons can hold the same position.
 */
namespace Assets.Scripts.Config;

/// <summary>The positions of the right bar's four buttons.</summary>
public sealed class ConfigGroupRightBarOrder : ConfigGroupBase
{
    public readonly int PiggyBank;
    public readonly int DailyChallenge;
    public readonly int LoyaltyRewards;
    public readonly int Leaderboard;

    public ConfigGroupRightBarOrder(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("piggy_bank", ref PiggyBank);
        AssignValueViaKey("daily_challenge", ref DailyChallenge);
        AssignValueViaKey("loyalty_rewards", ref LoyaltyRewards);
        AssignValueViaKey("leaderboard", ref Leaderboard);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.RIGHT_BAR_ORDER;
}
