/*
 * Holds two layouts on one card, for a guest and for a signed-in player. Both are built at once,
 * so the buttons and labels exist whichever side is showing. SettingsDialog fills the labels,
 * handles logging in and out and calls ShowSignedIn, while Rate is answered as one of the settings
 * view's action buttons.
 */
namespace Corvane.GridloVantry.Session.Settings;

/// <summary>The account's card: it invites a guest to log in, and lets anyone else log out or rate the app.</summary>
public sealed class AccountCard
{
    /// <summary>
    /// Mind the names: socialLogout is the guest's side, with the log-in button, and socialLogin
    /// the signed-in side, with the log-out button.
    /// </summary>
    private readonly Node socialLogout, socialLogin;

    public AccountCard(Node card)
    {
        socialLogout = card.Child("Guest");
        socialLogout.AddImage("Picture", "dialogs/friends").Wide(240).At(0, 124).Bobbing(5);
        socialLogout.AddLabel("Heading", "PLAYING AS A GUEST", Styles.Title.Sized(54)).At(0, -22).Sized(510, 70);
        socialLogout.AddLabel("Body", "Log in to keep your coins safe.", Styles.Caption.Sized(28)).At(0, -84).Sized(510, 44);
        LogIn = socialLogout.AddButton("LogIn", "LOG IN", Tone.Green).At(0, -180).Clicking();

        socialLogin = card.Child("SignedIn");
        SocialLoginPlatform = socialLogin.AddLabel("Platform", "", Styles.Caption.Sized(32)).At(0, 208).Sized(510, 48);
        Name = socialLogin.AddLabel("Name", "", Styles.Title).At(0, 142).Sized(510, 80);
        LogOut = socialLogin.AddButton("LogOut", "LOG OUT", Tone.Pink).At(0, 44).Sized(330, 88).Clicking();

        var rateAppPanel = socialLogin.AddWell("RateAppPanel", 508, 212).At(0, -132);
        var stars = rateAppPanel.AddRow("Stars", 12).At(0, 52);
        // The value given to PopIn grows from 0.2 for the first star to 0.52 for the fifth.
        for (var star = 0; star < 5; star++)
            stars.AddImage("Star", "kit/star").Sized(68).PopIn(0.2f + star * 0.08f);
        Rate = rateAppPanel.AddButton("Rate", "RATE US", Tone.Gold).At(0, -44).Sized(330, 88);
    }

    public Button LogIn { get; }

    public Button LogOut { get; }

    public Button Rate { get; }

    public Label SocialLoginPlatform { get; }

    public Label Name { get; }

    /// <summary>
    /// One flag sets both sides, so exactly one is active after the call.
    /// </summary>
    public void ShowSignedIn(bool isSignedIn) => (socialLogin.Active, socialLogout.Active) = (isSignedIn, !isSignedIn);
}
