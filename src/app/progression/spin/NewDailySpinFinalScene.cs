/*
 * Plays the totals along two lines that run side by side. AddUp times numbers and sounds with
 * waits, while the clips queued on finalAnimationSkeleton decide when the totals leave and the
 * dialog closes. A diamond answer puts TurnDiamond between the setup clip and that queue. The
 * dialog is closed by the end of the last clip, so each path has to reach QueueClosingAnimations.
 */
namespace Corvane.GridloVantry.Progression.Spin;

/// <summary>The last scene: the day's totals, then tomorrow's bonus. It closes the dialog.</summary>
public sealed class NewDailySpinFinalScene(TotalsView view, SpinPrizes prizes, ReturnCalendar calendar) : Component
{
    private const float CountUpSeconds = 2;

    private static AudioManager Audio => AudioManager.Instance;

    protected override void Start()
    {
        // Starts without the percentage; CountUpWheels adds it later, when the grand total is out.
        view.dailySpinAmount.Text = Format.Number(prizes.WheelsBeforeBonus);
        view.returnBonusAmount.Text = Format.Number(prizes.Daily.ReturnBonus);
        view.bonusCoinsText.Text = $"\n+{prizes.BonusPercent}%";
        view.BonusBadge.Active = prizes.BonusPercent > 0;

        var setup = view.finalAnimationSkeleton.Play("TotalSetup");
        StartRoutine(AddUp());
        Invoke(ActivateConfetti, 2);
        // With a diamond answer the closing clips are queued only after DiamondTotal has started,
        // so that they follow it and not the setup.
        if (prizes.Diamond is null)
            QueueClosingAnimations();
        else
            setup.OnComplete(TurnDiamond);
    }

    private static void CloseSpinDialog()
    {
        VantryAnalyticsManager.Instance.DispatchClick("daily_spin_end");
        PopupManager.Instance.CloseActiveDialogsByName(DialogName.NEW_DAILY_SPIN, true);
    }

    private IEnumerator AddUp()
    {
        yield return Wait.Seconds(1);
        Audio.PlaySound(AudioId.SFX_DAILY_SPIN_RETURN_SIGN);
        yield return Wait.Seconds(0.7);
        Audio.PlaySound(AudioId.SFX_DAILY_SPIN_RETURN_SIGN);
        yield return Wait.Seconds(0.5);

        // The waits above add up to 2.2 seconds, which puts the grand total just after the
        // confetti at 2.
        Reveal(view.grandTotal, Format.Number(prizes.GrandTotal));
        if (prizes.BonusPercent > 0)
            Tween.Value(Node, 0, 1, CountUpSeconds, CountUpWheels).With(Ease.Linear);
        // Matches neither null nor 0, so the badge for loyalty points stays away when there are
        // none.
        if (prizes.Daily.LoyaltyReturnBonus is > 0 and var points)
        {
            view.loyaltyReturnBonus.PopIn().Active = true;
            view.lpGraphic.Play("ReturnBonusEnter").OnComplete(() => Reveal(view.lpText, $"{points}"));
        }

        yield return Wait.Seconds(0.05);
        Audio.PlaySound(AudioId.SFX_DAILY_SPIN_CONFETTI);
        yield return Wait.Seconds(2.5);
        Audio.PlaySound(AudioId.SFX_DAILY_SPIN_RETURN_SIGN);
    }

    private static void Reveal(Label label, string text)
    {
        label.Node.Active = true;
        label.PopIn().Text = text;
    }

    /// <summary>
    /// Halfway from 1000000 to 1200000 this shows 1100000. It interpolates in double because a
    /// float holds whole numbers exactly only up to about 16.7 million; the cast cuts off the
    /// fraction.
    /// </summary>
    private void CountUpWheels(float share) =>
        view.dailySpinAmount.Text = $"{(long)double.Lerp(prizes.WheelsBeforeBonus, prizes.WheelsWithBonus, share)}";

    private void ActivateConfetti() => view.confettiSkeleton.ShowOnce("ConfettiFall");

    private void TurnDiamond()
    {
        view.finalAnimationSkeleton.Play("DiamondTotal").OnComplete(() => view.finalAnimationSkeleton.Skin = "Diamond");
        view.totalDiamond.Node.Active = true;
        Audio.PlaySoundAfterDelay(AudioId.SFX_LOYALTY_WHEEL_HIT, 1);
        QueueClosingAnimations();
    }

    private void QueueClosingAnimations()
    {
        // The end of the first clip brings in tomorrow's bonus, and the start of the second takes
        // the day's totals away.
        view.finalAnimationSkeleton.Queue("SignPop", delay: 3)
            .OnComplete(() => Reveal(view.tomorrowsTotal, Format.Number(calendar.TomorrowsBonus)));
        view.finalAnimationSkeleton.Queue("FinalExit", delay: 4).OnStart(HideTotals).OnComplete(CloseSpinDialog);
    }

    private void HideTotals()
    {
        Audio.StopSound(AudioId.MUSIC_DAILY_SPIN);
        view.grandTotal.Node.Active = view.loyaltyReturnBonus.Active = view.totalDiamond.Node.Active = false;
    }
}
