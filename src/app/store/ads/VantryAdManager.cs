/*
 * Starts rewarded videos, and loads and shows interstitials when AdRules allows them. ShowRVA
 * gives the whole run to a RewardedVideoSequence, of which only the latest is kept, with
 * VideoTally supplying the counts. An interstitial takes two calls: LoadInterstitialIfAllowed
 * fills loadedInterstitial, and ShowInterstitialIfLoaded moves it to interstitialOnShow until it
 * closes or fails. The nested events report a video's progress, and three of them also drive the
 * game's sound.
 */
using System.Globalization;
using Corvane.GridloVantry.Session;
using Tarrow.Ads;

namespace Corvane.GridloVantry.Store.Ads;

/// <summary>Runs rewarded videos and decides when an interstitial may show.</summary>
public sealed class VantryAdManager : SingletonComponent<VantryAdManager>
{
    public const string IRONSOURCE_REWARD_VIDEO_PLACEMENT = "DefaultRewardedVideo";
    public const string IRONSOURCE_INTERSTITIAL_PLACEMENT = "DefaultInterstitial";
    public const string PLAYER_PREFS_RVA_TOTAL = "rvaWatchedTotal";
    private const string RoundsKey = UserDataKeys.ROUNDS_PLAYED_TOTAL;

    private readonly VideoTally tally = new();
    private RewardedVideoSequence? sequence;
    private Interstitial? loadedInterstitial, interstitialOnShow;
    /// <summary>
    /// A flag and not a count: several requests during one ad lead to a single load.
    /// </summary>
    private bool isLoadAwaitingShow;

    private static AdProvider Provider => App.Instance.AdProvider;

    /// <summary>
    /// Without a configuration no video is allowed. With a session cap of 3, the third video may
    /// start and the fourth may not.
    /// </summary>
    public bool IsAllowedToShowRVA() => App.Instance.GVConfig?.RVA is { } caps
        && AdRules.AllowsVideo(caps, tally.RVAsPlayedThisSession, VideoTally.Today);

    /// <param name="onSuccess">Runs when the player has collected the coins.</param>
    /// <param name="onFail">Runs instead on every other ending, a skipped video included.</param>
    public void ShowRVA(Action? onSuccess, Action<string>? onFail)
    {
        // An earlier sequence may still be waiting for the server; it finishes, but no longer
        // reaches its caller.
        ClearRVACallbacks();
        sequence = new RewardedVideoSequence(Provider, tally, onSuccess, onFail);
        sequence.Begin();
    }

    /// <summary>
    /// Above 0 only from the reward until the coins are collected or the claim fails.
    /// </summary>
    public int GetRVACreditsToCollect() => sequence?.RVACreditsToCollect ?? 0;

    public void ClearRVACallbacks() => sequence?.ForgetCaller();

    /// <summary>
    /// A missing configuration or user means no. With a cadence of 3, rounds 3 and 6 pass and round
    /// 4 does not, and a player whose purchases reach the threshold gets none.
    /// </summary>
    public bool IsAllowedToShowInterstitial() => App.Instance is { GVConfig.interstitials: { } rules, UserInfo: { } user }
        && AdRules.AllowsInterstitial(rules, Clock.RealTime, GetDaysSinceInstall(), user.TotalPurchase, GetTotalRoundsPlayed());

    public int GetDaysSinceInstall() => AdRules.DaysSince(App.Instance.UserInfo?.CreateAt, Clock.UtcNow);

    public int GetTotalRoundsPlayed() => AdRules.Count(App.Instance.GetUserData(RoundsKey));

    /// <summary>
    /// A missing or unreadable total reads as 0, so the first round stores 1.
    /// </summary>
    public void IncrementTotalRoundsPlayed() =>
        App.Instance.SetUserData(RoundsKey, (GetTotalRoundsPlayed() + 1).ToString(CultureInfo.InvariantCulture), isPublic: false);

    public bool IsInterstitialLoaded() => loadedInterstitial is not null;

    public void ClearInterstitial() => loadedInterstitial = null;

    /// <summary>One asked for while another is on show is loaded when that one has gone.</summary>
    public void LoadInterstitialIfAllowed()
    {
        if (!IsAllowedToShowInterstitial())
            return;

        // The network holds one interstitial at a time: a new one would take the close of the one on show.
        if (interstitialOnShow is not null)
            isLoadAwaitingShow = true;
        else
            LoadInterstitial();
    }

    /// <summary>One that the rules do not allow just now waits for a later round.</summary>
    public void ShowInterstitialIfLoaded()
    {
        if (loadedInterstitial is null || !IsAllowedToShowInterstitial())
            return;

        // Moved over before Show, so another call finds nothing loaded and a load requested
        // meanwhile waits. The local keeps the handlers tied to this very ad.
        var shown = interstitialOnShow = loadedInterstitial;
        ClearInterstitial();
        shown.OnAdOpening += _ => GameHush.Begin();
        shown.OnAdClosed += _ => OnInterstitialGone(shown);
        shown.OnAdFailedToShow += (_, _) => OnInterstitialGone(shown);
        shown.Show();
        VantryAnalyticsManager.Instance.DispatchAdDisplayEvent(Provider.GetType().FullName, "interstitial", 0, "-", "0");
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;

        // No listener for success is needed, as the sound is restored when the video closes or
        // fails.
        this.Listen<RVAShowEvent>(GameHush.Begin);
        this.Listen<RVAClosedEvent>(GameHush.End);
        this.Listen<RVAFailEvent>(GameHush.End);
    }

    private void OnInterstitialGone(Interstitial shown)
    {
        GameHush.End();
        // A repeated report for the same ad stops here, so it cannot clear a newer one or start a
        // second load.
        if (interstitialOnShow != shown)
            return;

        interstitialOnShow = null;
        if (isLoadAwaitingShow)
        {
            // The rules were checked when the load was requested, and are checked again before the
            // ad is shown.
            isLoadAwaitingShow = false;
            LoadInterstitial();
        }
    }

    private void LoadInterstitial()
    {
        if (!Provider.SupportsInterstitials)
            throw new InvalidOperationException("The current ad provider does not support interstitials.");

        var request = new InterstitialLoadRequest(IRONSOURCE_INTERSTITIAL_PLACEMENT);
        request.OnLoaded += interstitial => loadedInterstitial = interstitial;
        // After a failed load ShowInterstitialIfLoaded has nothing to show and simply returns.
        request.OnFailedToLoad += _ => ClearInterstitial();
        Provider.LoadInterstitial(request);
    }

    [Event(VantryEventType.RVA_SHOW)]
    public sealed class RVAShowEvent : BaseEvent;

    [Event(VantryEventType.RVA_SUCCESS)]
    public sealed class RVASuccessEvent : BaseEvent;

    [Event(VantryEventType.RVA_FAIL)]
    public sealed class RVAFailEvent : BaseEvent;

    [Event(VantryEventType.RVA_CLOSED)]
    public sealed class RVAClosedEvent(bool cancelled) : BaseEvent
    {
        public readonly bool cancelled = cancelled;
    }

    [Event(VantryEventType.RVA_COLLECT_COMPLETE)]
    public sealed class RVACollectCompleteEvent : BaseEvent;
}
