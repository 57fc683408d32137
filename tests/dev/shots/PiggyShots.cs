/*
 * Shoots the piggy bank locked at level 2, then at six fill levels, then through a purchase and
 * the hammer blow, and last with its request failing. The pot is changed in the sandbox, so the
 * right bar must fetch its data again before each shot.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.Sandbox.Players;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The piggy bank asleep, in each tier, full, and under the hammer.</summary>
public sealed class PiggyShots() : Scenario(
    "piggy-locked", "piggy-1", "piggy-2", "piggy-3", "piggy-4", "piggy-5", "piggy-full",
    "piggy-hammer", "piggy-blow", "piggy-smash", "piggy-smashed", "piggy-new", "piggy-unavailable")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby(level: 2);
        var bar = LobbyManager.Instance.rightBar;
        app.Press("PiggyButton");
        Shoot(app, "piggy-locked", after: 1.6);

        app.Sandbox.WithPlayer(app.PlayerId, player =>
        {
            player.Wallet.Level = 10;
            player.Boosters.Grant(new(Booster.PiggyPercent, 50, 60));
        });
        // The level and the booster were changed in the sandbox, so the app has to fetch the
        // player before it knows of them.
        App.Instance.FetchMe();
        app.Advance(0.2);
        (string Name, int Coins)[] pots =
            [("1", 25_000), ("2", 52_500), ("3", 96_250), ("4", 184_000), ("5", 312_750), ("full", 400_000)];
        foreach (var (name, coins) in pots)
        {
            app.FillPiggy(coins);
            bar.GetPiggyDataToPopulate();
            Shoot(app, $"piggy-{name}", after: name == "5" ? 0.5 : 1.8);
        }

        app.Pay("PiggyPanel/Buy");
        app.WaitFor("BigHammer");
        // These delays add up along one animation: the blow comes 0.95 + 0.32 = 1.27 seconds in,
        // and the smash at 1.57. Changing one shifts each shot after it.
        Shoot(app, "piggy-hammer", after: 0.95);
        Shoot(app, "piggy-blow", after: 0.32);
        Shoot(app, "piggy-smash", after: 0.3);
        Shoot(app, "piggy-smashed", after: 2);
        Shoot(app, "piggy-new", after: 5.1);

        app.Advance(3);
        app.Sandbox.Faults.Fail("/piggybank");
        bar.GetPiggyDataToPopulate();
        Shoot(app, "piggy-unavailable");
    }
}
