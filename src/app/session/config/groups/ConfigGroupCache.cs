/*
 * Mixes keys shared by all platforms with keys that GetOSPrefix makes specific to one. The fields
 * are readonly and passed by ref, which the language allows only in the constructor, so all
 * reading has to happen there.
 */
namespace Assets.Scripts.Config;

/// <summary>Versions, cache counters and session timing.</summary>
public sealed class ConfigGroupCache : ConfigGroupBase
{
    public readonly int MinVersion;
    public readonly int NewSessionThreshold;
    public readonly double JavascriptExecDelay;
    public readonly string AssetBundleVersion = "";
    public readonly int AssetBundleCacheClearInt;
    public readonly string ConsDayResetLocaltime = "";
    public readonly string CopyrightYear = "";
    public readonly int LastCacheClearInt;

    public ConfigGroupCache(ConfigAPI.ConfigGroup group) : base(group)
    {
        // Reads "AZ_min_version" on the Amazon platform and "GP_min_version" on any other; without
        // the key the field stays 0.
        AssignValueViaKey(GetOSPrefix() + "min_version", ref MinVersion);
        AssignValueViaKey("timeout_threshold_seconds", ref NewSessionThreshold);
        AssignValueViaKey(GetOSPrefix() + "execution_delay", ref JavascriptExecDelay);
        AssignValueViaKey("asset_bundle_version", ref AssetBundleVersion);
        AssignValueViaKey("asset_bundle_cache_clear_int", ref AssetBundleCacheClearInt);
        AssignValueViaKey("cons_day_reset_localtime", ref ConsDayResetLocaltime);
        AssignValueViaKey("copyright_year", ref CopyrightYear);
        AssignValueViaKey(GetOSPrefix() + "cache_clear_int", ref LastCacheClearInt);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.CACHE;
}
