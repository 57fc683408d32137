/*
 * Plays the wheel scene, and later the delivery of the return bonus. A click or the timer in
 * OfferSpin leads to Spin, then TurnWheels turns the daily wheel and, with a diamond answer, the
 * second one, before Transition brings on the board. The board calls OnCheckBoxComplete, and
 * DeliverReturnBonus moves to the last scene. The wheels decide nothing: the winning slices are in
 * the server's answers. spinPressed and skipPressed are never reset, so one instance serves one
 * spin.
 */
using static Corvane.GridloVantry.Progression.Spin.NewDailySpinDialog;

namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The wheel scene: the player spins, the joker delivers the prize, and a Diamond player gets a second wheel.</summary>
public sealed class NewDailySpinWheelAndJoker(
    WheelSceneView view, SpinPrizes prizes, NewDailySpinDialog dailySpinDialogController) : Component
{
    private const float AutoSpinSeconds = 3, TurnSeconds = 7, DiamondTurnSeconds = 5;

    /// <summary>From the start of a prize's delivery to the change of scene.</summary>
    private const float PrizeSeconds = 3.5f;

    private bool spinPressed;
    private bool skipPressed;

    private static AudioManager Audio => AudioManager.Instance;

    public void OnSpinButtonClicked() => Spin("daily_spin_user");

    public void OnSkipButtonPressed()
    {
        Audio.StopSound(AudioId.SFX_NEW_DAILY_SPIN_WHEEL);
        Audio.StopSound(AudioId.SFX_LOYALTY_WHEEL_SPIN);
        Report("daily_spin_skip");
        // Keeps a later click on the spin button from starting new routines after the stop below.
        skipPressed = true;

        // A wheel turns on behind the closing curtain, but nothing comes of it.
        StopAllRoutines();
        dailySpinDialogController.HideSkipButton();
        dailySpinDialogController.SetState(States.FinalScene);
    }

    /// <summary>The board has ticked today.</summary>
    public void OnCheckBoxComplete() => StartRoutine(DeliverReturnBonus());

    protected override void Start()
    {
        // Prize and slice go onto the face together, and TurnTo later gets the same slice, so the
        // wheel stops at the prize that was won.
        view.WheelObject.Letter(WheelFace.Daily.Showing(prizes.firstPrize, prizes.Daily.SpinSlice));
        if (prizes.Diamond is { } diamond)
            view.diamondWheel.Letter(WheelFace.Diamond.Showing(prizes.diamondPrize, diamond.SpinSlice));
        StartRoutine(OfferSpin());
    }

    private static void Report(string uiName) => VantryAnalyticsManager.Instance.DispatchClick(uiName);

    private IEnumerator OfferSpin()
    {
        view.JokerSkeleton.Play("JokerEnter");
        yield return view.WheelObject.WheelSkeleton.Play("WheelEnter");
        view.WheelObject.WheelSkeleton.Loop("Ready");
        view.ShowSpinButton();
        view.SpinButton.Clicked += OnSpinButtonClicked;

        // The timer runs on after a click; Spin then finds spinPressed set and does nothing.
        yield return Wait.Seconds(AutoSpinSeconds);
        Spin("daily_spin_auto");
    }

    private void Spin(string uiName)
    {
        if (spinPressed || skipPressed)
            return;
        spinPressed = true;
        Report(uiName);
        view.HideSpinButton();
        StartRoutine(TurnWheels());
    }

    private IEnumerator TurnWheels()
    {
        Audio.PlaySound(AudioId.SFX_NEW_DAILY_SPIN_WHEEL);
        view.JokerSkeleton.Play("JokerWatch");
        yield return view.WheelObject.TurnTo(prizes.Daily.SpinSlice, TurnSeconds);

        Audio.StopSound(AudioId.SFX_NEW_DAILY_SPIN_WHEEL);
        Audio.PlaySound(AudioId.SFX_DS_SPIN_END);
        view.WinFXSkeleton.Play("WinFX");
        yield return view.JokerSkeleton.Play("PrizeDeliver1");

        // Shows the daily prize alone at first; a diamond wheel replaces it with the combined
        // figure.
        view.firstPrizeText.PopIn().Text = Format.Number(prizes.firstPrize);
        // Filled in ahead of time, as the return bonus is delivered only after the board.
        view.secondPrizeText.Text = Format.Number(prizes.Daily.ReturnBonus);
        if (prizes.Diamond is { } diamond)
            yield return TurnDiamondWheel(diamond.SpinSlice);
        view.JokerSkeleton.Queue("TransitionToReturnBonus", delay: PrizeSeconds).OnStart(Transition);
    }

    private IEnumerator TurnDiamondWheel(int slice)
    {
        view.JokerSkeleton.Play("LoyaltyWheelReaction");
        // Started before the waits and awaited after them, so the sounds fall within the
        // announcement and the last wait covers only what is left of it.
        var respin = view.AnnounceDiamondWheel();
        Audio.PlaySound(AudioId.SFX_LOYALTY_WHEEL_COPY_SHOW);
        yield return Wait.Seconds(3.5);
        Audio.PlaySound(AudioId.SFX_LOYALTY_WHEEL_HIT);
        yield return respin;

        view.ShatterDailyWheel();
        view.JokerSkeleton.Loop("LoyaltyWheelWait");
        Audio.PlaySound(AudioId.SFX_LOYALTY_WHEEL_SPIN);
        yield return view.diamondWheel.TurnTo(slice, DiamondTurnSeconds);

        view.WinFXSkeleton.Play("WinFX");
        view.JokerSkeleton.Play("LoyaltyWheelPrize1a");
        yield return Wait.Seconds(1.8);
        // Held back until the prize clip has run for 1.8 seconds. The last scene starts from the
        // same figure.
        view.firstPrizeText.Text = $"{prizes.WheelsBeforeBonus}";
    }

    private void Transition()
    {
        // Clears the wheel scene away before the board comes on. The wheel node stays active,
        // because this component still has to deliver the return bonus.
        view.ClearStage();
        dailySpinDialogController.SetState(States.RewardBonus);
    }

    private IEnumerator DeliverReturnBonus()
    {
        yield return view.JokerSkeleton.Play("PrizeDelivery2");
        // The last scene is due in 1.5 seconds, so skipping ends here; a skip during the clip
        // above stops this routine instead.
        dailySpinDialogController.HideSkipButton();
        yield return Wait.Seconds(1.5);
        dailySpinDialogController.SetState(States.FinalScene);
    }
}
