using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Dev.Soak;

/// <summary>A player who wants to get back to the lobby from wherever they are, by pressing what the screen offers.</summary>
internal sealed class Homecoming(TestApp app, Random dice, Journal journal)
{
    private const int MostMoves = 400;

    // Longer than any delayed request, reconnection or count-up, so that whatever was still to come has come.
    private const int QuietMoves = 15;

    // "Outside" is the dimming around an open panel of the right bar, which a tap closes.
    private static readonly string[] WaysOut = ["Guest", "Accept", "Collect", "Ok", "Okay", "Quit", "Cancel", "Close", "Outside"];

    private static readonly string[] TopBarButtons = ["TopBarManager/Buy", "TopBarManager/Settings", "ExperienceBar"];

    private static readonly string[] Tabs = ["Tabs/FEATURED", "Tabs/GRIDLO", "Tabs/SLOTS"];

    // Each is hidden while the server offers nothing behind it.
    private static readonly string[] FeatureButtons = ["PiggyButton", "ChallengeButton", "LoyaltyButton", "LeaderboardButton"];

    public void ReachLobby()
    {
        var quiet = 0;
        for (var move = 0; move < MostMoves && quiet < QuietMoves; move++)
        {
            quiet = Obstacle() is null ? quiet + 1 : 0;
            if (quiet == 0)
                Move();
            app.Advance(1);
        }

        app.WaitFor(() => quiet == QuietMoves, 0, $"a lobby that takes input: {Obstacle() ?? "it does not stay so"}");
    }

    private string? Obstacle()
    {
        if (LobbyManager.Instance is not { } lobby || !lobby.IsLobbyLoaded() || app.World.HasQuit)
            return "it is not loaded";

        var games = lobby.lobbyButtonsView;
        return PopupManager.Instance.GetActiveDialogCount() > 0 ? "a dialog is open"
            : lobby.rightBar.isOpen ? "a panel is open"
            : games.Launcher.HasLeftLobby ? "a game is running"
            : FTUEManager.Instance.isTutorialOngoing ? "the tutorial is running"
            : !App.Instance.IsInternetConnected() ? "the socket is closed"
            : TopBarButtons.Concat(FeatureButtons.Where(app.Shows)).FirstOrDefault(path => !app.CanPress(path)) is { } dead
                ? $"{dead} cannot be pressed"
            : !Tabs.Any(app.CanPress) ? "no tab can be pressed"
            : games.Grid.TapHandler is null || !games.RequestActiveButtons().Any(tile => app.CanPress(tile.Name))
                ? "no game can be pressed"
            : null;
    }

    private void Move()
    {
        if (app.World.HasQuit)
        {
            journal.Note("start again");
            app.KillAndRestart();
            return;
        }

        // With the bars in reach nothing modal is up, and what is not a way home would only lead further off.
        var targets = app.Pressables();
        var waysOut = targets.Where(target => WaysOut.Contains(target.Node.Name)).ToList();
        if (waysOut.Count > 0 && dice.Next(5) > 0)
            targets = waysOut;
        else if (targets.Any(target => target.Node.Name is "Settings" or "Home") && !FTUEManager.Instance.isTutorialOngoing)
            targets = [.. targets.Where(target => target.Node.Name is "Home" or "Close" || !IsLobbyFurniture(target.Node))];

        if (targets.Count == 0)
            return;

        var (node, point) = dice.OneOf(targets);
        journal.Note($"press {Monkey.NameOf(node)}");
        app.PressAt(point);
    }

    private static bool IsLobbyFurniture(Node node) =>
        node.Path.Split('/') is [_, "Lobby" or "TopBar" or "BottomBar" or "Game", ..]
        || (node.Path.Contains("/RightBar/") && !LobbyManager.Instance.rightBar.isOpen);
}
