/*
 * Runs the piggy bank entry in the lobby's side bar. Opening the panel, checking eligibility and
 * resetting the button go through Fetch, which asks the server and passes a reply on or reports a
 * failure. Between those requests, socket messages play contribution and tier-up animations and
 * start a repeating reminder. What was last seen (amount, tier, eligibility) is kept in fields, so
 * that new data can be compared with it before it is overwritten. Button animations mostly go
 * through PiggyButton, which reads isPiggyMax at the moment it plays a clip.
 */
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Piggy;
using Tarrow.Thirdparty;
using static Corvane.GridloVantry.Lobby.SideBar.ButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The piggy button: whether the player has a piggy bank yet, how full it is, and when it has grown a tier.</summary>
internal sealed class PiggyFeature : BarFeature
{
    // The server's answer to a player who will get a piggy bank at a higher level. The button stays for them.
    private const int UnderLevel = 101;

    private readonly PiggyButton pigButton;
    private readonly Rig piggyNotifier;
    /// <summary>
    /// The highest tier known so far, from a verified reply or a socket message. A message counts
    /// as a tier-up when its rank is above this, so 2 after 1 does and a second 2 does not.
    /// </summary>
    private int lastPiggyTierRank;
    /// <summary>
    /// Keeps the reminder routine going. Clearing it does not stop the routine at once; the routine
    /// ends when it next wakes.
    /// </summary>
    private bool showTierUpReminder;
    private bool isPiggyCTAtime;
    private Routine? reminder;

    public PiggyFeature(RightBarView view) : base(
        "piggy_bank",
        view.AddButton("PiggyButton", "bars/piggy-button", "PIGGY"),
        view.AddPanel("PiggyPanel"),
        PanelBackdrop.piggyBackground)
    {
        Controller = PiggyBankController.Create(Panel);
        pigButton = new PiggyButton(Button);
        Booster = new PiggyBooster(Button);
        piggyNotifier = Button.AddEffect("Notifier", "bars/notifier");
    }

    public PiggyBankController Controller { get; }

    public PiggyBooster Booster { get; }

    public int lastSeenPiggyAmount { get; private set; }

    /// <summary>
    /// Starts as true so that a first eligible reply is not taken for an unlock. Unlock needs an
    /// ineligible answer first, then an eligible one.
    /// </summary>
    public bool lastSeenEligibility { get; private set; } = true;

    public int piggyMinimumLevel { get; private set; }

    public override bool HoldsBarOpen => Controller.isNotCloseable;

    public override bool PinsPanel => IsShown && Controller.isNotCloseable;

    private bool piggyAmbientRoutineRunning => reminder is { IsRunning: true };

    private bool playPiggyAmbient => Button.Interactable && !IsShown;

    /// <summary>
    /// Opening the panel from a closed bar counts as having seen the tier-up and ends the reminder;
    /// switching to it from another feature does not. The unlock poster opens on the first showing
    /// after Unlock, because the flag is cleared at the end.
    /// </summary>
    public override void Show(bool switching)
    {
        base.Show(switching);
        pigButton.SetButtonState(Press);
        piggyNotifier.Hidden();
        if (!switching)
            showTierUpReminder = false;
        GetPiggyDataToPopulate();
        if (isPiggyCTAtime)
            CallToAction.Open(FeaturePosters.PigFeatureUnlock, FeaturePosters.PigFeatureUnlockBtn);
        isPiggyCTAtime = false;
    }

    public override void OnLeaving()
    {
        pigButton.SetButtonState(RegularSelectedTransOut);
        Controller.RemoveBuyButtonListener();
    }

    /// <summary>
    /// Differs from OnLeaving in going straight to the resting clip instead of the transition out.
    /// Both drop the buy button's listener.
    /// </summary>
    public override void OnBarClosing()
    {
        pigButton.SetButtonState(Regular);
        Controller.RemoveBuyButtonListener();
    }

    public override void Enable()
    {
        base.Enable();
        pigButton.SetButtonState(IsShown ? RegularSelected : Regular);
    }

    public override void Disable()
    {
        base.Disable();
        pigButton.SetButtonState(Disabled);
    }

    public void ResetPiggy()
    {
        ResetPiggyMax();
        Fetch(InitPigButton);
    }

    public void ResetPiggyMax() => pigButton.isPiggyMax = false;

    public void ResetLastSeenAmount() => (lastSeenPiggyAmount, lastSeenEligibility) = (0, true);

