/*
 * GVConfig looks up each group in the server's configuration by the name held here, and the
 * group's class returns the same object from GetGroupName, which puts the name into the error
 * notice. A new group therefore needs an entry here, a class that returns it and a Build call in
 * GVConfig.
 */
namespace Assets.Scripts.Config;

/// <summary>The names of the server's configuration groups.</summary>
public static class ConfigurationGroups
{
    public static readonly ConfigGroupNames INTERSTITIALS = new("mobile_interstitials");
    /// <summary>
    /// The lookup gets the text exactly as written, capitals included, so it has to match the
    /// server's spelling.
    /// </summary>
    public static readonly ConfigGroupNames RVA = new("mobile_RVA");
    public static readonly ConfigGroupNames CACHE = new("cache_setup");
    public static readonly ConfigGroupNames TUTORIAL_LEVELS = new("tutorial_levels");
    public static readonly ConfigGroupNames MACHINE_CONFIG = new("machine_config");
    public static readonly ConfigGroupNames RIGHT_BAR_ORDER = new("right_bar_order");
    public static readonly ConfigGroupNames THEMES = new("themes");
    public static readonly ConfigGroupNames LEANPLUM_API = new("leanplum_api");
    public static readonly ConfigGroupNames VIP = new("vip_rewards");
    public static readonly ConfigGroupNames LEADERBOARD_EVENT = new("leaderboard_event");
    public static readonly ConfigGroupNames BANNER_GLOW = new("banner_glow");
    public static readonly ConfigGroupNames TOS_PP = new("tos_pp");
    public static readonly ConfigGroupNames URL_LINKS = new("url_links");
    public static readonly ConfigGroupNames LEAP = new("leap_games");
    public static readonly ConfigGroupNames CONTENT_ASSET_QUALITY = new("content_asset_quality");
    public static readonly ConfigGroupNames ACCOUNT_DELETION = new("account_deletion");
    public static readonly ConfigGroupNames PLAY_N_GO_CONTEXTS = new("playngo_contexts");
}
