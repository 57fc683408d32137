/*
 * Ends the scripted round and reports the skip if the player chooses Quit; either button then
 * closes the dialog.
 */
namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>Asks whether to leave the scripted round before its end.</summary>
public sealed class TutorialQuitDialog(TutorialQuitDialogView view) : GVDialog(view)
{
    /// <summary>
    /// Cast from the clicked button's index, so Return must stay 0 and Quit 1.
    /// </summary>
    public enum ActionButtons { Return, Quit }

    public override DialogName GetDialogName() => DialogName.TUTORIAL_EARLY_END;

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if ((ActionButtons)buttonIndex == ActionButtons.Quit)
        {
            FTUEManager.Instance.EndScriptedGameplay();
            VantryAnalyticsManager.Instance.DispatchGameplayFTUEEvent("ftue_skip");
        }

        Close(false);
    }
}
