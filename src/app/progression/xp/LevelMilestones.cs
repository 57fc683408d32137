/*
 * Runs when ExperienceBar sees the level rise: it has the lobby's right bar check its offers,
 * reports chosen levels and starts tutorials.
 */
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby;
using static Corvane.GridloVantry.Games.Onboarding.FTUEManager.TutorialStep;

namespace Corvane.GridloVantry.Progression.Xp;

/// <summary>What a new level sets off. Each unlock needs its exact level; the lobby catches up on one leapt over.</summary>
internal sealed class LevelMilestones
{
    private readonly HashSet<int> levelsToReport = [5, 10];

    public void Reach(int level)
    {
        var rightBar = LobbyManager.Instance.rightBar;
        rightBar.GetPiggyDataToVerify();
        rightBar.dailyChallengeController.CheckLevelUp();
        // Remove succeeds only once per level, so an instance reports 5 and 10 at most once each;
        // a jump from 4 to 6 reports nothing.
        if (levelsToReport.Remove(level))
            VantryAnalyticsManager.Instance.DispatchLevelNEvent(level);

        var (unlocks, tutorial) = (App.Instance.GVConfig?.tutorial_levels, FTUEManager.Instance);
        // Without a configuration the right side is null, which no level equals.
        if (level == unlocks?.WheelUnlock && tutorial.tutorialStep == LOBBY_FTUE_COMPLETE)
            tutorial.StartDailyWheelUnlock();
        if (level == unlocks?.SecondaryBonusUnlock && tutorial.tutorialStep == DAILY_WHEEL_COMPLETE)
            tutorial.StartSecondaryBonusUnlock();
    }
}
