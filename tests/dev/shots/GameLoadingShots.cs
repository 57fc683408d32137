/*
 * Replaces the browser's opening with a handler that does nothing, so the game stays on its way
 * until the walk itself fails the page for want of a browser.
 */
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Harness;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>A game on its way, and one that never arrives.</summary>
public sealed class GameLoadingShots() : Scenario("game-loading", "game-no-browser")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        app.Browser.Opening = _ => { };
        app.PressGame("gridloclassic");
        Shoot(app, "game-loading");

        app.Browser.Page.Fail(PageFailure.NoBrowser);
        Shoot(app, "game-no-browser");
    }
}
