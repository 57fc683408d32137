/*
 * Runs the timed coin bonus from the question of when it is due to the claim. SetupButton sends
 * the request, its answer fills in the clock offset and the wait, and CheckAndSetState turns these
 * into a state for the view. From then on Update moves the state forward by the clock. A press
 * starts a routine through RunAlone, which keeps the button from taking another until the routine
 * ends. After a claim the payout is acted out, the wait is renewed from the claim's own reply, and
 * the server is asked again.
 */
using System.Globalization;
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Session;
using Corvane.GridloVantry.Store;
using static Tarrow.GameHub.GameService.SecondaryBonusAPI;

namespace Corvane.GridloVantry.Progression.Bonus;

/// <summary>The top bar's timed coin bonus: four nodes that light up as the wait passes, then a button to collect.</summary>
public sealed class SecondaryBonusController : Component
{
    // So that the server is sure to agree that the bonus is due.
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(3);

    private readonly BonusButtonView view;
    private readonly TimerBanner timerBanner;
    private readonly SecondaryBonusVIPAnimController vipAnimController;
    private readonly BonusPayout payout;
    private readonly BoosterWatch booster = new(BoosterKind.TimedBonus);
    /// <summary>
    /// Null until the first usable answer from the server; until then CheckAndSetState does
    /// nothing.
    /// </summary>
    private BonusWait? wait;
    private TimeSpan bonusClockOffset;
    private Routine? timeRequest;

    private SecondaryBonusController(Node node)
    {
        timerBanner = new TimerBanner(node);
        view = new BonusButtonView(node);
        vipAnimController = new SecondaryBonusVIPAnimController(view);
        payout = node.Add(new BonusPayout(timerBanner, vipAnimController));
    }

    public enum States { NewUser, FirstNode, SecondNode, ThirdNode, FourthNode, ReadyToCollect }

    public States state { get; private set; }

    private static RightBar RightBar => LobbyManager.Instance.rightBar;

    private static SecondaryBonusAPI Server => App.Instance.GameService.SecondaryBonus;

    private static SecondaryRequest Request => new() { Hash = App.Instance.AuthHash };

    /// <summary>
    /// Needs both an enabled loyalty scheme and a real shortening of the wait. The pattern is also
    /// false when there is no right bar.
    /// </summary>
    private static bool HasTimePerk => RightBar is { loyaltyEnabled: true, secondaryBonusMinusMinutes: > 0 };

    /// <summary>
    /// Nodes that count as filled from the start, 0 to 2. With both perk and booster, BonusWait
    /// shares the whole wait between the last two nodes, so a new wait begins at ThirdNode.
    /// </summary>
    private int HeadStart => (HasTimePerk ? 1 : 0) + (booster.isBoosterActive ? 1 : 0);

    private bool IsWaiting => state is not (States.NewUser or States.ReadyToCollect);

    /// <summary>A banner is showing or a claim is under way, and the button takes no press until that is over.</summary>
    private bool IsBusy { get => !view.Interactable; set => view.Interactable = !value; }

    /// <summary>Builds the button to fill <paramref name="parent"/>, its slot in the top bar.</summary>
    public static SecondaryBonusController Create(Node parent)
    {
        var node = parent.Child(nameof(SecondaryBonusController)).Stretch();
        return node.Add(new SecondaryBonusController(node));
    }

    /// <summary>Asks the server when the next bonus is due.</summary>
    public void SetupButton()
    {
        // Replaces an earlier routine that may still be waiting for the hash or the loyalty data,
        // so two of them do not poll side by side.
        timeRequest?.Stop();
        timeRequest = StartRoutine(MakeSecondaryBonusRequest());
    }

    public void EnableButton() => view.IsDisabled = false;

    public void DisableButton() => view.IsDisabled = true;

    protected override void Awake()
    {
        this.Listen<AuthHashSetEvent>(SetupButton);
        this.Listen<LoyaltyTiersUpdatedEvent>(updated => vipAnimController.PlayTierAnim(updated.tierName));
        this.Listen<UserProfileChangedEvent>(OnUserInfo);
        view.pinkButton.Clicking().Clicked += () => RunAlone(ShowTimeLeft());
        view.pinkDimmedButton.Clicking().Clicked += () => RunAlone(ShowLock());
        view.collectButton.Clicking().Clicked += () => RunAlone(Collect());
    }

