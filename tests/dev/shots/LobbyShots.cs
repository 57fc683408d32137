/*
 * Shoots the loading screen, then the lobby's tabs, and last two event layouts that the sandbox is
 * told to serve. Play stays in one session, so scroll position and chosen tab carry over from shot
 * to shot. Both events are JSON answers laid over the event list request, and each shows only
 * after the lobby buttons are loaded again.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The loading screen, each tab of the lobby, and an event under its title.</summary>
public sealed class LobbyShots() : Scenario(
    "loading", "loading-blast", "lobby", "lobby-scrolled", "lobby-tab-change", "lobby-gridlo", "lobby-slots", "lobby-event",
    "lobby-event-ring")
{
    // The decorations that the sandbox's own events do without.
    private const string TitledEvent = """
        { "gameLists": [{
            "type": "slots", "startTime": "2000-01-01", "endTime": "2999-01-01", "backgroundImg": "title",
            "columns": [
              { "midgroundImg": "intro character", "machines": [{ "gameId": "game-102" }] },
              { "machines": [{ "gameId": "game-103" }, { "gameId": "game-104" }] },
              { "midgroundImg": "rightside", "machines": [{ "gameId": "game-105" }] }] }] }
        """;

    /// <summary>
    /// Has one column more than the other event, four against three, and an image on its
    /// two-machine column. The dates run from 2000 to 2999, so the event is under way whatever the
    /// sandbox's clock says.
    /// </summary>
    private const string RingedEvent = """
        { "gameLists": [{
            "type": "slots", "startTime": "2000-01-01", "endTime": "2999-01-01", "backgroundImg": "title",
            "columns": [
              { "midgroundImg": "intro", "machines": [{ "gameId": "game-102" }] },
              { "midgroundImg": "largesquare", "machines": [{ "gameId": "game-103" }, { "gameId": "game-104" }] },
              { "machines": [{ "gameId": "game-106" }, { "gameId": "game-107" }] },
              { "midgroundImg": "rightside", "machines": [{ "gameId": "game-105" }] }] }] }
        """;

    protected override void Play()
    {
        var app = StartApp();
        // Both loading shots must come before EnterLobby, which leaves this screen behind.
        Shoot(app, "loading", after: 1.4);
        Shoot(app, "loading-blast", after: 1.1);

        app.EnterLobby(level: 12, coins: 1_284_500, arrange: player => player.Wallet.Xp += 24_000);
        Shoot(app, "lobby", after: 8.9);
        LobbyManager.Instance.lobbyButtonsView.Grid.Scroll.Offset = 1300;
        Shoot(app, "lobby-scrolled", after: 2);
        app.Press("Tabs/GRIDLO");
        // Caught while the tab is still changing; the next shot waits 2 seconds more and shows the
        // tab itself.
        Shoot(app, "lobby-tab-change", after: 1.7);
        Shoot(app, "lobby-gridlo", after: 2);
        app.OpenTab(GameListType.SLOTS);
        Shoot(app, "lobby-slots");

        // The answer has to be in place before the reload, because the reload is what asks for the
        // list.
        app.Sandbox.Faults.Answer("/eventGameList/*", TitledEvent);
        LobbyManager.Instance.ForceLoadLobbyButtons();
        Shoot(app, "lobby-event");

        app.Sandbox.Faults.Answer("/eventGameList/*", RingedEvent);
        LobbyManager.Instance.ForceLoadLobbyButtons();
        Shoot(app, "lobby-event-ring");
    }
}
