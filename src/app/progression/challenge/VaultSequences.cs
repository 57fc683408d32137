/*
 * Plays the challenge's progress as coroutines while updating the challenge data they depict.
 * SetObjectiveProgress stores the new amounts, draws the old state and starts Advance, which fills
 * bars, celebrates finished machines, opens locks and, once all is complete, claims and pays out.
 * Run wraps a sequence so that Finish follows it; Stop and OnDisable call Finish too. Two flags
 * record whether the bars and the coin counter are held, so that giving them back twice does no
 * harm.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;

namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>
/// Acts out the challenge, one sequence at a time: bars fill, machines finish, locks open, and the vault is claimed and pays.
/// Whatever a sequence holds, the bars' buttons or the coin counter, is given back however it ends.
/// </summary>
internal sealed class VaultSequences(ChallengePanelView view, Action paidOut) : Component
{
    private const int FillSteps = 4;

    private bool holdsBars;
    /// <summary>
    /// Also tells a late claim answer whether the sequence that asked for it still holds the
    /// counter.
    /// </summary>
    private bool holdsCounter;

    public bool IsRunning { get; private set; }

    private VaultView Vault => view.Vault;

    public static void EnableBars(bool enabled)
    {
        var lobby = LobbyManager.Instance;
        // The home button comes back only if the lobby allows a return at that moment, even when
        // the other bar buttons are enabled.
        lobby.topBarManager.SetHomeButtonInteractable(enabled && lobby.IsReturnToLobbyPossible());
        if (enabled)
        {
            lobby.topBarManager.EnableTopbarButtons();
            lobby.rightBar.EnableRightBarButtons();
        }
        else
        {
            lobby.topBarManager.DisableTopbarButtons();
            lobby.rightBar.DisableRightBarButtons();
        }
    }

    /// <summary>Brings the panel from what it last showed to the server's amounts, and claims a complete challenge.</summary>
    public void SetObjectiveProgress(CurrentChallengeDetails challenge, IReadOnlyList<int> amounts)
    {
        List<Fill> fills = [];
        foreach (var (index, objective) in challenge.objectives.Index())
        {
            // The old amount and fraction must be read before the amount is overwritten below,
            // since the bar starts its run from that fraction.
            var (machine, before, from) = (view.machines[index], objective.currentAmount, objective.Fraction);
            if (!objective.machineIsComplete)
            {
                // A machine already marked complete keeps its amount. For the others, amounts
                // needs an entry at the same index as the objective.
                objective.currentAmount = amounts[index];
                // A reached goal counts even when the amount has not changed: a sequence cut short
                // before ManageLights leaves the machine unmarked, and this plays its completion
                // again.
                if (objective.currentAmount != before || objective.HasReachedGoal)
                    fills.Add(new(machine, objective, from));
            }

            machine.Show(objective, from);
            Vault.ShowLock(index, isOpen: objective.machineIsComplete);
        }

        Vault.ShowReward(challenge.reward);
        // A complete challenge runs even with no bar to fill, which is how a claim that failed
        // earlier is retried.
        if (fills.Count > 0 || challenge.IsComplete)
            Run(Advance(challenge, fills));
    }

    /// <summary>
    /// The callback runs inside the wrapped sequence, before Finish, so IsRunning is still true
    /// while it executes.
    /// </summary>
    public void Press(ChallengeMachine machine, Action then)
    {
        Run(Sequence());

        IEnumerator Sequence()
        {
            yield return machine.Press();
            then();
        }
    }

    public void Stop()
    {
        // A stopped routine does not reach its own Finish, so it is called here by hand.
        StopAllRoutines();
        Finish();
    }

    protected override void OnDisable()
    {
        if (!IsDestroyed)
            Finish();
    }

    /// <summary>
    /// Gives indices, which serve for lights and objectives alike. The list is built anew at each
    /// call, as ManageLights changes what it depends on.
    /// </summary>
    private static List<int> ShutLocks(CurrentChallengeDetails challenge) =>
        [.. Enumerable.Range(0, challenge.objectives.Count).Where(index => !challenge.objectives[index].machineIsComplete)];

    private void Run(IEnumerator sequence)
    {
        IsRunning = true;
        StartRoutine(ToTheEnd());

        IEnumerator ToTheEnd()
        {
            yield return sequence;
            Finish();
        }
    }

    private void Finish()
    {
        IsRunning = false;
        ReleaseCounter();
        ReleaseBars();
    }

    /// <summary>
    /// Without the flag, the end of a mere button press would enable bars that this class had not
    /// disabled.
    /// </summary>
    private void ReleaseBars()
    {
        if (holdsBars)
            EnableBars(true);
        holdsBars = false;
    }

    /// <summary>
    /// PayOut calls this when the coins start to count out. The flag then keeps the closing Finish
    /// from releasing the counter a second time.
    /// </summary>
    private void ReleaseCounter()
    {
        if (holdsCounter)
            CounterLock.Release(CounterLock.DailyChallenge);
        holdsCounter = false;
    }

    private IEnumerator Advance(CurrentChallengeDetails challenge, List<Fill> fills)
    {
        holdsBars = true;
        EnableBars(false);
        if (fills.Count > 0)
            yield return ProgressBarLerp(fills);

        var finished = fills.FindAll(fill => fill.Objective.HasReachedGoal);
        if (finished.Count > 0)
        {
            yield return MachineChallengeComplete(challenge, finished);
            // Must come before ManageLights: machines that have just finished still count as shut
            // here. With three shut and one newly finished, the chase runs round three lights and
            // one of them then opens.
            yield return Vault.VaultLightSequence(ShutLocks(challenge));
            yield return ManageLights(challenge);
        }

        yield return CheckEndOfChallenge(challenge);
    }

    /// <summary>
    /// The claimed test keeps a challenge that was already paid from being claimed again.
    /// </summary>
    private IEnumerator CheckEndOfChallenge(CurrentChallengeDetails challenge)
    {
        if (challenge is { IsComplete: true, claimed: false })
            yield return EndDailyChallenge(challenge);
    }

    private static IEnumerator ProgressBarLerp(List<Fill> fills)
    {
        yield return Wait.Seconds(1);
        for (var step = 1; step <= FillSteps; step++)
        {
            // From 0.2 to 0.6 the bar shows 0.3, 0.4, 0.5 and 0.6. Math.Max stops it from running
            // backwards if the new fraction is lower.
            foreach (var (machine, objective, from) in fills)
                machine.ShowBar(float.Lerp(from, Math.Max(from, objective.Fraction), (float)step / FillSteps));
            yield return Wait.Seconds(0.05);
        }
    }

    /// <summary>
    /// Celebrates and reports, but leaves machineIsComplete unset, because the light chase that
    /// follows still needs these machines among the shut ones.
    /// </summary>
    private static IEnumerator MachineChallengeComplete(CurrentChallengeDetails challenge, List<Fill> finished)
    {
        foreach (var (machine, objective, _) in finished)
        {
            machine.Celebrate();
            challenge.ReportCompleted(objective);
        }

        AudioManager.Instance.PlaySound(AudioId.SFX_DAILY_CHALLENGE_COMPLETE);
        yield return Wait.Seconds(3.2);
    }

    private IEnumerator ManageLights(CurrentChallengeDetails challenge)
    {
        // The indices are already collected in a list, so marking machines complete inside the
        // loop does not disturb it. Locks that stay shut are set back to off, as the chase may
        // have left one green.
        foreach (var index in ShutLocks(challenge))
        {
            var objective = challenge.objectives[index];
            objective.machineIsComplete = objective.HasReachedGoal;
            if (objective.machineIsComplete)
                Vault.Unlock(index);
            else
                Vault.ShowLock(index, isOpen: false);
        }

        yield return Vault.Jiggle();
        Vault.PulseReward();
    }

    // A failed claim leaves the challenge complete and unclaimed, so the next opening of the panel tries again.
    private IEnumerator EndDailyChallenge(CurrentChallengeDetails challenge)
    {
        var isAnswered = false;
        holdsCounter = true;
        CounterLock.Hold(CounterLock.DailyChallenge);
        // Failure sets only isAnswered, which ends the wait with claimed still false. The sequence
        // then breaks off and Finish gives back the counter and the bars.
        App.Instance.GameService.DailyChallenge.ClaimDailyChallenge(
            App.Instance.AuthHash, OnDailyChallengeCollectSuccess, (_, _) => isAnswered = true);
        yield return Wait.Until(() => isAnswered);
        if (!challenge.claimed)
            yield break;

        // The counter is released part-way through the payout, the bars only after it. Both happen
        // before paidOut is called.
        yield return Vault.PayOut(challenge.reward, onCountOut: ReleaseCounter);
        ReleaseBars();
        LobbyManager.Instance.rightBar.SetChallengeButtonState(RightBar.ChallengeButtonState.ChallengesClaimed);
        paidOut();

        // Can run after the sequence was stopped, as it does not depend on the waiting routine.
        // The challenge is then still marked claimed, so opening the panel again does not claim
        // twice.
        void OnDailyChallengeCollectSuccess(WebRequestResult handle, string? answer)
        {
            challenge.ReportAllCompleted();
            challenge.ReportPaid();
            isAnswered = challenge.claimed = true;

            // The sequence was cut short, and let the counter go before these coins had come.
            if (!holdsCounter)
                CounterLock.Release(CounterLock.DailyChallenge);
        }
    }

    /// <summary>
    /// From is the bar's fraction before the new amount was stored.
    /// </summary>
    private sealed record Fill(ChallengeMachine Machine, CurrentChallengeObjectiveDetails Objective, float From);
}