    // Read off the clock, the nodes stay right through any pause.
    protected override void Update()
    {
        // Takes forward steps only. An equal state is passed over, which spares the view a refresh
        // in each frame, and an earlier one, as when a booster runs out, is left to
        // CheckAndSetState. NewUser is also left to that method, since it depends on the tutorial.
        if (IsWaiting && wait?.StateAt(Clock.UtcNow, HeadStart) is { } reached && reached > state)
            SetState(reached);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && !IsBusy)
            CheckAndSetState();
    }

    private static void ReportClick() => VantryAnalyticsManager.Instance.DispatchClick("sec_coin_bonus");

    private IEnumerator MakeSecondaryBonusRequest()
    {
        // The hash goes into the request, and the loyalty data decides the head start used when
        // the answer is turned into a state.
        while (string.IsNullOrEmpty(App.Instance.AuthHash) || !RightBar.isLoyaltyInfoComplete)
            yield return null;
        Server.SecondaryBonusTime(Request, OnSecondaryBonusSuccess, onFail: null);
    }

    private void OnSecondaryBonusSuccess(WebRequestResult handle, SecondaryBonusTimeResponse? times)
    {
        // If the server's time cannot be read, the previous offset and wait stay in force.
        if (ServerDates.Parse(times?.Now) is not { } serverNow)
            return;

        // Device time minus server time: 12:05 here against 12:00 there gives +5 minutes. It has
        // to be set before DueAt, which uses it.
        bonusClockOffset = Clock.UtcNow - serverNow;
        if (DueAt(times!.NextBonus) is not { } due)
            return;

        wait = new(TimeSpan.FromMinutes(times.Hours * 60.0 + times.Minutes), due);
        CheckAndSetState();
    }

    /// <summary>
    /// Offset and margin go in as one negated sum: a device 5 minutes ahead gives -(5:00 + 0:03) =
    /// -5:03. Callers must handle null, either by keeping the old wait or by working out a time of
    /// their own.
    /// </summary>
    private DateTime? DueAt(string? nextBonus) => ServerDates.ToDeviceClock(nextBonus, -(bonusClockOffset + Margin));

    private void CheckAndSetState()
    {
        if (wait is null)
            return;

        // Before this tutorial step the locked face is shown, however far the wait has run.
        if (FTUEManager.Instance.tutorialStep < FTUEManager.TutorialStep.SECONDARY_BONUS_COMPLETE)
        {
            SetState(States.NewUser);
            return;
        }

        SetState(wait.StateAt(Clock.UtcNow, HeadStart));
        vipAnimController.SetTierOutline(RightBar.loyaltyEnabled ? RightBar.loyaltyTierName : null);
        vipAnimController.SetDiamondCoinActive(IsWaiting && HasTimePerk);
        // The booster's pip goes on the last node of the head start: node 2 if the perk has filled
        // node 1, otherwise node 1.
        view.PlayBoosterPipAnim(IsWaiting && booster.isBoosterActive ? HeadStart : null);
    }

    private void SetState(States next)
    {
        // Both are set before the check below, because IsWaiting reads the new state. Perk and
        // booster marks belong to the waiting nodes and are removed in the other states.
        view.State = state = next;
        if (IsWaiting)
            return;

        vipAnimController.SetDiamondCoinActive(false);
        view.PlayBoosterPipAnim(null);
        if (state == States.ReadyToCollect)
            VantryAnalyticsManager.Instance.DispatchSecondaryBonusStatusEvent();
    }

    private void OnUserInfo()
    {
        if (booster.HasJustStarted(App.Instance.UserInfo))
        {
            view.PlayBoosterCover();
            // A running wait is asked for afresh, so that the answer redraws nodes and pip with
            // the booster's head start. In the other states there are no nodes to redraw.
            if (IsWaiting)
                SetupButton();
        }
        else if (!booster.isBoosterActive)
        {
            view.HideBooster();
        }
    }

    /// <summary>
    /// Waits for the given routine to finish before it frees the button, so the faces refuse
    /// presses throughout, server call and banner included.
    /// </summary>
    private void RunAlone(IEnumerator response)
    {
        StartRoutine(Run());

        IEnumerator Run()
        {
            IsBusy = true;
            yield return response;
            IsBusy = false;
        }
    }

    private IEnumerator ShowTimeLeft()
    {
        CheckAndSetState();
        ReportClick();
        // The banner gets a function rather than a fixed span, so the time left can be read anew
        // from the clock. The subtraction comes before the ??, so a missing wait gives zero.
        yield return timerBanner.TimerBannerTimer(() => wait?.nextCollectTime - Clock.UtcNow ?? TimeSpan.Zero);
    }

    private IEnumerator ShowLock()
    {
        var unlockLevel = App.Instance.GVConfig?.tutorial_levels.SecondaryBonusUnlock;
        // If the config or the user is missing, the comparison with null is false and the text
        // without a level is chosen.
        var isBelow = App.Instance.UserInfo?.XpLevel < unlockLevel;
        return timerBanner.BannerWithoutTimer(isBelow ? $"UNLOCKS AT LEVEL {unlockLevel}" : "TAP HOME TO UNLOCK");
    }

    private IEnumerator Collect()
    {
        ReportClick();
        var call = new Pending<ClaimSecondaryBonusResponse>();
        Server.ClaimSecondaryBonus(Request, call.Succeed, call.Fail);
        yield return call;

        // A reply whose coins are not a whole number is treated like a failed call: there is no
        // banner, but coins already announced by a balance push are released to the counter.
        if (call.Reply is { } claim && int.TryParse(claim.Coins, CultureInfo.InvariantCulture, out var coins))
            yield return OnClaimSecondaryBonusSuccess(claim, coins);
        else
            payout.RevealUnannounced();
        SetupButton();
    }

    /// <summary>
    /// Runs only after a press on the collect face. That face needs ReadyToCollect, which is worked
    /// out from a wait, so wait is not null here.
    /// </summary>
    private IEnumerator OnClaimSecondaryBonusSuccess(ClaimSecondaryBonusResponse claim, int coins)
    {
        view.PlayCollected();
        VantryAnalyticsManager.Instance
            .DispatchCurrencyAddEventSecondaryBonus("secondary_coin_bonus", "coins", claim.Coins, claim.NextBonus);
        yield return payout.CoinsBanner(coins, RightBar.secondaryBonusFlat);

        // Should the next question about the time fail, the button still must not offer this bonus again.
        wait = wait! with { nextCollectTime = DueAt(claim.NextBonus) ?? Clock.UtcNow + wait.bonusTime };
        // Set directly because this is a step back from ReadyToCollect, which Update would not
        // take. If the head start calls for a later node, Update moves on to it.
        SetState(States.FirstNode);
    }
}
