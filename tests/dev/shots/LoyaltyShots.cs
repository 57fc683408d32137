/*
 * Shoots the loyalty panel and its help for a member with 1,900 points, then credits more points
 * and shoots the unlock and its reward. The panel is closed before the credit and opened again
 * after it, so that the unlock plays on a fresh opening.
 */
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>A Gold member's panel and help, and the step up to Platinum.</summary>
public sealed class LoyaltyShots() : Scenario(
    "loyalty-panel", "loyalty-help", "loyalty-help-locked", "loyalty-unlock", "loyalty-reward")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby(arrange: player => player.Wallet.LoyaltyPoints = 1_900);
        app.Press("LoyaltyButton");
        app.Press("MARKETING_GENERIC/Ok");
        Shoot(app, "loyalty-panel", after: 3);
        app.Press("LoyaltyPanel/Info");
        Shoot(app, "loyalty-help");
        app.Press("LOYALTY_HELP/Close");
        app.Press("Tiers/Diamond/Card");
        Shoot(app, "loyalty-help-locked");
        app.Press("LOYALTY_HELP/Close");
        app.Press("LoyaltyButton");

        // Credits no coins, only points: 1,900 + 1,000 = 2,900, which carries the member into the
        // next tier.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Credit(0, "purchase", loyaltyPoints: 1_000));
        app.Advance(1);
        app.Press("LoyaltyButton");
        Shoot(app, "loyalty-unlock", after: 4.8);
        app.WaitFor("LOYALTY_REWARD");
        Shoot(app, "loyalty-reward");
    }
}
