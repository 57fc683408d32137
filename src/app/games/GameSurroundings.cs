/*
 * Passes a running game's requests on to the app's singletons, which are looked up anew at each
 * use, so nothing is cached and the class has no state. MachineManager creates it by default and
 * its dialects reach it through the host's Surroundings. Another IGameSurroundings can be given to
 * the host in its place.
 */
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store.Ads;

namespace Corvane.GridloVantry.Games;

/// <summary>Leads a running game's requests to the lobby, the session, the daily challenge and the ads.</summary>
internal sealed class GameSurroundings : IGameSurroundings
{
    /// <summary>
    /// Empty while there is no configuration, so no game is blocked by name. The host compares the
    /// entries with the lower-cased game name, so they must be in lower case to match.
    /// </summary>
    public IReadOnlyList<string> BlockMachines => App.Instance.GVConfig?.machine_config.BlockMachines ?? [];

    /// <summary>
    /// In seconds, as LeapDialect hands it to Wait.Seconds; 0, meaning no delay, while there is no
    /// configuration.
    /// </summary>
    public double SettleBetDelay => App.Instance.GVConfig?.leapConfig.SettleBetDelay ?? 0;

    public bool IsShowingFreeSpins => Lobby.topBarManager.is3PFreeSpinsActive;

    public long HiddenBalance => Lobby.topBarManager.hiddenBalance;

    public bool IsAnyDialogOpen => PopupManager.Instance.GetActiveDialogCount() > 0;

    private static LobbyManager Lobby => LobbyManager.Instance;

    private static VantryAdManager Ads => VantryAdManager.Instance;

    public string? GetUserData(string key) => App.Instance.GetUserData(key);

    public void SetPublicUserData(string key, string value) => App.Instance.SetUserData(key, value, true);

    public void EnableTopBar(bool enabled)
    {
        if (enabled)
            Lobby.topBarManager.EnableTopbarButtons();
        else
            Lobby.topBarManager.DisableTopbarButtons();
    }

    public void EnableRightBar(bool enabled)
    {
        if (enabled)
            Lobby.rightBar.EnableRightBarButtons();
        else
            Lobby.rightBar.DisableRightBarButtons();
    }

    public void UnhideBottomBar() => Lobby.bottomBarManager.UnhideBottomBar();

    public void LoadGame(string name) => Lobby.LoadGame(name, null);

    public void DestroyGame() => Lobby.lobbyButtonsView.DestroyGame();

    public void ReturnToLobby() => Lobby.ReturnToLobby(true);

    public void ShowError(ErrorGenericDialogData error, Action closed) =>
        PopupManager.Instance.CreatePopup(DialogName.ERROR_GENERIC, error, closed, skipAnim: true);

    public void FeedChallenge(Dictionary<string, object?> data, string machine) =>
        Lobby.rightBar.dailyChallengeController.CheckObjectiveRelevance(data, machine);

    /// <summary>
    /// Called at game ready and again at each round start of the generic dialect, so the check
    /// keeps an ad that is already loaded from being requested again.
    /// </summary>
    public void PreloadInterstitial()
    {
        if (!Ads.IsInterstitialLoaded())
            Ads.LoadInterstitialIfAllowed();
    }

    /// <summary>
    /// The round is counted first, and counts whether or not an ad is loaded to be shown.
    /// </summary>
    public void OfferInterstitial()
    {
        Ads.IncrementTotalRoundsPlayed();
        Ads.ShowInterstitialIfLoaded();
    }

    public void ReportSpin(int wager) => App.Instance.GameService.Kestrum.Spin(
        new KestrumAPI.SpinRequest { Hash = App.Instance.AuthHashExt, SpinType = "basic", Wager = wager }, null, null);
}
