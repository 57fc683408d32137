namespace Assets.Scripts.Config;

/// <summary>The seconds before a Leap game's bet is settled.</summary>
public sealed class ConfigGroupLeap : ConfigGroupBase
{
    public readonly double SettleBetDelay;

    public ConfigGroupLeap(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("settle_bet_delay", ref SettleBetDelay);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.LEAP;
}
