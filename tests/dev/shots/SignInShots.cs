/*
 * Goes through a first guest sign-in that passes by the social login sheet, and shoots each screen
 * on the way, from the title to the marketing consent.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Session.Consent;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The title screen and all that a sign-in can show on top of it.</summary>
public sealed class SignInShots() : Scenario("title", "title-social-login", "title-signing-in", "terms", "consent")
{
    protected override void Play()
    {
        var app = StartApp();
        // Set before the sign-in, since the consent dialog at the end depends on the player's
        // region.
        app.Sandbox.Accounts.Region = Sandbox.Accounts.Region.ConsentCountry;
        app.WaitFor(() => app.CanPress("TITLE/Guest"));
        Shoot(app, "title", after: 3);
        app.Press("TITLE/Facebook");
        Shoot(app, "title-social-login");
        app.Press("SocialLoginSheet/Continue");
        Shoot(app, "title-signing-in");
        app.WaitFor<TosPpDialogController>();
        Shoot(app, "terms");
        app.Press("TOS_PP/Accept");
        app.WaitFor<GDPRMarketingDialog>();
        Shoot(app, "consent");
    }
}
