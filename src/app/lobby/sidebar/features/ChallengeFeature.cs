/*
 * Joins the daily challenge's panel controller, vault button, countdown and tooltip to the bar's
 * life cycle. A fetched challenge goes to the controller and sets the countdown; when that runs
 * out, the challenge is fetched again and the stars are reset, which closes the loop. Bar events
 * decide whether the countdown is visible and hide the tooltip. The tooltip also waits for the
 * daily spin to complete.
 */
using Corvane.GridloVantry.Progression.Challenge;
using Corvane.GridloVantry.Progression.Spin;
using static Corvane.GridloVantry.Lobby.SideBar.RightBar.ChallengeButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The vault button with its countdown, badge and tooltip, and the fetch of the day's challenge.</summary>
internal sealed class ChallengeFeature : BarFeature
{
    private readonly ChallengeCountdown countdown;
    private readonly ChallengeTooltip tooltip;
    private readonly Rig challengeNotifier;
    private readonly Rig challengeContribution;
    private Routine? tooltipRoutine;
    /// <summary>
    /// Nothing sets this back to false, so after the first completed spin later tooltip offers find
    /// their wait already met.
    /// </summary>
    private bool DSCompleted;
    private bool isBarOpen;

    public ChallengeFeature(RightBarView view) : base(
        "daily_challenge",
        view.AddButton("ChallengeButton", "bars/challenge-button", "DAILY"),
        view.AddPanel("ChallengePanel"),
        PanelBackdrop.challengeBackground)
    {
        Controller = DailyChallengeController.Create(Panel);
        Vault = new ChallengeButton(this);
        countdown = new ChallengeCountdown(Button, OnTimerComplete);
        tooltip = new ChallengeTooltip(Button);
        challengeNotifier = Button.AddEffect("Notifier", "bars/notifier");
        challengeContribution = Button.AddEffect("Contribution", "bars/contribution");
    }

    public DailyChallengeController Controller { get; }

    public ChallengeButton Vault { get; }

    /// <summary>The challenge has just been unlocked, and is to introduce itself when its panel next shows.</summary>
    public bool isDailyCTAtime { get; set; }

    public override bool HoldsBarOpen => Controller.isVaultAnimating;

    // Hiding the panel would end the payout's routine half-way, and the bar could then never close.
    public override bool PinsPanel => IsShown && Controller.isVaultAnimating;

    public override void Show(bool switching)
    {
        // The base call comes first because it sets IsShown, which the vault button reads when it
        // settles.
        base.Show(switching);
        Vault.SetState(RegularSelected);
        Controller.UpdateChallengeProgress();
        challengeNotifier.Hidden();
        if (isDailyCTAtime)
            CallToAction.Open(FeaturePosters.DailyChallengesFeatureUnlock, FeaturePosters.DailyChallengesFeatureUnlockBtn);
        // Cleared on each showing, so one unlock opens the poster once.
        isDailyCTAtime = false;
        if (switching)
            Controller.StartTimer();
        else
            Vault.readyToClaim = false;
    }

    public override void OnSlidIn() => StartRoutine(Controller.OpeningAnimationWiggle());

    public override void OnLeaving() => Vault.SetState(Regular);

    public override void OnBarClosing() => Vault.SetState(Regular);

    public override void CloseByButton(Action closeBar)
    {
        base.CloseByButton(closeBar);
        // Checked after closeBar has been called, since the panel may still be showing then, and
        // its timer must keep running if so.
        if (!IsShown)
            Controller.StopTimer();
    }

    public override void Enable()
    {
        base.Enable();
        // An open bar keeps the countdown hidden, even when the button is enabled again.
        countdown.IsVisible = !isBarOpen;
        Vault.Wake();
    }

    public override void Disable()
    {
        base.Disable();
        countdown.IsVisible = false;
        Vault.SetState(Disabled);
    }

    public void GetDailyChallengeForTimer() =>
        App.Instance.GameService.DailyChallenge.GetDailyChallenge(App.Instance.AuthHash, OnChallengeReceived, onFail: null);

    public void NotifierSequenceForDailyChallenge()
    {
        ShowNotifier(challengeNotifier);
        GetDailyChallengeForTimer();
    }

    public void PlayDcContribution() => challengeContribution.ShowOnce("StarSparkle2");

    /// <summary>
    /// Offers nothing when progress is missing, the reward is claimed or all three stars are
    /// earned. A new offer replaces the waiting one, so two routines do not animate the same
    /// bubble.
    /// </summary>
    public void OfferTooltip(DailyChallengeAPI.DailyChallengeProgressResponse? progress)
    {
        if (progress is not { Claimed: false } || Vault.dailyChallengeCompleteCount == ChallengeButton.AllStars)
            return;

        tooltipRoutine?.Stop();
        tooltipRoutine = StartRoutine(ShowTooltipAfterDailySpin());
    }

    protected override void Start()
    {
        Node.Add(countdown);
        this.Listen<DailySpinManager.DailySpinComplete>(OnDailySpinComplete);
        this.Listen<RightBarOpenEvent>(OnBarMoved);
    }

    /// <summary>
    /// Gives null, and so no end time, when the response carries a message or status, or the player
    /// is below MinLevel. Without UserInfo the level comparison is false, which also gives null.
    /// </summary>
    private static DateTime? EndOf(DailyChallengeAPI.DailyChallengeResponse challenge) =>
        challenge is { Message: null or "", Status: null or "" } && App.Instance.UserInfo?.XpLevel >= challenge.MinLevel
            ? App.Instance.ToDeviceTime(challenge.EndDate)
            : null;

    private void OnDailySpinComplete() => DSCompleted = true;

    private void OnBarMoved(RightBarOpenEvent bar)
    {
        (isBarOpen, countdown.IsVisible) = (bar.isOpen, !bar.isOpen);
        tooltip.Hide();
    }

    private void OnChallengeReceived(WebRequestResult handle, DailyChallengeAPI.DailyChallengeResponse? challenge)
    {
        if (challenge is null)
            return;

        Controller.OnChallengeReceived(handle, challenge);

        // A finished challenge is served until its buffer is over, so asking again before then would never end.
        var end = EndOf(challenge);
        // For an end at 10:00 with a Buffer of 5, a response handled at 10:02 runs the countdown
        // until 10:05. A negative Buffer counts as 0. A null end fails the comparison and is
        // passed on as null.
        countdown.RunUntil(end <= Clock.UtcNow ? end.Value.AddMinutes(Math.Max(0, challenge.Buffer)) : end);
    }

    private void OnTimerComplete()
    {
        GetDailyChallengeForTimer();
        // Cleared before the reset, because SetCompleteCount settles the button and a set flag
        // would send Regular through ShowStars.
        Vault.readyToClaim = false;
        Vault.SetCompleteCount(0, isReset: true);
    }

    private IEnumerator ShowTooltipAfterDailySpin()
    {
        yield return Wait.Until(() => DSCompleted);

        // It would cover the open panel, which may be the very one it points out.
        if (!isBarOpen)
            yield return tooltip.Show();
    }
}
