/*
 * Every key carries the platform prefix, so Amazon and the other platforms are configured apart:
 * Cadence comes from "AZ_Cadence" or "GP_Cadence". If the key for the running platform is missing,
 * its field keeps 0 or false, even when the other platform's key is there.
 */
namespace Assets.Scripts.Config;

/// <summary>When an interstitial may show.</summary>
public sealed class ConfigGroupInterstitials : ConfigGroupBase
{
    public readonly int DaysSinceInstall;
    public readonly double PurchaseThreshold;
    public readonly int MinSessionTimeSeconds;
    public readonly bool Enabled;
    public readonly int Cadence;

    public ConfigGroupInterstitials(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey(GetOSPrefix() + "DaysSinceInstall", ref DaysSinceInstall);
        AssignValueViaKey(GetOSPrefix() + "PurchaseThreshold", ref PurchaseThreshold);
        AssignValueViaKey(GetOSPrefix() + "MinSessionTimeSeconds", ref MinSessionTimeSeconds);
        AssignValueViaKey(GetOSPrefix() + "Enabled", ref Enabled);
        AssignValueViaKey(GetOSPrefix() + "Cadence", ref Cadence);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.INTERSTITIALS;
}
