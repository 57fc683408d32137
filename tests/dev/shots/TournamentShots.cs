using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The slot tournament's badges in the lobby and the panel, and its race beside a game.</summary>
public sealed class TournamentShots() : Scenario("boards-cup-lobby", "boards-cup", "boards-cup-standings")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        Shoot(app, "boards-cup-lobby");

        app.Press("LeaderboardButton");
        Shoot(app, "boards-cup");

        app.Press("LeaderboardButton");
        app.OpenGame("lanternluck");
        Shoot(app, "boards-cup-standings");
    }
}
