/*
 * Reads a theme switch and a theme name by key during construction; being readonly, the fields can
 * be passed by ref only there.
 */
namespace Assets.Scripts.Config;

/// <summary>The lobby theme's content package.</summary>
public sealed class ConfigGroupThemes : ConfigGroupBase
{
    public readonly bool themeEnabled;
    public readonly string themeName = "";

    public ConfigGroupThemes(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("themeEnabled", ref themeEnabled);
        AssignValueViaKey("themeName", ref themeName);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.THEMES;
}
