/*
 * Collects page addresses from one configuration group, each under its own key, while it is
 * constructed. The fields are readonly and start as empty strings, so none is null before its
 * lookup.
 */
namespace Assets.Scripts.Config;

/// <summary>The pages that the settings and terms dialogs open.</summary>
public sealed class ConfigGroupUrlLinks : ConfigGroupBase
{
    /// <summary>
    /// This and PrivacyPolicyUrl are separate from tos_url and pp_url in ConfigGroupTosPp, which
    /// are looked up in a different group.
    /// </summary>
    public readonly string TermsOfServiceUrl = "";
    public readonly string PrivacyPolicyUrl = "";
    public readonly string ResponsiblePlayUrl = "";
    public readonly string SelfExclusionUrl = "";
    public readonly string SupportUrl = "";
    public readonly string TwitterUrl = "";
    public readonly string FacebookUrl = "";
    public readonly string InstagramUrl = "";
    public readonly string DeleteUrl = "";

    public ConfigGroupUrlLinks(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("terms_of_service", ref TermsOfServiceUrl);
        AssignValueViaKey("privacy_policy", ref PrivacyPolicyUrl);
        AssignValueViaKey("responsible_play", ref ResponsiblePlayUrl);
        AssignValueViaKey("self_exclusion", ref SelfExclusionUrl);
        AssignValueViaKey("support", ref SupportUrl);
        AssignValueViaKey("twitter", ref TwitterUrl);
        AssignValueViaKey("facebook", ref FacebookUrl);
        AssignValueViaKey("instagram", ref InstagramUrl);
        // The key says delete_account while the field is only DeleteUrl, so a search for one
        // misses the other.
        AssignValueViaKey("delete_account", ref DeleteUrl);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.URL_LINKS;
}
