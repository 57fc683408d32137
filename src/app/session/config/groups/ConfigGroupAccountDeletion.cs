/*
 * The base constructor fills the dictionary before this constructor copies the four flags from it.
 * Only "1" and lower-case "true" turn a store on; a missing key leaves it off and makes the group
 * invalid.
 */
namespace Assets.Scripts.Config;

/// <summary>The stores on which an account can be deleted from the settings.</summary>
public sealed class ConfigGroupAccountDeletion : ConfigGroupBase
{
    public readonly bool enabledIOS;
    public readonly bool enabledGoogle;
    public readonly bool enabledAmazon;
    public readonly bool enabledFb;

    public ConfigGroupAccountDeletion(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("enabled_ios", ref enabledIOS);
        AssignValueViaKey("enabled_gp", ref enabledGoogle);
        AssignValueViaKey("enabled_amz", ref enabledAmazon);
        AssignValueViaKey("enabled_fb", ref enabledFb);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.ACCOUNT_DELETION;
}
