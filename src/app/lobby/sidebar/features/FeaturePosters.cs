/*
 * Composes a tinted poster and a matching button for each of the two features. These are computed
 * properties, so each read calls Posters again; ChallengeFeature.Show passes the challenge pair to
 * CallToAction.Open.
 */
namespace Corvane.GridloVantry.Lobby.SideBar.Features;

/// <summary>The pictures with which the piggy bank and the daily challenge introduce themselves.</summary>
internal static class FeaturePosters
{
    public static Sprite PigFeatureUnlock =>
        Posters.Feature("piggy/portrait", "PIGGY BANK", "Every spin feeds it.\nBreak it open for a heap of coins!", Tint.Teal);

    public static Sprite PigFeatureUnlockBtn => Posters.Button("SHOW ME");

    public static Sprite DailyChallengesFeatureUnlock =>
        Posters.Feature("challenge/portrait", "DAILY CHALLENGE", "Earn three stars a day\nand the vault is yours!", Tint.Amber);

    public static Sprite DailyChallengesFeatureUnlockBtn => Posters.Button("LET'S GO");
}
