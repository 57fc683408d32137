/*
 * Sets up a level 12 player with extra experience, Diamond points and two boosters, then shoots
 * the experience detail, a level-up and the timed bonus. The player is arranged on entering the
 * lobby, so the boosters already count when the bonus is collected. The shots depend on their
 * order, since the bonus can only be shown waiting once it has been collected.
 */
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Loyalty;
using Corvane.Sandbox.Players;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The two ends of the top bar: a level-up, and the timed bonus from collecting to waiting.</summary>
public sealed class LevelAndBonusShots() : Scenario("xp-detail", "xp-level-up", "bonus-reward", "bonus-perk", "bonus-waiting")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby(level: 12, arrange: player =>
        {
            player.Wallet.Xp += 24_000;
            player.Wallet.LoyaltyPoints = Tier.Named("Diamond").Points;
            player.Boosters.Grant(new(Booster.TimedBonusMinutes, 60, 600));
            player.Boosters.Grant(new(Booster.XpPercent, 100, 600));
        });
        app.Advance(2);
        app.Press("XpStar");
        Shoot(app, "xp-detail", after: 1);

        // The bet is made in the sandbox's wallet and not by a game, so the level-up appears over
        // the lobby.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(12_000));
        Shoot(app, "xp-level-up", after: 2.9);

        app.Advance(3);
        app.Press("CollectBonus");
        Shoot(app, "bonus-reward", after: 0.8);
        Shoot(app, "bonus-perk", after: 2.3);

        app.Press("BonusStatus");
        Shoot(app, "bonus-waiting", after: 2);
    }
}
