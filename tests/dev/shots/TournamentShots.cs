using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Tarrow.Events;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The slot tournament's badges in the lobby and the panel, and its race beside a game.</summary>
public sealed class TournamentShots() : Scenario("boards-cup-lobby", "boards-cup", "boards-cup-seven", "boards-cup-standings")
{
    protected override void Play()
    {
        var app = StartApp().EnterLobby();
        app.OpenTab(GameListType.SLOTS);
        Shoot(app, "boards-cup-lobby", after: 5);

        app.Press("LeaderboardButton");
        Shoot(app, "boards-cup");

        ShowSevenColumns();
        app.WaitFor("Tile7");
        Shoot(app, "boards-cup-seven");
        app.Press("LeaderboardButton");
        app.OpenGame("lanternluck");
        Shoot(app, "boards-cup-standings");
    }

    /// <summary>No event of the sandbox has so many, so some of the tournament's columns come twice.</summary>
    private static void ShowSevenColumns() => App.Instance.GameService.EventGameList.EventGameList(
        App.Instance.UserInfo!.ID,
        (_, answer) =>
        {
            var columns = answer!.GameLists[0].Columns!;
            columns.AddRange(columns[..3]);
            EventDispatcher.TriggerEvent(new UpdateEventTabIcons(gameTilesSet: false));
            LobbyManager.Instance.rightBar.leaderboardController.eventContentController.Init(answer, boards: null);
        },
        null);
}
