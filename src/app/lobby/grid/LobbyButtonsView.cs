using Corvane.GridloVantry.Lobby.Launcher;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The lobby's game view: the tabs and the grid of game buttons, and the game that one of them opened.</summary>
public sealed class LobbyButtonsView : Component
{
    /// <summary>Builds the tabs and the grid in <paramref name="parent"/>.</summary>
    public static LobbyButtonsView Create(Node parent, GameLauncher launcher) => parent.Child(nameof(LobbyButtonsView)).Stretch().Add(new LobbyButtonsView { Launcher = launcher }); // TODO

    public required GameLauncher Launcher { get; init; }

    public string currentGameId => Launcher.currentGameId;

    public void LaunchGameFromGameInfo(CoreGameInfo.Games game) => Launcher.LaunchGameFromGameInfo(game);

    public void DestroyGame() => Launcher.DestroyGame();

    public bool IsInUserGameList(string? gameId) => false; // TODO

    [Event(VantryEventType.LOBBY_BUTTON_ANIMATION_COMPLETE)]
    public sealed class LobbyButtonAnimCompleteEvent : BaseEvent;
}
