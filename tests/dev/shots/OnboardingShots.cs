/*
 * Turns the scripted round off, signs in as a guest, shoots the slides that come instead, and then
 * starts the two unlocks by hand.
 */
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The slides that stand in for the scripted round, and the two feature unlocks.</summary>
public sealed class OnboardingShots() : Scenario([.. Slides, "unlock-wheel", "unlock-bonus"])
{
    /// <summary>
    /// Gives slide-1 to slide-6 both to the constructor and to the loop in Play, so the declared
    /// and the shot names agree.
    /// </summary>
    private static IEnumerable<string> Slides => Enumerable.Range(1, 6).Select(page => $"slide-{page}");

    protected override void Play()
    {
        var app = StartApp();
        app.Sandbox.Config.Set("tutorial_levels", "play_scripted_ftue", "false");
        app.Press("TITLE/Guest");
        app.Press("TOS_PP/Accept");
        app.WaitFor("FTUE");
        foreach (var slide in Slides)
        {
            Shoot(app, slide, after: 2);
            // The last slide offers no Next, and its Play button ends the series.
            app.Press(app.Shows("FTUE/Next") ? "FTUE/Next" : "FTUE/Play");
        }

        app.Press("Tabs/SLOTS");
        FTUEManager.Instance.ResetTutorialSession();
        FTUEManager.Instance.StartSecondaryBonusUnlock();
        Shoot(app, "unlock-bonus");
        app.Press("CTA_GENERIC/Ok");
        // Without this wait the first unlock's dialog could still be in the next shot.
        app.WaitUntilGone("CTA_GENERIC");
        FTUEManager.Instance.StartDailyWheelUnlock();
        Shoot(app, "unlock-wheel");
    }
}
