/*
 * The constructor keeps the source and then calls Build once for each group, which looks the group
 * up by name and lets its class read the texts into fields. Every group object exists afterwards,
 * even without a source, so readers need no null check on the group fields. Problems go to
 * InvalidConfig, which shows the player a notice and throws nothing itself.
 */
namespace Assets.Scripts.Config;

/// <summary>The server's configuration, typed. A group that is missing or faulty is reported and reads as defaults.</summary>
public sealed class GVConfig
{
    public readonly ConfigGroupInterstitials interstitials;
    public readonly ConfigGroupRVA RVA;
    public readonly ConfigGroupCache cache;
    public readonly ConfigGroupTutorialLevels tutorial_levels;
    public readonly ConfigGroupMachineConfig machine_config;
    public readonly ConfigGroupRightBarOrder right_bar_order;
    public readonly ConfigGroupThemes themes;
    public readonly ConfigGroupLeanplumAPI leanplumAPI;
    public readonly ConfigGroupVIP vipRewards;
    public readonly ConfigGroupEventLeaderboard eventLeaderboard;
    public readonly ConfigGroupBannerGlow bannerGlow;
    public readonly ConfigGroupTosPp tosPp;
    public readonly ConfigGroupUrlLinks urlLinks;
    public readonly ConfigGroupLeap leapConfig;
    public readonly ConfigGroupContentAssetQuality contentAssetQuality;
    public readonly ConfigGroupAccountDeletion accountDeletion;
    public readonly ConfigGroupPlayNGOContext playNGoContext;

    private readonly ConfigAPI? tarrowConfig;

    public GVConfig(ConfigAPI? source)
    {
        // Comes before the Build calls, because Build reads this field.
        tarrowConfig = source;
        // One notice stands for the whole missing source; Build then stays silent about the single
        // groups.
        if (source is null)
            InvalidConfig(new ConfigGroupNames("Tarrow Config"));

        // The constructor is passed as a lambda, since a generic T cannot be created with an
        // argument through a type constraint.
        interstitials = Build(ConfigurationGroups.INTERSTITIALS, group => new ConfigGroupInterstitials(group));
        RVA = Build(ConfigurationGroups.RVA, group => new ConfigGroupRVA(group));
        cache = Build(ConfigurationGroups.CACHE, group => new ConfigGroupCache(group));
        tutorial_levels = Build(ConfigurationGroups.TUTORIAL_LEVELS, group => new ConfigGroupTutorialLevels(group));
        machine_config = Build(ConfigurationGroups.MACHINE_CONFIG, group => new ConfigGroupMachineConfig(group));
        right_bar_order = Build(ConfigurationGroups.RIGHT_BAR_ORDER, group => new ConfigGroupRightBarOrder(group));
        themes = Build(ConfigurationGroups.THEMES, group => new ConfigGroupThemes(group));
        leanplumAPI = Build(ConfigurationGroups.LEANPLUM_API, group => new ConfigGroupLeanplumAPI(group));
        vipRewards = Build(ConfigurationGroups.VIP, group => new ConfigGroupVIP(group));
        eventLeaderboard = Build(ConfigurationGroups.LEADERBOARD_EVENT, group => new ConfigGroupEventLeaderboard(group));
        bannerGlow = Build(ConfigurationGroups.BANNER_GLOW, group => new ConfigGroupBannerGlow(group));
        tosPp = Build(ConfigurationGroups.TOS_PP, group => new ConfigGroupTosPp(group));
        urlLinks = Build(ConfigurationGroups.URL_LINKS, group => new ConfigGroupUrlLinks(group));
        leapConfig = Build(ConfigurationGroups.LEAP, group => new ConfigGroupLeap(group));
        contentAssetQuality =
            Build(ConfigurationGroups.CONTENT_ASSET_QUALITY, group => new ConfigGroupContentAssetQuality(group));
        accountDeletion = Build(ConfigurationGroups.ACCOUNT_DELETION, group => new ConfigGroupAccountDeletion(group));
        playNGoContext = Build(ConfigurationGroups.PLAY_N_GO_CONTEXTS, group => new ConfigGroupPlayNGOContext(group));
    }

    /// <summary>
    /// Static, so that ConfigGroupBase can report a faulty group without holding a GVConfig. The
    /// name appears bare in the message, as in "an error with themes", because ConfigGroupNames
    /// overrides ToString.
    /// </summary>
    public static void InvalidConfig(ConfigGroupNames groupName) => ErrorNotice.Show(
        $"Sorry! There was an error with {groupName}. It may help to update Gridlo Vantry from your devices app store.",
        "Configuration Error");

    private T Build<T>(ConfigGroupNames groupName, Func<ConfigAPI.ConfigGroup, T> read) where T : ConfigGroupBase
    {
        var fetched = tarrowConfig?.GetConfigGroupByName(groupName.name);
        // An empty group takes the place of a missing one: each key lookup then fails and the
        // fields keep their initial values.
        var group = read(fetched ?? new ConfigAPI.ConfigGroup());
        // A fetched group reports its own unreadable keys. A missing group is reported by name
        // instead, and its validity is not asked for, which would show a second notice for the
        // same group.
        if (fetched is not null)
            group.IsConfigValidated();
        else if (tarrowConfig is not null)
            InvalidConfig(groupName);
        return group;
    }
}
