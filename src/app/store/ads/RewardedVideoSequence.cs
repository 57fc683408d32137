/*
 * Drives one rewarded video through loading, showing, the server claim and the collect dialog.
 * Begin requests the video, Show subscribes to its events, and OnAdRewarded sends the claim, which
 * ends in OnClaimed or OnClaimFailed. isRewarded lets a single reward through, and isClaiming
 * tells whether a claim failure still matters. Forced reloads are blocked from Begin on and
 * released again by the endings.
 */
using System.Globalization;
using Corvane.GridloVantry.Games;
using Tarrow.Ads;
using static Corvane.GridloVantry.Store.Ads.VantryAdManager;

namespace Corvane.GridloVantry.Store.Ads;

/// <summary>
/// One rewarded video, from the request to the collected coins. Its caller holds the input, so every ending answers the
/// caller, once. A reward that comes after the ending is still claimed.
/// </summary>
internal sealed class RewardedVideoSequence(
    AdProvider provider, VideoTally tally, Action? rvaSequenceSuccessCallback, Action<string>? rvaSequenceFailCallback)
{
    private const string Source = "reward_ad";
    private const string Unsupported = "The current ad provider does not support rewarded videos.";
    private const string NoAds = "There are no ads available at the moment. Please try again later.";
    private const string NoVideoPicture = "dialogs/no-video";
    private const float ServerPatience = 30;

    private double? openedAt, closedAt;
    private bool isRewarded, isClaiming;

    public int RVACreditsToCollect { get; private set; }

    /// <summary>
    /// Subtraction binds tighter than ??, so without openedAt the difference is null and the result
    /// 0. Opened at 12 and closed at 42 gives 30; before the close, the current time is used.
    /// </summary>
    private double adTimer => (closedAt ?? Clock.Time) - openedAt ?? 0;

    public void Begin()
    {
        BlockForcedReload(true);
        EventDispatcher.TriggerEvent(new RVAShowEvent());
        if (!provider.SupportsRewardedVideos)
        {
            // Without a caller to tell, the failure is thrown instead. Abort runs this last, after
            // the fail event and the release of the block, so the exception skips neither.
            rvaSequenceFailCallback ??= message => throw new InvalidOperationException(message);
            Abort(Unsupported);
            return;
        }

        var request = new RewardedVideoLoadRequest(IRONSOURCE_REWARD_VIDEO_PLACEMENT);
        request.OnLoaded += Show;
        request.OnFailedToLoad += OnNoVideo;
        provider.LoadRewardedVideo(request);
    }

    /// <summary>
    /// Only the callbacks go; the video, its claim and its events carry on.
    /// </summary>
    public void ForgetCaller() => (rvaSequenceSuccessCallback, rvaSequenceFailCallback) = (null, null);

    private static void BlockForcedReload(bool blocked) =>
        EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(blocked));

    /// <param name="dialog">Null if it did not open because one of its kind is up already; then there is no waiting.</param>
    private static void AfterClosing(Node? dialog, Action then)
    {
        if (dialog is null)
        {
            then();
            return;
        }

        // Declared apart from the subscription because the handler has to dispose of it, which
        // makes it run just once.
        IDisposable? listening = null;
        listening = EventDispatcher.Subscribe<PopupManager.PopupCloseCompleteEvent>(closed =>
        {
            // The event is raised for other dialogs too, so the node has to match.
            if (closed.dialog.Node != dialog)
                return;

            listening?.Dispose();
            then();
        });
    }

    private void Show(RewardedVideo video)
    {
        // Asked to show when it is not ready, a video would say nothing at all.
        if (!video.IsReady)
        {
            OnNoVideo(NoAds);
            return;
        }

        video.OnAdOpening += _ => openedAt = Clock.Time;
        video.OnAdRewarded += (_, reward) => OnAdRewarded(reward);
        // Credits are set as soon as the reward arrives, so a close after it counts as not
        // cancelled, and a close before it as cancelled.
        video.OnAdClosed += _ => EventDispatcher.TriggerEvent(new RVAClosedEvent(cancelled: RVACreditsToCollect <= 0));
        video.OnAdDismissed += _ => OnAdDismissed();
        video.OnAdFailedToShow += (_, message) =>
        {
            Abort(message);
            ErrorNotice.Show(message, picture: NoVideoPicture);
        };
        video.Show();
    }

    private void OnNoVideo(string message)
    {
        Abort(message);
        // The player reads this general text, while the caller has been given the actual message.
        ErrorNotice.Show(NoAds, "No Ads Available", picture: NoVideoPicture);
    }

    private void OnAdDismissed()
    {
        // Stops adTimer, and tells a later OnAdRewarded that the block has already been released.
        closedAt = Clock.Time;
        EventDispatcher.TriggerEvent(new RVAClosedEvent(cancelled: true));
        BlockForcedReload(false);
        TellFailure("The video was closed before its reward.");
    }

    private void OnAdRewarded(RewardedVideo.Reward reward)
    {
        if (isRewarded)
            return;

        isRewarded = true;
        // A reward after the dismissal finds the block released, so it is set again for the claim
        // and the collect dialog.
        if (closedAt is not null)
            BlockForcedReload(true);

        var credits = RVACreditsToCollect = (int)Math.Round(reward.Amount);
        var claim = new RewardAdAPI.RewardAdRequest
        {
            Hash = App.Instance.AuthHash,
            Name = "mobile_RVA",
            Amount = (int)reward.Amount,
        };
        // Must be set before the timer and the request, as OnClaimFailed ignores everything while
        // it is false. The first failure or success clears it, so a timer that runs out later does
        // nothing.
        isClaiming = true;

        // Requests have no time-out. Should the claim be accepted after this, it is shown like any late reward.
        VantryAdManager.Instance.Invoke(() => OnClaimFailed("The server is taking too long to answer."), ServerPatience);
        App.Instance.GameService.RewardAds.RewardedAdRequest(
            claim, (_, _) => OnClaimed(credits), (_, error) => OnClaimFailed(error));

        var (analytics, amount) = (VantryAnalyticsManager.Instance, reward.Amount.ToString(CultureInfo.InvariantCulture));
        analytics.DispatchAdDisplayEvent(provider.GetType().FullName, Source, (int)Math.Round(adTimer), reward.Type, amount);
        analytics.DispatchCurrencyAddEvent(Source, "coins", amount, "-", MachineManager.instance.activeMachine, "-", "-");
        // Counted on the reward, whatever the server says; the counts that limit further videos
        // move only in OnClaimed.
        VideoTally.CountWatched();
    }

    /// <summary>
    /// The amount is passed in because a claim that timed out has already reset RVACreditsToCollect
    /// to 0.
    /// </summary>
    private void OnClaimed(int credits)
    {
        (isClaiming, RVACreditsToCollect) = (false, credits);
        tally.CountClaimed();
        var dialog = PopupManager.Instance.CreatePopup(DialogName.RVA_COLLECT, new RVACollectDialogData(RVACreditsToCollect));
        EventDispatcher.TriggerEvent(new RVASuccessEvent());
        EventDispatcher.TriggerEvent(new RewardVideoAdPlayedEvent());
        AfterClosing(dialog, OnCollected);
    }

    private void OnCollected()
    {
        RVACreditsToCollect = 0;

        // The dialog's button has done this already, unless something else closed the dialog.
        BlockForcedReload(false);
        EventDispatcher.TriggerEvent(new RVACollectCompleteEvent());
        rvaSequenceSuccessCallback?.Invoke();
    }

    private void OnClaimFailed(string? message)
    {
        if (!isClaiming)
            return;

        isClaiming = false;
        RVACreditsToCollect = 0;
        EventDispatcher.TriggerEvent(new RVAFailEvent());
        var body = "An error occurred while claiming a reward.\nPlease try again.\n" + message;
        // The caller hears of the failure only once the notice is closed, or at once if none
        // opened.
        AfterClosing(ErrorNotice.Show(body), () => TellFailure(body));
        BlockForcedReload(false);
    }

    private void Abort(string message)
    {
        EventDispatcher.TriggerEvent(new RVAFailEvent());
        BlockForcedReload(false);
        TellFailure(message);
    }

    private void TellFailure(string message)
    {
        // Taken and cleared before the call, so a second ending, or a callback that starts another
        // video, cannot run it again.
        var tell = rvaSequenceFailCallback;
        ForgetCaller();
        tell?.Invoke(message);
    }
}
