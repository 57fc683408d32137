/*
 * Steps the player through the slides and reports each one to analytics. Start shows slide 0, and
 * the next and play buttons both lead to OnNextButtonPressed, which moves tutorialIndex forward
 * until the last slide closes the dialog. The view does the drawing; the position is kept here.
 * Close raises the event that gives URLHandler its permission to process links.
 */
namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>Explains Gridlo in slides, for when the scripted round is switched off.</summary>
public sealed class FTUEDialog(FTUEDialogView view) : GVDialog<FTUEDialogView>(view)
{
    /// <summary>What analytics calls each slide.</summary>
    private static readonly string[] stepNames = ["welcome", "spincount", "joker", "superjoker", "gridlo", "payout"];

    /// <summary>
    /// Indexes both Slide.tutorialSteps and stepNames, so a slide without a name in stepNames would
    /// make ShowSlide throw.
    /// </summary>
    private int tutorialIndex;

    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    public override DialogName GetDialogName() => DialogName.FTUE;

    public override void Close(bool skipAnim)
    {
        // A call that finds the dialog already closing does not raise the event again.
        if (!IsClosing)
            EventDispatcher.TriggerEvent(new AllowMarketingEventProcessing(true));
        base.Close(skipAnim);
    }

    protected override void Start()
    {
        base.Start();
        ShowSlide();
        Automation.LogButtonPosition(View.nextButton.Node, "FTUENext");
        Automation.LogButtonPosition(View.CloseButton!.Node, "FTUESkip");
    }

    // The next and the play button do the same.
    protected override void OnActionButtonClicked(int buttonIndex) => OnNextButtonPressed();

    protected override void OnCloseButtonClicked() => OnSkipButtonPressed();

    private void OnNextButtonPressed()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        if (tutorialIndex == Slide.tutorialSteps.Count - 1)
        {
            Close(false);
            Analytics.DispatchTutorialEvent();
            return;
        }

        tutorialIndex++;
        ShowSlide();
    }

    private void OnSkipButtonPressed()
    {
        Analytics.DispatchTutorialEvent("skip");
        Analytics.DispatchClick("ftue_skip_button");
        // Calls the base method, because the override here leads back to this one and would
        // recurse without end.
        base.OnCloseButtonClicked();
    }

    private void ShowSlide()
    {
        View.Show(tutorialIndex);
        Analytics.DispatchTutorialEvent(stepNames[tutorialIndex]);
    }
}
