/*
 * Leads the show from state to state. Start reads the stored answers and adds one component to
 * each inactive scene node, so a scene begins when SetState switches its node on. The intro leads
 * to the wheel scene, which asks for the board; after the board's tick the wheel component asks
 * for the last scene. The skip button jumps to that last scene from any point before.
 * isCurtainClosing makes the way there a single trip.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>Directs the daily spin's show: curtain up, the wheels, the board of days, curtain down and the totals.</summary>
public sealed class NewDailySpinDialog(DailySpinView view) : GVDialog<DailySpinView>(view)
{
    private const string firstScreenCurtainOutAnimation = "CurtainOpen";
    private const string firstScreenTitleOutAnimation = "SignOff";
    private const string firstScreenJokerOutAnimation = "JokerLeave";

    /// <summary>
    /// Stopped when the dialog has closed, as they could otherwise play on in the lobby.
    /// </summary>
    private static readonly AudioId[] LongSounds =
        [AudioId.MUSIC_DAILY_SPIN, AudioId.SFX_NEW_DAILY_SPIN_WHEEL, AudioId.SFX_LOYALTY_WHEEL_SPIN];

    /// <summary>
    /// Set in Start before the intro begins, which needs it for the skip button.
    /// </summary>
    private NewDailySpinWheelAndJoker wheelAndJoker = null!;
    private bool isCurtainClosing;

    public enum States
    {
        InitialLoadAndLogo,
        WheelInitializeAndSpin,
        RewardBonus,
        FinalScene,
    }

    public override DialogName GetDialogName() => DialogName.NEW_DAILY_SPIN;

    public DailySpinDialogData GetDialogData() => RequireData<DailySpinDialogData>();

    public void SetState(States state)
    {
        switch (state)
        {
            case States.InitialLoadAndLogo: StartRoutine(Intro()); break;
            case States.WheelInitializeAndSpin: View.wheelAndJokerObject.Active = true; break;
            case States.RewardBonus: View.rewardBonusObject.Active = true; break;
            case States.FinalScene: StartLastScene(); break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        View.FitTo(ScreenShape.Current, LobbyManager.Instance.IsIphone8AndUp());
    }

    protected override void Start()
    {
        var spin = DailySpinManager.getInstance();
        // Without a first answer there is nothing to show, so the dialog has itself closed before
        // any scene is set up.
        if (spin.getDailyBonusDialogData() is not { } daily)
        {
            spin.HandleDailyBonusFailed();
            return;
        }

        var perks = LobbyManager.Instance.rightBar;
        var prizes = new SpinPrizes(daily, spin.GetSecondBonusDialogData(), perks.wheelBonusCoins);
        // Without a list of bonuses the calendar gets an empty one and gives 0 for each day.
        var calendar = new ReturnCalendar(App.Instance.UserInfo?.ConsDays ?? 0, daily.ReturnBonuses?.Bonuses ?? []);
        // Comes before the board's component, which needs it to report that today is ticked.
        wheelAndJoker = View.wheelAndJokerObject.Add(new NewDailySpinWheelAndJoker(View.WheelScene, prizes, this));
        View.rewardBonusObject.Add(new NewDailySpinRewardBonus(View.Board, calendar, wheelAndJoker));
        View.finalSceneObject.Add(new NewDailySpinFinalScene(View.Totals, prizes, calendar));

        SetState(States.InitialLoadAndLogo);
        AudioManager.Instance.PlaySound(AudioId.MUSIC_DAILY_SPIN);
    }

    protected override void OnOpenComplete()
    {
        base.OnOpenComplete();
        VantryAnalyticsManager.Instance.DispatchDailyBonusLoadEvent(App.Instance.UserInfo?.ConsDays ?? 0);
    }

    // A reload of the lobby can end the show at any point.
    protected override void OnCloseComplete()
    {
        Array.ForEach(LongSounds, AudioManager.Instance.StopSound);
        base.OnCloseComplete();
    }

    /// <summary>
    /// Removes the listeners as well, so a late click cannot start a skip.
    /// </summary>
    internal void HideSkipButton() => View.SkipButton.Hidden().RemoveAllListeners();

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(2);
        View.backgroundImage.Active = View.firstScreenRopeObject.Active = View.SkipButton.Node.Active = true;
        View.firstScreenCurtainSkeleton.Play(firstScreenCurtainOutAnimation);
        View.firstScreenTitleSkeleton.Play(firstScreenTitleOutAnimation, track: 1)
            .OnComplete(View.firstScreenTitleSkeleton.Node.Destroy);
        View.firstScreenJokerSkeleton.Play(firstScreenJokerOutAnimation, track: 2)
            .OnComplete(View.firstScreenJokerSkeleton.Node.Destroy);
        View.SkipButton.Clicked += wheelAndJoker.OnSkipButtonPressed;

        yield return Wait.Seconds(0.3);
        // The skip button already works during the short wait above. If it was pressed, the wheel
        // scene must not start behind the closing curtain.
        if (!isCurtainClosing)
            SetState(States.WheelInitializeAndSpin);
    }

    private void StartLastScene()
    {
        // A skip and the regular end of the show can both ask for the last scene; only the first
        // request counts.
        if (isCurtainClosing)
            return;
        isCurtainClosing = true;
        StartRoutine(FinalSequence());
    }

    private IEnumerator FinalSequence()
    {
        // Waits for the clip to end, so that the scenes are switched off out of sight, behind the
        // closed curtain.
        yield return View.CloseCurtain();
        View.rewardBonusObject.Active = View.wheelAndJokerObject.Active = View.backgroundImage.Active = false;
        yield return Wait.Seconds(0.3);
        View.finalSceneObject.Active = true;
    }
}
