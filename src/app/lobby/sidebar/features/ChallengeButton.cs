/*
 * Turns the star count and the claim state into vault button animations. Count changes and Wake
 * end in SetState, which picks an animation from the previous and the new state together. One
 * routine field holds the reminder or the claimed sequence, and each accepted state stops it
 * first. The readyToClaim flag, which ChallengeFeature also clears, keeps the reminder going and
 * decides whether a return to Regular shows the stars again.
 */
using Corvane.GridloVantry.Games.Onboarding;
using static Corvane.GridloVantry.Lobby.SideBar.RightBar;
using static Corvane.GridloVantry.Lobby.SideBar.RightBar.ChallengeButtonState;

namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The vault button's animations: a star for each objective met, and a rattle while the reward waits.</summary>
internal sealed class ChallengeButton(ChallengeFeature feature)
{
    public const int AllStars = 3;

    private static readonly AudioId[] StarSounds = [AudioId.SFX_DC_STAR_1, AudioId.SFX_DC_STAR_2, AudioId.SFX_DC_STAR_3];

    private ChallengeButtonState CurrentChallengeButtonState = Regular;
    private Routine? CurrentChallengeRoutine;

    public int dailyChallengeCompleteCount { get; private set; }

    public bool readyToClaim { get; set; }

    private Rig Rig => feature.Button.Rig;

    private string Stars => $"{dailyChallengeCompleteCount}";

    private bool IsClaimed => feature.Controller.isChallengeClaimed;

    /// <summary>
    /// Outside a reset or a claimed challenge, an unchanged count returns early, so repeated
    /// updates replay neither sound nor stars. Going from 2 to 5, the count is clamped to 3, sets
    /// readyToClaim and plays StarSounds[2].
    /// </summary>
    public void SetCompleteCount(int count, bool isReset)
    {
        count = Math.Clamp(count, 0, AllStars);
        if (isReset)
        {
            dailyChallengeCompleteCount = 0;
        }
        else if (IsClaimed)
        {
            dailyChallengeCompleteCount = AllStars;
            if (!feature.IsShown)
                CurrentChallengeButtonState = Disabled;
        }
        else if (count == dailyChallengeCompleteCount)
        {
            return;
        }
        else
        {
            dailyChallengeCompleteCount = count;
            readyToClaim |= count == AllStars;
            if (count > 0)
                AudioManager.Instance.PlaySound(StarSounds[count - 1]);
        }

        Settle();
    }

    public void PlayerUnderLevel()
    {
        dailyChallengeCompleteCount = 0;
        if (CurrentChallengeButtonState != Disabled)
            Settle();
    }

    /// <summary>Comes back to life without replaying the stars.</summary>
    public void Wake()
    {
        // From Disabled, Regular plays without the star animation, and the reminder starts without
        // its announcement.
        CurrentChallengeButtonState = Disabled;
        SetState(feature.IsShown ? RegularSelected : readyToClaim ? ChallengesCompleteAmbient : Regular);
    }

    public void SetState(ChallengeButtonState state)
    {
        var dims = state is Disabled or DisabledSelected;
        // An inactive button ignores every state, and a tutorial lets only the dimmed ones
        // through. An ignored call leaves the remembered state and the running routine as they
        // were.
        if (!feature.Button.Node.Active || (FTUEManager.Instance.isTutorialOngoing && !dims))
            return;

        var previous = CurrentChallengeButtonState;
        CurrentChallengeButtonState = state;
        CurrentChallengeRoutine?.Stop();
        switch (previous, state)
        {
            // This arm must stand before the deselect: leaving the panel with three stars and
            // readyToClaim set then restarts the reminder.
            case (_, Regular) when (previous == Regular || readyToClaim) && !IsClaimed: ShowStars(); break;
            case (RegularSelected, Regular): feature.Button.Deselect(nameof(Regular), Stars); break;
            case (_, Regular or Disabled or DisabledSelected): Rig.Play($"{state}{Stars}"); break;
            case (RegularSelected, RegularSelected): Rig.Loop($"{state}{Stars}"); break;
            case (_, RegularSelected): feature.Button.Select(nameof(Press), nameof(Regular), Stars); break;
            case (_, ChallengesClaimed): Run(ShowClaimed()); break;
            case (_, ChallengesCompleteAmbient): Run(AskToBeClaimed(announce: previous != Disabled)); break;
        }
    }

    private void Settle() => SetState(feature.IsShown ? RegularSelected : Regular);

    private void Run(IEnumerator routine) => CurrentChallengeRoutine = feature.StartRoutine(routine);

    private void ShowStars()
    {
        if (dailyChallengeCompleteCount > 0)
            Rig.Play($"{Stars}Star");
        Rig.Queue($"{Regular}{Stars}", delay: 0.6f);
        if (dailyChallengeCompleteCount < AllStars)
            return;

        readyToClaim = true;
        // The previous state is Regular by now, so the reminder opens with ChallengesComplete.
        SetState(ChallengesCompleteAmbient);
    }

    private IEnumerator AskToBeClaimed(bool announce)
    {
        if (announce)
        {
            Rig.Play(nameof(ChallengesComplete));
            yield return Wait.Seconds(BarButton.ReminderSeconds);
        }

        // Clearing readyToClaim ends the loop only after the current wait, while a newly accepted
        // state stops it at once.
        while (readyToClaim)
        {
            Rig.Play(nameof(ChallengesCompleteAmbient));
            yield return Wait.Seconds(BarButton.ReminderSeconds);
        }
    }

    private IEnumerator ShowClaimed()
    {
        // While this is false, the Settle below cannot reach ShowStars and ask for the reward
        // again.
        readyToClaim = false;
        Rig.Play(nameof(ChallengesClaimed));
        yield return Wait.Seconds(1.2f);
        Settle();
    }
}
