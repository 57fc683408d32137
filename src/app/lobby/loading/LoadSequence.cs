/*
 * Runs a load as one routine: game lists and icons, then avatars, then the packages and buttons of
 * the lobby, and last a wait until the lobby may show. Begin stops an earlier load before it
 * starts the next. Progress on icons comes back through an event that raises
 * machineIconsDownloaded, so each request lowers that flag first and later steps wait on it. A
 * failed game list stops the load and returns to the title. Once the lobby shows, a second routine
 * keeps asking for icons while they are lacking.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Content.Avatars;
using Corvane.GridloVantry.Progression.Leaderboards;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>Turns a signed-in player into a ready lobby, behind the title. Only the first load downloads packages.</summary>
internal sealed class LoadSequence(LobbyManager lobby)
{
    private const float IconRetrySeconds = 5;

    private Routine? load, iconRetry, consecutiveDayPoll;
    private bool machineIconsDownloaded;

    public bool isLobbyLoaded { get; private set; }

    /// <summary>
    /// Stays true for a while after isLobbyLoaded, as the tutorial check is still part of the load.
    /// </summary>
    public bool IsRunning => load is { IsRunning: true };

    private DownloadAssetBundles Downloader => lobby.assetBundleDownloader;

    /// <summary>
    /// Must be called before a load waits for icons: nothing else raises the flag, and the waits
    /// have no timeout.
    /// </summary>
    public void Listen() => lobby.Listen<MachineIconsDownloaded>(e => machineIconsDownloaded = e.machineIconsDownloaded);

    public void Begin()
    {
        Cancel();
        isLobbyLoaded = false;
        load = lobby.StartRoutine(FinalizeAuthProcess());
    }

    /// <summary>
    /// Leaves the day poll running, and isLobbyLoaded as it was until the next Begin.
    /// </summary>
    public void Cancel()
    {
        load?.Stop();
        iconRetry?.Stop();
    }

    private static bool CanShowLobby() =>
        App.Instance.SocketIo.IsConnected() && !PopupManager.Instance.IsOpen(DialogName.NEW_LOADING_SCREEN);

    private IEnumerator FinalizeAuthProcess()
    {
        var lobbyLoadStartTimestamp = Clock.RealTime;
        // Not yielded, so the sounds are prepared while the downloads go on.
        lobby.StartRoutine(TutorialGate.PrepareSounds());
        yield return DownloadIcons();
        yield return DownloadAvatars();
        yield return LoadLobby();
        yield return Wait.Until(CanShowLobby);
        VantryAnalyticsManager.Instance.DispatchGraphDataEvent();
        // The time includes the wait for the loading screen and the socket, but not the tutorial
        // check.
        OnLoadLobbyComplete(Clock.RealTime - lobbyLoadStartTimestamp);
        yield return new TutorialGate(lobby).CheckTutorialStatus();
    }

    private IEnumerator DownloadIcons()
    {
        lobby.Title.SetStatus("Updating new games");
        yield return lobby.lobbyButtonsView.GetGameLists(onFail: BackToTitle);

        // Icons that were still being asked for when this load began come from nobody now, unless asked for again.
        if (lobby.assetBundlesLoaded && machineIconsDownloaded)
            yield break;
        // Lowered before asking: the other way round, an answer that came at once would be wiped
        // and LoadLobby would wait forever.
        machineIconsDownloaded = false;
        yield return Downloader.GetMachineIconsAsync();
    }

    private IEnumerator DownloadAvatars()
    {
        // shouldDownloadAvatars is read only after the answer is in.
        yield return Wait.Until(() => lobby.Manifests.AvatarsAnswered);
        if (!lobby.Manifests.shouldDownloadAvatars)
            yield break;
        lobby.Title.SetStatus("Updating new avatars");
        yield return AvatarStore.Download(lobby.Manifests.serverAvatarImageJson);
        yield return null;
    }

    private IEnumerator LoadLobby()
    {
        lobby.Title.SetStatus("Setting up avatars");
        yield return LoadAvatars();
        // Looks the chosen avatar up in lobby.avatarSprites, so it has to follow LoadAvatars.
        new PlayerPicture(lobby).SetUserAvatar();

        // Kept in a local because DownloadEventPackages sets assetBundlesLoaded.
        var isFirstLoad = !lobby.assetBundlesLoaded;
        if (isFirstLoad)
            yield return DownloadLobbyPackages();
        lobby.Title.SetStatus("Loading lobby");
        yield return Wait.Until(() => machineIconsDownloaded);
        yield return lobby.lobbyButtonsView.LoadLobbyButtons(onFail: BackToTitle);
        if (isFirstLoad)
            yield return DownloadEventPackages();

        LeaderboardDisplayHandler.Instance.CheckLeaderboardVictories();
        // Started once and kept across later loads, since a second poll would count the same new
        // day twice.
        consecutiveDayPoll ??= lobby.StartRoutine(ConsecutiveDayPoll.Run(lobby.OfferDailySpin));
    }

    private async Task LoadAvatars() => lobby.avatarSprites = await AvatarStore.Load(lobby.Manifests.serverAvatarImageJson);

    private IEnumerator DownloadLobbyPackages()
    {
        lobby.Title.SetStatus("Looking for the Joker");
        yield return Downloader.GetAnimationAssets();
        yield return Downloader.GetMachineBanners();
        yield return Downloader.GetGlows();
        lobby.Title.SetStatus("Gathering Gridlos");
        yield return Wait.Until(() => lobby.Theme.themeComplete);
        if (lobby.Theme.ActiveName is { } theme)
            yield return Downloader.GetLobbyTheme(theme);
        else
            lobby.SetHolidayLights(false);
    }

    private IEnumerator DownloadEventPackages()
    {
        lobby.Title.SetStatus("Checking for events");
        yield return Downloader.GetLeaderboardEvent();
        yield return Downloader.GetEventLobby();

        // An empty package starts every download again, the icons too, and the tiles cannot be built without those.
        yield return Wait.Until(() => machineIconsDownloaded);
        // Set last, so a first load stopped before this point downloads its packages again next
        // time.
        lobby.assetBundlesLoaded = true;
    }

    private void OnLoadLobbyComplete(double loadSeconds)
    {
        isLobbyLoaded = true;
        lobby.StartRoutine(VantryAnalyticsManager.Instance.DispatchLobbyLoadEvent(loadSeconds));
        lobby.Title.Close();
        AudioManager.Instance.PlaySound(AudioId.SFX_GAME_LAUNCH);
        AudioManager.Instance.PlaySound(AudioId.AMBIENCE_LOBBY);
        lobby.rightBar.ResetPiggy();
        lobby.rightBar.GetDailyChallengeForTimer();
        lobby.GetLoyaltyInfo();
        iconRetry = lobby.StartRoutine(CompleteIcons());
    }

    /// <summary>A lobby that opened without any icons has no game to play, so it keeps asking for them.</summary>
    private IEnumerator CompleteIcons()
    {
        while (Downloader.LacksIcons)
        {
            yield return Wait.Seconds(IconRetrySeconds);
            // With no icon details there is nothing to request icons by, so the list is fetched
            // again first.
            if (lobby.serverImageJson.IconVersionDetails.Count == 0)
                yield return lobby.Manifests.FetchIcons();
            machineIconsDownloaded = false;
            yield return Downloader.GetMachineIconsAsync();
            yield return Wait.Until(() => machineIconsDownloaded);
            if (!Downloader.LacksIcons)
                lobby.lobbyButtonsView.LayOutAgain();
        }

        // Reached at once if no icons were lacking, otherwise after the round that brings them.
        Downloader.DownloadBundlesAsync(Downloader.nonGameListGames, true);
    }

    /// <summary>There is no lobby without the game lists. The player has been told, and signs in again to retry.</summary>
    private void BackToTitle()
    {
        // Stops the very routine that asked for the lists, so none of its later steps run.
        Cancel();
        App.Instance.DisconnectWithoutTriggeringEvent();
        lobby.Title.OfferRetry();
    }
}
