/*
 * The two switches are read independently, so eventEnabled can be true while enabled is false, and
 * code that needs both has to test both.
 */
namespace Assets.Scripts.Config;

/// <summary>Whether leaderboards and their events are on.</summary>
public sealed class ConfigGroupEventLeaderboard : ConfigGroupBase
{
    public readonly bool enabled;
    public readonly bool eventEnabled;
    public readonly string eventLabelRankType = "";

    public ConfigGroupEventLeaderboard(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("enabled", ref enabled);
        AssignValueViaKey("event_enabled", ref eventEnabled);
        AssignValueViaKey("label_rank_type", ref eventLabelRankType);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.LEADERBOARD_EVENT;
}
