using Corvane.Engine.Devices;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Content.Icons;
using Corvane.GridloVantry.Lobby.Ambience;
using Corvane.GridloVantry.Lobby.BottomBar;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.GridloVantry.Lobby.Loading;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Lobby.Startup;
using Corvane.GridloVantry.Lobby.TopBar;
using Corvane.GridloVantry.Progression.Spin;
using Corvane.GridloVantry.Session.Title;

namespace Corvane.GridloVantry.Lobby;

/// <summary>The hub of the lobby scene, through which its parts and the features reach one another.</summary>
public sealed class LobbyManager : Component, IContentHost
{
    private const string UnavailableGame = "This machine is not currently available to play.\nPlease try again later.";

    private Routine? forcedLoad, spinOffer;

    public LobbyManager()
    {
        assetBundleDownloader = new DownloadAssetBundles { Host = this };
        Title = new TitleScreen(this);
        Startup = new ServerStartup(this);
        SignIn = new SignInFlow(this);
        Load = new LoadSequence(this);
        Sounds = new LobbySounds(this);
        Theme = new SeasonalTheme(this);
    }

    public enum LoginType { Guest, Facebook, Apple }

    public static LobbyManager Instance => PerWorld<LobbyManager>.Instance!;

    public required TopBarManager topBarManager { get; init; }
    public required BottomBarManager bottomBarManager { get; init; }
    public required RightBar rightBar { get; init; }
    public required LobbyButtonsView lobbyButtonsView { get; init; }
    public required HolidayLights holidayLights { get; init; }

    public DownloadAssetBundles assetBundleDownloader { get; }
    public LoginType CurrentLoginType { get; internal set; }
    public LoyaltyAPI.LoyaltyResponse? loyaltyResponse { get; set; }
    public List<LoyaltyAPI.LoyaltyTier>? loyaltyTiersResponse { get; set; }

    /// <summary>Whether a load has fetched the content packages. Clear it to make the next load fetch them again.</summary>
    public bool assetBundlesLoaded { get; set; }

    /// <summary>Whether the request for the icon manifest has ended, well or badly.</summary>
    public bool machineJSONLoaded => Manifests.machineJSONLoaded;

    public MachineIconAPI.MachineIconJsonResponse serverImageJson => Manifests.serverImageJson;

    /// <summary>The avatars by their full address; one whose file is missing has no picture.</summary>
    public IReadOnlyDictionary<string, Sprite?> avatarSprites { get; internal set; } = new Dictionary<string, Sprite?>();

    public TitleDialog? titleDialog => Title.Dialog;

    internal TitleScreen Title { get; }
    internal ServerStartup Startup { get; }
    internal SignInFlow SignIn { get; }
    internal LoadSequence Load { get; }
    internal LobbySounds Sounds { get; }
    internal SeasonalTheme Theme { get; }
    internal Manifests Manifests { get; } = new();

    /// <summary>True from the end of a load until the next sign-in completes.</summary>
    public bool IsLobbyLoaded() => Load.isLobbyLoaded;

    public bool IsTitleDialogShowing() => titleDialog is not null;

    public void RetryFetchServerConfig() => Startup.FetchServerConfig();

    public void RestartAfterGameDisconnect()
    {
        Title.ShowInitialTitleDialog();
        Title.WaitForFacebook();
    }

    /// <summary>Starts a game of the player's lists. Any other name goes to the callback, or else to an error dialog.</summary>
    public void LoadGame(string gameName, Action? failCallback)
    {
        if (lobbyButtonsView.LaunchGameFromName(gameName))
            return;
        if (failCallback is not null)
            failCallback();
        else
            ErrorNotice.Show(UnavailableGame, ErrorNotice.PlainTitle, closed: () => ReturnToLobby(true), skipAnim: true);
    }

    /// <summary>Leaves an open game, and brings back the lobby's bars and sounds.</summary>
    public void ReturnToLobby(bool triggerIAMs)
    {
        if (lobbyButtonsView.Launcher.HasLeftLobby)
        {
            lobbyButtonsView.ReturnToLobby();
            if (triggerIAMs)
                VantryAnalyticsManager.Instance.DispatchLobbyScreenEvent();
        }
        topBarManager.EnableTopbarButtons();
        rightBar.EnableRightBarButtons();
        bottomBarManager.UnhideBottomBar();
        Sounds.ResumeAfterGame();
    }

    public bool IsReturnToLobbyPossible() => lobbyButtonsView.IsReturnToLobbyPossible() || IsTitleDialogShowing();

    public void DestroyGame() => lobbyButtonsView.DestroyGame();

    public void SetLeftbarActive(bool active) => lobbyButtonsView.Launcher.leftBarController.SetContentActive(active);

    public void SetBlackboxActive(bool active) => lobbyButtonsView.Launcher.SetBlackboxActive(active);

    public void DisableRightSideBar() => rightBar.Node.Active = false;

