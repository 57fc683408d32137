using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session;
using Corvane.Sandbox;
using Corvane.Sandbox.Players;
using Corvane.Sandbox.Spin;

namespace Corvane.GridloVantry.Harness;

/// <summary>The way into the lobby, and around it, that most journeys start with.</summary>
public static class LobbySteps
{
    /// <summary>From now on, a new player has accepted the terms and done the tutorial.</summary>
    public static void ArrangeNewPlayers(
        this SandboxServer sandbox, int level, long coins, bool dailySpin = false, Action<Player>? arrange = null)
    {
        var earlier = sandbox.Accounts.OnNewPlayer;
        sandbox.Accounts.OnNewPlayer = player =>
        {
            (player.Wallet.Level, player.Wallet.Coins) = (level, coins);
            player.Data[UserDataKeys.TUTORIAL] = "true";
            player.Data[UserDataKeys.PRIVACY_VERSION] = "1";
            if (!dailySpin)
                player.State<SpinRights>().NextDay = DateOnly.MaxValue;
            earlier?.Invoke(player);
            arrange?.Invoke(player);
        };
    }

    extension(TestApp app)
    {
        /// <summary>Signs in a new guest who has accepted the terms and done the tutorial, and waits for a ready lobby.</summary>
        /// <param name="dailySpin">Whether the daily spin is on offer; its dialog then covers the lobby.</param>
        /// <param name="arrange">Changes the player further before the app first sees them.</param>
        public TestApp EnterLobby(int level = 10, long coins = 1_000_000, bool dailySpin = false, Action<Player>? arrange = null)
        {
            app.ArrangePlayer(level, coins, dailySpin, arrange);
            return app.SignInAsGuest();
        }

        /// <summary>Arranges the player as <see cref="EnterLobby"/> does, for a test that signs in by itself.</summary>
        public void ArrangePlayer(
            int level = 10, long coins = 1_000_000, bool dailySpin = false, Action<Player>? arrange = null) =>
            app.Sandbox.ArrangeNewPlayers(level, coins, dailySpin, arrange);

        /// <summary>From the title to a ready lobby as this device's guest, as after a restart or a reload.</summary>
        public TestApp SignInAsGuest()
        {
            app.Press("TITLE/Guest");
            return app.WaitForLobby();
        }

        /// <summary>Waits until the lobby has loaded, the title is gone and the lobby's first requests are answered.</summary>
        public TestApp WaitForLobby()
        {
            app.WaitFor(() => LobbyManager.Instance?.IsLobbyLoaded() is true && !app.Shows("TITLE"), 90, "a ready lobby");
            app.Step(10);
            return app;
        }

        /// <summary>Changes to a tab and waits for its buttons to arrive.</summary>
        public void OpenTab(GameListType tab)
        {
            app.MakeCurrent();
            var view = LobbyManager.Instance.lobbyButtonsView;
            if (view.activeGameList == tab)
                return;
            var before = view.Tabs[view.activeGameList].button;
            app.Press(view.Tabs[tab].button);
            app.WaitFor(() => before.Interactable, what: "the tab to change");
        }

        /// <summary>Scrolls to a game's button on the tab that is showing and presses it.</summary>
        public void PressGame(string gameName)
        {
            app.MakeCurrent();
            var view = LobbyManager.Instance.lobbyButtonsView;
            var button = view.Grid.activeButtons.LastOrDefault(button => button.gameId == view.LookupGameId(gameName))
                ?? throw app.Failure($"The {view.activeGameList} tab has no button for \"{gameName}\".");
            app.Press(button);
        }
    }
}
