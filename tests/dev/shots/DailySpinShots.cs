/*
 * Follows one daily spin from its intro to the totals and the look ahead to tomorrow. The player's
 * points and days are arranged on the way into the lobby, before the show starts. Where the show
 * has a named part to wait for, the delay counts from its arrival; elsewhere it counts from the
 * picture before.
 */
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Loyalty;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The whole show for a Diamond player on the tenth day in a row.</summary>
public sealed class DailySpinShots() : Scenario(
    "spin-intro", "spin-ready", "spin-won", "spin-respin", "spin-shatter", "spin-diamond", "spin-board", "spin-totals",
    "spin-tomorrow")
{
    protected override void Play()
    {
        var app = StartApp();
        app.EnterLobby(dailySpin: true, arrange: player =>
        {
            player.Wallet.LoyaltyPoints = Tier.Named("Diamond").Points;
            (player.Account.ConsecutiveDays, player.Account.LastDay) = (10, player.Transaction.Today);
        });
        app.WaitFor("NEW_DAILY_SPIN");
        Shoot(app, "spin-intro", after: 1.2);
        app.WaitFor("WheelScene/Spin");
        Shoot(app, "spin-ready");
        app.Press("WheelScene/Spin");
        // These four delays add up from the press: 8.5, 10.3, 12.4 and 19.6 seconds. Changing one
        // moves the pictures after it.
        Shoot(app, "spin-won", after: 8.5);
        Shoot(app, "spin-respin", after: 1.8);
        Shoot(app, "spin-shatter", after: 2.1);
        Shoot(app, "spin-diamond", after: 7.2);
        app.WaitFor("ReturnBoard");
        Shoot(app, "spin-board", after: 3.5);
        app.WaitFor("GrandTotal");
        Shoot(app, "spin-totals", after: 0.8);
        app.WaitFor("Tomorrow");
        Shoot(app, "spin-tomorrow");
    }
}
