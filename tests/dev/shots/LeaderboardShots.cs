/*
 * Shoots the lobby, the leaderboard panel, two running games and the victory dialogs in one app
 * session. Play walks the screens in order, each reached from the one before, while its local
 * functions do the repeated work: Win records a round in the sandbox and Take makes an optional
 * press before a shot. The wins go straight to the sandbox, so no game has to be open for them.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Players;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>
/// The leaderboard panel, the standings bar and the winner dialogs, on the second day of an ordinary event. The games
/// are real pages, so that the standings are shot beside a game and not beside its loading sign.
/// </summary>
public sealed class LeaderboardShots() : Scenario(
    "boards-lobby", "boards-event", "boards-ranking", "boards-completed", "boards-games", "boards-biggest", "boards-help",
    "boards-standings", "boards-top-games", "boards-winner", "boards-event-winner")
{
    protected override void Play()
    {
        var app = StartApp(new TestOptions { StartTime = new(2030, 3, 16, 12, 0, 0, TimeSpan.Zero), RealBrowser = true })
            .EnterLobby();
        Win("gridloskies", 30_000);
        app.OpenTab(GameListType.GRIDLO);
        Shoot(app, "boards-lobby", after: 5);

        Take("boards-event", "LeaderboardButton");
        Take("boards-ranking", "Tile1/View");
        Take("boards-completed", "Ranking/Toggle");
        Take("boards-games", "Tabs/SLOTS");
        Take("boards-biggest", "Tabs/BIG WINS");
        Take("boards-help", "LeaderboardPanel/Info");
        app.Press("LEADERBOARD_HELP/Close");
        app.Press("LeaderboardButton");

        app.OpenGame("gridloskies");
        // The game is a real page, so its cover goes in the browser's own time; a shot taken
        // earlier would show the cover.
        app.WaitForBrowser(() => !app.Shows("Cover"));
        Take("boards-standings");
        app.Press("TopBarManager/Home");
        app.OpenTab(GameListType.FEATURED);
        app.OpenGame("velvetwheel");
        app.WaitForBrowser(() => !app.Shows("Cover"));
        Take("boards-top-games");
        app.Press("TopBarManager/Home");

        Win("gridloskies", 190_000);
        // The clock starts at noon on 16 March, so 12 hours bring it to midnight, after which the
        // victories are announced.
        app.Skip(TimeSpan.FromHours(12));
        app.WaitFor("LEADERBOARD_VICTORY_GENERIC");
        Take("boards-winner");
        // The event's own dialog is awaited only after this one is collected.
        app.Press("LEADERBOARD_VICTORY_GENERIC/Collect");
        app.WaitFor("LEADERBOARD_VICTORY_EVENT");
        Take("boards-event-winner");

        void Win(string game, long coins) =>
            app.Sandbox.PlayRound(app.PlayerId, new Round(GameCatalogue.Get(game).Id, 500, coins));

        void Take(string screen, string? afterPressing = null)
        {
            if (afterPressing is not null)
                app.Press(afterPressing);
            Shoot(app, screen);
        }
    }
}
