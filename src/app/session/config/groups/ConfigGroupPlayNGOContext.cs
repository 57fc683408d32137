/*
 * The three lists are split from single texts and keep the server's order, but their entries stay
 * text: "[1, 10]" gives "1" and "10". Their lengths are not compared here, so code that pairs them
 * by index has to check the range.
 */
namespace Assets.Scripts.Config;

/// <summary>The bet context that a PlayNGo game opens with, by level.</summary>
public sealed class ConfigGroupPlayNGOContext : ConfigGroupBase
{
    public readonly List<string> levels = [];
    public readonly string defaultContext = "";
    public readonly List<string> values = [];
    public readonly List<string> tournamentValues = [];
    public readonly string origin = "";

    public ConfigGroupPlayNGOContext(ConfigAPI.ConfigGroup group) : base(group)
    {
        AssignValueViaKey("playngo_contexts_levels", ref levels);
        AssignValueViaKey("default", ref defaultContext);
        AssignValueViaKey("playngo_contexts_values", ref values);
        AssignValueViaKey("podium_tournament_values", ref tournamentValues);
        AssignValueViaKey("webgl_origin", ref origin);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.PLAY_N_GO_CONTEXTS;
}
