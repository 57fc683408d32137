using Corvane.GridloVantry.Progression.Standings;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Opens a provider's game in the web view, beside the standings bar, and closes it again.</summary>
public sealed class GameLauncher : Component
{
    /// <summary>Builds the black background, the standings bar and the web view's place in <paramref name="parent"/>.</summary>
    public static GameLauncher Create(Node parent) => parent.Child(nameof(GameLauncher)).Stretch().Add<GameLauncher>(); // TODO

    public LeftBarController leftBarController { get; private set; } = null!;

    public string currentGameId { get; private set; } = "";

    public IGameGrid? Grid { get; set; }

    public void ReturnToLobby() { } // TODO

    public bool IsGameOpen => false; // TODO

    public void LaunchGameFromGameInfo(CoreGameInfo.Games game) { } // TODO

    public void DestroyGame() { } // TODO

    public void SetBlackboxActive(bool active) { } // TODO

    protected override void Awake() => leftBarController = LeftBarController.Create(Node); // TODO
}
