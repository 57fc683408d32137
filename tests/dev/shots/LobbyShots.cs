using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The loading screen, and each tab of the lobby.</summary>
public sealed class LobbyShots() : Scenario("loading", "loading-blast", "lobby", "lobby-scrolled", "lobby-gridlo", "lobby-slots")
{
    protected override void Play()
    {
        var app = StartApp();
        Shoot(app, "loading", after: 1.4);
        Shoot(app, "loading-blast", after: 1.1);

        app.EnterLobby(level: 12, coins: 1_284_500);
        Shoot(app, "lobby", after: 2);
        LobbyManager.Instance.lobbyButtonsView.Grid.Scroll.Offset = 1300;
        Shoot(app, "lobby-scrolled", after: 2);
        app.OpenTab(GameListType.GRIDLO);
        Shoot(app, "lobby-gridlo");
        app.OpenTab(GameListType.SLOTS);
        Shoot(app, "lobby-slots");
    }
}
