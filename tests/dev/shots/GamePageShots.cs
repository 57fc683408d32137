/*
 * Plays a round of two games in the real browser and takes a picture when each is won. A filter on
 * the sandbox's rounds picks which outcomes may come up, and must be set before the round starts.
 */
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Providers;
using Tarrow.Events;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The sandbox's two game pages in the installed browser, each at the end of a winning round.</summary>
public sealed class GamePageShots() : Scenario("game-reels", "game-card")
{
    protected override void Play()
    {
        var app = StartApp(new() { RealBrowser = true }).EnterLobby(level: 30);
        var rounds = app.Sandbox.Feature<RoundsFeature>();

        // Both bounds are exclusive: a win of 30,000 is refused, one of 30,001 passes if it brings
        // no free spins.
        rounds.Accepts = outcome => outcome is { Win: > 30_000 and < 80_000 } && outcome.Events["freeSpins"] == 0;
        PlayRound(app, "embersevens", "game-reels");

        rounds.Accepts = outcome => outcome.Events["gridlos"] == 4;
        PlayRound(app, "gridloreef", "game-card");
    }

    private void PlayRound(TestApp app, string game, string screen)
    {
        app.OpenGame(game);
        var isOver = false;
        // Subscribed before the round starts, so the event can't be missed, and ended with the
        // method, so the next round has only its own listener.
        using var listening = EventDispatcher.Subscribe<BalanceIncreaseEvent>(_ => isOver = true);
        app.StartQuickRound();
        app.WaitForBrowser(() => isOver);
        Shoot(app, screen);
    }
}
