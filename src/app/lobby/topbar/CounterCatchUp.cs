using Corvane.GridloVantry.Games.Onboarding;

namespace Corvane.GridloVantry.Lobby.TopBar;

/// <summary>
/// Coins are hidden when the server pushes them and revealed when their feature hears its own answer. If that answer is lost,
/// or a win comes after its game has closed, no release ever follows. So a lobby at rest holds nothing back.
/// </summary>
internal sealed class CounterCatchUp(CoinCounter counter) : Component
{
    // Longer than the celebrations that play in the open lobby: a level-up and the timed bonus.
    private const float RestSeconds = 6;

    private float behindFor;

    private static bool IsLobbyAtRest =>
        LobbyManager.Instance is { rightBar.isOpen: false, lobbyButtonsView.Launcher.HasLeftLobby: false }
        && PopupManager.Instance.GetActiveDialogCount() == 0 && !FTUEManager.Instance.IsScriptedRoundRunning;

    protected override void Update()
    {
        behindFor = counter.IsBehind && IsLobbyAtRest ? behindFor + Clock.DeltaTime : 0;
        if (behindFor > RestSeconds)
            counter.RevealAll();
    }
}