    public void EnableRightSideBar() => rightBar.Node.Active = true;

    /// <summary>Fetches the game lists and rebuilds the grid, unless an earlier call is still doing so.</summary>
    public void ForceLoadLobbyButtons()
    {
        if (forcedLoad is not { IsRunning: true })
            forcedLoad = StartRoutine(lobbyButtonsView.LoadLobbyButtons());
    }

    public void ResetLeftBarTabs() => lobbyButtonsView.ResetLeftBartabs();

    public IReadOnlyList<Node> RequestActiveButtons() => lobbyButtonsView.RequestActiveButtons();

    public string LookupGameName(string? gameId) => lobbyButtonsView.FindGameNameByGameId(gameId);

    public string LookupGameTitle(string? gameId) => lobbyButtonsView.FindGameTitleByGameId(gameId);

    public EventGameListAPI.EventGamesLists? GetEventLeaderboardGameList() => lobbyButtonsView.eventLeaderboardGamelist;

    public void GetLoyaltyInfo() => App.Instance.GameService.Loyalty.LoyaltyInfo(App.Instance.AuthHash, (_, response) =>
    {
        if (response is null)
            return;
        loyaltyResponse = response;
        EventDispatcher.TriggerEvent(new LoyaltyResponseReturnedEvent());
    }, null);

    /// <summary>Lets the waiting deep links and marketing messages act.</summary>
    public void CallDeeplinkAfterSpinUpdate()
    {
        EventDispatcher.TriggerEvent(new AllowMarketingEventProcessing(true));
        VantryAnalyticsManager.Instance.DispatchMarketingTrigger("lobby_ready", nameof(LobbyManager));
    }

    public void StopLobbySounds() => Sounds.Stop();

    public int GetThemeVolume() => Theme.Volume;

    public void SetHolidayLights(bool enabled) => holidayLights.Node.Active = enabled;

    public IEnumerator PlayHolidayLights() => holidayLights.Play(lobbyButtonsView.IsReturnToLobbyPossible);

    /// <summary>Fetches an event or theme package, and restarts the music once the player is in the lobby.</summary>
    public IEnumerator GetAndSetEventAssetBundle(string assetBundle, string theme)
    {
        yield return assetBundleDownloader.GetEventAssetBundle(assetBundle, theme);
        yield return Wait.While(lobbyButtonsView.IsWebviewActive);
        AudioManager.Instance.PlayNextAudioTrack(AudioId.MUSIC_LOBBY);
    }

    public void SetEventReference(string uri, PackageHash hash) => EventReferences.Remember(new BundleReference(uri, hash));

    public BundleReference GetPreviousEventRef() => EventReferences.TakeOldest();

    public bool IsWeirdScale() => ScreenShape.Current.IsExtraWide;

    public bool IsIPad() => ScreenShape.Current.IsTabletLike;

    public bool IsIphone8AndUp() => PhoneModels.IsIphone8AndUp(Device.Facts.Model);

    public bool IsIphoneXAndUp() => PhoneModels.IsIphoneXAndUp(Device.Facts.Model);

    public float GetNotch() => 0;

    bool IContentHost.HasGame(string gameId) => lobbyButtonsView.games.ContainsKey(gameId);

    // A status takes the place of the title's buttons, and a download may outlast the load that started it.
    void IContentHost.SetStatusText(string text)
    {
        if (Load.IsRunning)
            Title.SetStatus(text);
    }

    internal void OfferDailySpin()
    {
        // An offer that still waits for the connection, perhaps an earlier player's, would make a second spin request.
        spinOffer?.Stop();
        spinOffer = StartRoutine(DailySpinManager.getInstance().AttemptToShowDailySpinDialog());
    }

    protected override void Awake()
    {
        if (PerWorld<LobbyManager>.Instance is not null)
        {
            Node.Destroy();
            return;
        }
        PerWorld<LobbyManager>.Instance = this;
        App.Initialize();
        Node.Add(assetBundleDownloader);
        SignIn.Listen();
        new LobbyReloads(this).Listen();
        new LobbyReactions(this).Listen();
        Sounds.Listen();
        Theme.Listen();
        Load.Listen();
    }

    protected override void Start()
    {
        Title.ShowInitialTitleDialog();
        Title.SetStatus("Loading");
        Startup.FetchServerConfig();
        StartRoutine(FetchIconManifest());
        StartRoutine(Manifests.FetchAvatars());
    }

    private IEnumerator FetchIconManifest()
    {
        yield return Manifests.FetchIcons();

        // No package is fetched before the server configuration has answered, the read ahead included.
        yield return Wait.Until(() => assetBundleDownloader.version.Length > 0);
        assetBundleDownloader.ReadIconAtlasesAhead();
    }

    protected override void OnLowMemory() => VantryAnalyticsManager.Instance.DispatchLowMemoryEvent();
}
