using Corvane.GridloVantry.Lobby.BottomBar;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Lobby.TopBar;

namespace Corvane.GridloVantry.Lobby;

/// <summary>The hub of the lobby scene, through which its parts and the features reach one another.</summary>
public sealed class LobbyManager : Component
{
    public enum LoginType { Guest, Facebook, Apple }

    public static LobbyManager Instance => PerWorld<LobbyManager>.Instance!;

    public required TopBarManager topBarManager { get; init; }

    public required BottomBarManager bottomBarManager { get; init; }

    public required RightBar rightBar { get; init; }

    public required LobbyButtonsView lobbyButtonsView { get; init; }

    public LoyaltyAPI.LoyaltyResponse? loyaltyResponse { get; set; }

    public List<LoyaltyAPI.LoyaltyTier>? loyaltyTiersResponse { get; set; }

    public LoginType CurrentLoginType { get; private set; }

    public bool IsLobbyLoaded() => false; // TODO

    public void RetryFetchServerConfig() { } // TODO

    public void LoadGame(string gameName, Action? failCallback) { } // TODO

    public void ReturnToLobby(bool triggerIAMs) { } // TODO

    public bool IsReturnToLobbyPossible() => false; // TODO

    public void StopLobbySounds() { } // TODO

    public void SetLeftbarActive(bool active) { } // TODO

    public void SetBlackboxActive(bool active) { } // TODO

    public void ResetLeftBarTabs() { } // TODO

    public IReadOnlyList<Node> RequestActiveButtons() => []; // TODO

    public string LookupGameName(string? gameId) => ""; // TODO

    public string LookupGameTitle(string? gameId) => ""; // TODO

    public void CallDeeplinkAfterSpinUpdate() { } // TODO

    public bool IsWeirdScale() => false; // TODO

    public bool IsIPad() => false; // TODO

    public bool IsIphone8AndUp() => false; // TODO

    public bool IsIphoneXAndUp() => false; // TODO

    public float GetNotch() => 0; // TODO

    protected override void Awake() // TODO
    {
        PerWorld<LobbyManager>.Instance = this;
        App.Initialize();
    }
}
