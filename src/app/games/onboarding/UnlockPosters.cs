/*
 * Supplies a poster and a button picture for each of two announcements, asking Posters for them at
 * every read and keeping no sprite here.
 */
namespace Corvane.GridloVantry.Games.Onboarding;

/// <summary>The pictures that announce the daily wheel and the timed bonus.</summary>
internal static class UnlockPosters
{
    public static Sprite BonusWheelUnlock =>
        Posters.Feature("onboarding/wheel", "DAILY WHEEL", "Spin for free coins\nevery single day!", Tint.Violet);

    public static Sprite BonusWheelUnlockBtn => Posters.Button("SPIN NOW");

    public static Sprite SecondaryBonusUnlock =>
        Posters.Feature("onboarding/alarm-clock", "COIN BONUS", "Collect free coins whenever\nthe timer runs out!", Tint.Blue);

    public static Sprite SecondaryBonusUnlockBtn => Posters.Button("GOT IT");
}
