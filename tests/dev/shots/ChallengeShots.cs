/*
 * Takes the daily challenge from a level 2 player's locked view to its claimed prize. Progress is
 * written straight into the sandbox's player between visits to the challenge button, which both
 * opens and closes the view.
 */
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Challenge;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The daily challenge from locked to claimed.</summary>
public sealed class ChallengeShots() : Scenario("challenge-locked", "challenge", "challenge-vault", "challenge-claimed")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby(level: 2);
        app.Press("ChallengeButton");
        Shoot(app, "challenge-locked");
        app.Press("ChallengeButton");

        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(3_000));
        app.Advance(6);
        // The largest int finishes "medium" whatever its goal is, while 3 and 1 are small steps
        // for the other two.
        Advance(("easy", 3), ("medium", int.MaxValue), ("hard", 1));
        app.Press("ChallengeButton");
        app.Press("CTA_GENERIC/Ok");
        Shoot(app, "challenge", after: 10);
        app.Press("ChallengeButton");

        Advance(("easy", int.MaxValue), ("hard", int.MaxValue));
        app.Press("ChallengeButton");
        Shoot(app, "challenge-vault", after: 9.4);
        // Nothing is pressed in between: this is the same show 8.5 seconds on, 17.9 after the
        // button.
        Shoot(app, "challenge-claimed", after: 8.5);

        void Advance(params (string Name, int Amount)[] events) => app.Sandbox.WithPlayer(
            app.PlayerId, player => Array.ForEach(events, it => ChallengeFeature.Advance(player, it.Name, it.Amount)));
    }
}
