namespace Assets.Scripts.Config;

/// <summary>The glow that goes with each of the game buttons' banners.</summary>
public sealed class ConfigGroupBannerGlow(ConfigAPI.ConfigGroup group) : ConfigGroupBase(group)
{
    public IReadOnlyDictionary<string, string?> bannerGlowKeyValuePairs => dict;

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.BANNER_GLOW;
}
