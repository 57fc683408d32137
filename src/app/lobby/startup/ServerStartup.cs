namespace Corvane.GridloVantry.Lobby.Startup;

/// <summary>Fetches the server's configuration, without which the app cannot go on.</summary>
internal sealed class ServerStartup(LobbyManager lobby)
{
    private const string Call = "config_groups";
    private const string Unreadable =
        "An error occurred while reading configuration files. \n Please close the app and try again.\n";

    public void FetchServerConfig() => App.Instance.FetchServerConfig(OnFetchServerConfigSuccess, OnFetchServerConfigFail);

    private void OnFetchServerConfigSuccess()
    {
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(Call, true, "");
        lobby.Title.WaitForFacebook();
        lobby.assetBundleDownloader.Init(App.Instance.GVConfig!.cache.AssetBundleVersion);
        lobby.Theme.Request();
    }

    private void OnFetchServerConfigFail(string error)
    {
        Log.Error($"{lobby}.OnFetchServerConfigFail: {error}. Resend the request.");
        VantryAnalyticsManager.Instance.DispatchBackendAPIEvent(Call, false, error);
        // A lesser error that is on show would keep this one from opening.
        PopupManager.Instance.CloseActiveDialogsByName(DialogName.ERROR_GENERIC, skipAnim: true);
        ErrorNotice.Show(Unreadable + error, closed: lobby.World.Quit);
    }
}
