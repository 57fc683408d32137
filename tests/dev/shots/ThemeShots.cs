/*
 * Forces the winter theme before the lobby is entered, so that the lobby is already dressed in it
 * when shot.
 */
using Corvane.GridloVantry.Harness;
using Corvane.Sandbox.Content;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The lobby in December.</summary>
public sealed class ThemeShots() : Scenario("lobby-winter")
{
    protected override void Play()
    {
        var app = StartApp();
        app.Sandbox.Feature<ContentFeature>().ForcedTheme = "winter";
        app.EnterLobby();
        Shoot(app, "lobby-winter", after: 8.9);
    }
}
