/*
 * Supplies the artwork that introduces features, as pairs: a poster from Posters.Feature, made of
 * a picture key, heading, two-line text and tint, and the matching button from Posters.Button. The
 * properties store nothing, so each read calls Posters again.
 */
namespace Corvane.GridloVantry.Dialogs;

/// <summary>The pictures with which each feature introduces itself in a <see cref="CallToAction"/>.</summary>
public static class FeaturePosters
{
    public static Sprite BonusWheelUnlock =>
        Posters.Feature("onboarding/wheel", "DAILY WHEEL", "Spin for free coins\nevery single day!", Tint.Violet);

    public static Sprite BonusWheelUnlockBtn => Posters.Button("SPIN NOW");

    public static Sprite SecondaryBonusUnlock =>
        Posters.Feature("onboarding/alarm-clock", "COIN BONUS", "Collect free coins whenever\nthe timer runs out!", Tint.Blue);

    public static Sprite SecondaryBonusUnlockBtn => Posters.Button("GOT IT");

    /// <summary>
    /// The heading, text and button label are part of the sprite request, so rewording them means
    /// editing here, with \n marking the line break.
    /// </summary>
    public static Sprite PigFeatureUnlock =>
        Posters.Feature("piggy/portrait", "PIGGY BANK", "Every spin feeds it.\nBreak it open for a heap of coins!", Tint.Teal);

    public static Sprite PigFeatureUnlockBtn => Posters.Button("SHOW ME");

    public static Sprite DailyChallengesFeatureUnlock =>
        Posters.Feature("challenge/portrait", "DAILY CHALLENGE", "Earn three stars a day\nand the vault is yours!", Tint.Amber);

    public static Sprite DailyChallengesFeatureUnlockBtn => Posters.Button("LET'S GO");
}