    public void ResetLastTier() => lastPiggyTierRank = 0;

    public void GetPiggyDataToPopulate() => Fetch(
        piggy =>
        {
            // The controller gets the new values together with the previous amount, so the field
            // may be overwritten only after this call.
            Controller.SetPiggyValues(piggy, lastSeenPiggyAmount);
            lastSeenPiggyAmount = piggy.PiggyBankBalance;
        },
        onFail: Controller.ShowUnavailable);

    public void GetPiggyDataToVerify() => Fetch(piggy =>
    {
        // Three outcomes: newly eligible unlocks the button, ineligible for a reason other than
        // level hides it, and the rest leave it as it is. This has to run before the assignment
        // below replaces lastSeenEligibility.
        if (piggy.Eligible && !lastSeenEligibility)
            Unlock();
        else if (!piggy.Eligible && piggy.ErrorCode != UnderLevel)
            Button.Hidden();

        (lastSeenEligibility, lastPiggyTierRank, piggyMinimumLevel) = (piggy.Eligible, piggy.TierRank, piggy.MinimumLevel);
    });

    protected override void Start()
    {
        var socket = App.Instance.SocketIo;
        socket.OnPiggyBankEvent += OnPiggySocketMessage;
        // The socket belongs to the app, so the handler is removed when this feature is destroyed.
        Destroyed += () => socket.OnPiggyBankEvent -= OnPiggySocketMessage;

        this.Listen<UserProfileChangedEvent>(() =>
        {
            if (Booster.Follow(App.Instance.UserInfo) && IsShown)
                Controller.ActivateBoosters();
        });
    }

    /// <summary>
    /// A missing reply is handled like a failed request.
    /// </summary>
    private void Fetch(Action<PiggyBankAPI.PiggyBankResponse> use, Action? onFail = null)
    {
        var (app, store) = (App.Instance, StoreManager.Instance.GetStoreName());
        app.GameService.PiggyBank.PiggyBankDetails(app.UserInfo?.ID, store, Received, (_, _) => Failed());

        void Received(WebRequestResult handle, PiggyBankAPI.PiggyBankResponse? reply)
        {
            if (reply is null)
                Failed();
            else
                use(reply);
        }

        void Failed()
        {
            // Lets go of the bar and panel, since HoldsBarOpen and PinsPanel both depend on this
            // flag.
            Controller.isNotCloseable = false;
            onFail?.Invoke();
        }
    }

    private void InitPigButton(PiggyBankAPI.PiggyBankResponse piggy)
    {
        if (FTUEManager.Instance.isTutorialOngoing)
            return;

        // A player without a piggy bank is told of a capacity of 0, which is not a full one.
        pigButton.isPiggyMax = piggy.MaximumCredits > 0 && piggy.PiggyBankBalance >= piggy.MaximumCredits;
        // Must follow the change to isPiggyMax, which decides between the usual clip and its full
        // twin.
        pigButton.SetButtonState(IsShown ? RegularSelected : Regular);
    }

    private void Unlock()
    {
        Button.Node.Active = isPiggyCTAtime = true;
        ShowNotifier(piggyNotifier);
        Button.Rig.Queue("TierUp", delay: 1.2f);
    }

    private void OnPiggySocketMessage(object? sender, PiggyBankMessage message)
    {
        Button.Rig.Play("Contribution");
        if (message.TierRank > lastPiggyTierRank)
        {
            (lastPiggyTierRank, showTierUpReminder) = (message.TierRank, true);
            Button.Rig.Queue("TierUp", delay: 2.5f);
            // One routine serves any number of tier-ups; a later one just sets the flag again
            // while it runs.
            if (!piggyAmbientRoutineRunning)
                reminder = StartRoutine(RemindOfTierUp());
        }

        if (message.PiggyBankBalance >= message.MaximumCredits)
        {
            pigButton.isPiggyMax = true;
            Button.Rig.Queue(nameof(Max), delay: 2.5f);
        }
    }

    private IEnumerator RemindOfTierUp()
    {
        while (true)
        {
            yield return Wait.Seconds(BarButton.ReminderSeconds);
            if (!showTierUpReminder)
                yield break;

            // A turn is skipped while the panel is on show or the button is disabled, but the
            // routine keeps waiting for the next.
            if (playPiggyAmbient)
                pigButton.SetButtonState(RegularAmbient);
        }
    }
}
