/*
 * Holds one campaign identifier, read by key from its configuration group during construction and
 * fixed from then on.
 */
namespace Assets.Scripts.Config;

/// <summary>The campaign of loyalty's welcome gift.</summary>
public sealed class ConfigGroupVIP : ConfigGroupBase
{
    public readonly string welcomeCampaignID = "";

    public ConfigGroupVIP(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("welcome_campaign_id", ref welcomeCampaignID);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.VIP;
}
