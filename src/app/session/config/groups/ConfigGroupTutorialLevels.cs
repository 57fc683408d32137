/*
 * Takes two unlock levels and a tutorial switch from a configuration group by key. The lookups
 * must stay in the constructor, because a readonly field can be passed by ref nowhere else.
 */
namespace Assets.Scripts.Config;

/// <summary>The levels at which features unlock, and the kind of tutorial.</summary>
public sealed class ConfigGroupTutorialLevels : ConfigGroupBase
{
    public readonly int SecondaryBonusUnlock;
    public readonly int WheelUnlock;
    public readonly bool PlayScriptedFtue;

    public ConfigGroupTutorialLevels(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("secondary_bonus_unlock", ref SecondaryBonusUnlock);
        AssignValueViaKey("wheel_unlock", ref WheelUnlock);
        AssignValueViaKey("play_scripted_ftue", ref PlayScriptedFtue);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.TUTORIAL_LEVELS;
}
