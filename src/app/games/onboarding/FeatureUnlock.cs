using static Corvane.GridloVantry.Games.Onboarding.FTUEManager;

namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>A feature that opens at some level: the step it completes, what is stored for it, and its call to action.</summary>
internal sealed record FeatureUnlock(
    TutorialStep Step, string Progress, Func<CTAGenericDialogData> Poster, Action<VantryAnalyticsManager> Report)
{
    public static readonly FeatureUnlock DailyWheel = new(
        TutorialStep.DAILY_WHEEL_COMPLETE,
        DAILY_WHEEL,
        () => new()
        {
            BGImage = Posters.Feature("onboarding/wheel", "DAILY WHEEL", "Spin for free coins\nevery single day!", Tint.Violet),
            ButtonImage = Posters.Button("SPIN NOW"),
        },
        analytics => analytics.DispatchDailyWheelUnlockedEvent());

    public static readonly FeatureUnlock SecondaryBonus = new(
        TutorialStep.SECONDARY_BONUS_COMPLETE,
        SECONDARY_BONUS,
        () => new()
        {
            BGImage = Posters.Feature(
                "onboarding/alarm-clock", "COIN BONUS", "Collect free coins whenever\nthe timer runs out!", Tint.Blue),
            ButtonImage = Posters.Button("GOT IT"),
        },
        analytics => analytics.DispatchSecondaryBonusUnlockedEvent());

    /// <summary>The unlock that is next for a player at this step, if any.</summary>
    public static FeatureUnlock? After(TutorialStep step) => step switch
    {
        TutorialStep.LOBBY_FTUE_COMPLETE => DailyWheel,
        TutorialStep.DAILY_WHEEL_COMPLETE => SecondaryBonus,
        _ => null,
    };
}
