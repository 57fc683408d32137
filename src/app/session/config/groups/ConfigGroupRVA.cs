/*
 * Only Enabled has a platform prefix, so videos can be switched for one platform while both caps
 * and the amount are shared by all.
 */
namespace Assets.Scripts.Config;

/// <summary>The caps and the reward of rewarded videos.</summary>
public sealed class ConfigGroupRVA : ConfigGroupBase
{
    public readonly int MaxAdsPerSession;
    public readonly int MaxAdsPerDay;
    public readonly int Amount;
    public readonly bool Enabled;

    public ConfigGroupRVA(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("MaxAdsPerSession", ref MaxAdsPerSession);
        AssignValueViaKey("MaxAdsPerDay", ref MaxAdsPerDay);
        AssignValueViaKey("Amount", ref Amount);
        AssignValueViaKey(GetOSPrefix() + "Enabled", ref Enabled);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.RVA;
}
