using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>What the buttons of boards and rows have in common: starting a game, and waiting for a ranking.</summary>
internal static class BoardActions
{
    private const string NotPlayable = "This game is not currently available to play. "
        + "You either need to keep playing to unlock it or it might not be available on your platform.";

    private const string NoData = "There is no leaderboard data available for this machine. Please try again later.";

    private static LobbyManager Lobby => LobbyManager.Instance;

    public static bool CanPlay(string? gameId) => Lobby.lobbyButtonsView.IsInUserGameList(gameId);

    /// <param name="failed">Without it the lobby shows its own error.</param>
    public static void Play(string? gameId, Action? failed)
    {
        if (Lobby.rightBar.isOpen)
            Lobby.rightBar.CloseBar();
        if (Lobby.lobbyButtonsView.currentGameId == gameId)
            return;

        Lobby.ReturnToLobby(false);
        Lobby.LoadGame(Lobby.LookupGameName(gameId), failed);
    }

    public static void ShowNotPlayable() =>
        ErrorNotice.Show(NotPlayable, ErrorNotice.PlainTitle, closed: () => Lobby.ReturnToLobby(true), skipAnim: true);

    /// <summary>Holds input, without dimming the screen, until a ranking opens or <see cref="ShowNoData"/>.</summary>
    public static void AwaitRanking()
    {
        App.Instance.BlockInput(false);
        PopupManager.Instance.GetActiveDialog(DialogName.INPUT_BLOCKER)?.GetScrim()?.Color = Color.Clear;
    }

    public static void ShowNoData()
    {
        App.Instance.UnblockInput();
        ErrorNotice.Show(NoData, "No Leaderboard Data");
    }
}
