/*
 * Carries a game from the tap in the grid to an open page and back to the lobby.
 * LaunchGameFromGameInfo chooses between an outside link, a web page and a failure notice; for a
 * page, Launch asks ProviderTokens for a token, and the answer, if still wanted, leads to
 * LoadGameWithJavascriptExecution, which replaces any open session with a new GameSession and
 * covers the stage until the page has a picture. DestroyGame closes the page alone, while
 * ReturnToLobby also drops awaited tokens and puts the stage, the bars and the grid back.
 */
using Corvane.Engine.Devices;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Progression.Standings;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Lobby.Launcher;

/// <summary>Opens a provider's game in the web view, beside the standings bar, and closes it again.</summary>
public sealed class GameLauncher(GameStageView stage) : Component
{
    private const string CurrentGameKey = "settings.currentGame";
    private const double LobbySettleTime = 1.5;

    /// <summary>
    /// Null whenever no page is open. MakeGameWebView sets it and DestroyGame clears it, so a sound
    /// or balance event that comes in between is dropped by the null checks in Awake.
    /// </summary>
    private GameSession? session;

    // Counts launches and returns, so that a token that comes after either of them opens nothing.
    private int launchNumber;

    public IGameGrid? Grid { get; set; }

    public LeftBarController leftBarController => stage.LeftBar;

    /// <summary>The room between the bars that a game fills.</summary>
    public Node GameArea => stage.GameArea;

    /// <summary>Empty in the lobby.</summary>
    public string currentGameId { get; private set; } = "";

    public bool IsGameOpen => session is not null;

    /// <summary>Holds without an open game too: while a token is awaited, and while the game waits to be reloaded.</summary>
    public bool HasLeftLobby => currentGameId != "" || MachineManager.instance.activeMachine != "" || IsGameOpen;

    public WebView? WebView => session?.View;

    private static RightBar RightBar => LobbyManager.Instance.rightBar;

    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    /// <summary>Builds the black background, the standings bar and the web view's place in <paramref name="parent"/>.</summary>
    public static GameLauncher Create(Node parent)
    {
        var node = parent.Child(nameof(GameLauncher)).Stretch();
        var launcher = node.Add(new GameLauncher(new GameStageView(node)));
        node.Add(new GameVisibility(launcher));
        return launcher;
    }

    /// <summary>
    /// A deep link goes outside only if GameAddresses admits its scheme. Every other game needs an
    /// address that WebPages can parse, and without one the player gets the notice that it could
    /// not be started.
    /// </summary>
    public void LaunchGameFromGameInfo(CoreGameInfo.Games game)
    {
        Analytics.DispatchUIActionEvent("game_select", "click", game.Name);
        Analytics.DispatchLoadStartEvent(game.Name);
        AudioManager.Instance.PlaySound(AudioId.SFX_SLOT_SELECT);

        if (game.Provider == "deeplinks" && GameAddresses.MayOpenOutside(game.Url))
        {
            // The address cannot be null here, since MayOpenOutside is false for null.
            Device.Current.OpenAddress(game.Url!);
            // No session was made, so no closing will follow to give the grid its taps back.
            Grid?.RestoreButtons();
        }
        else if (WebPages.Parse(game.Url) is { } page)
        {
            Launch(game, page);
        }
        else
        {
            Fail(LaunchErrors.NotStarted);
        }
    }

    /// <summary>
    /// Closes the page but leaves currentGameId and the launch number alone, because a new game may
    /// be about to take its place. Without a session only the right bar is touched, so calling it
    /// twice does no harm to the event's listeners.
    /// </summary>
    public void DestroyGame()
    {
        if (session is { } closing)
        {
            // Cleared before the view closes and the event goes out, so that whoever asks
            // IsGameOpen in answer to them already hears that no game is open.
            session = null;
            closing.View.Close();
            EndLoading();
            EventDispatcher.TriggerEvent(new WebviewClosedEvent());
        }

        RightBar.ButtonBGSelect();
    }

    public void ReturnToLobby()
    {
        // Outdates a token still on its way: if launch 3 is waiting, the count goes to 4, and its
        // answer is dropped because 3 is not 4.
        launchNumber++;
        DestroyGame();
        MachineManager.instance.ClearActiveMachine();
        currentGameId = "";
        SetBlackboxActive(false);
        stage.EndGame();
        leftBarController.SetContentActive(false);
        Grid?.RestoreButtons();
        EventDispatcher.TriggerEvent(new ReturnToLobbyEvent());
    }

    public void SetBlackboxActive(bool active) => stage.SetStageActive(active);

    protected override void Awake()
    {
        this.Listen<SoundChangedEvent>(e => session?.SetMuted(e.isMute));
        this.Listen<BalanceIncreaseEvent>(e => session?.AnnounceBalance(e.newBalance));
        this.Listen<MachineManager.GameLoadedEvent>(MuteIfSoundIsOff);
        this.Listen<ErrorDialogLobbyButtonClickedEvent>(() =>
        {
            Analytics.DispatchClick("lobby_button");
            ReturnToLobby();
        });
    }

    protected override void Start() => StartRoutine(WarmBrowserWhenIdle());

    // A page's first picture comes some frames after it reports that it has loaded, and until then it would show black.
    protected override void Update()
    {
        if (stage.IsCovered && session is { IsPageShown: true })
            stage.HideLoading();
    }

    /// <summary>
    /// Runs once, from Start: it waits for the lobby to load and then another 1.5 seconds before
    /// the browser is warmed.
    /// </summary>
    private IEnumerator WarmBrowserWhenIdle()
    {
        yield return Wait.Until(() => LobbyManager.Instance.IsLobbyLoaded());
        yield return Wait.Seconds(LobbySettleTime);
        World.Services.Get<IWebBrowser>().Warm();
    }

    /// <summary>
    /// The number must be taken before the request, as a provider without a token is granted inside
    /// the call itself. Of two quick launches numbered 1 and 2, the answer to the first finds the
    /// count at 2 and does nothing, whether it was granted or refused.
    /// </summary>
    private void Launch(CoreGameInfo.Games game, Uri page)
    {
        var number = ++launchNumber;
        MachineManager.instance.SetActiveMachineData(game);
        ProviderTokens.Request(
            game,
            granted: token => IfStillWanted(
                () => LoadGameWithJavascriptExecution(UrlsFor(game).Construct(page, game, token), game)),
            refused: () => IfStillWanted(() => Fail(LaunchErrors.NotStarted)));

        void IfStillWanted(Action goOn)
        {
            if (number == launchNumber)
                goOn();
        }
    }

    /// <summary>
    /// Called only once the token is granted, so the level, hash and settings are those of that
    /// moment and not of the tap. Without user info the id is empty and the level 0.
    /// </summary>
    private ProviderUrls UrlsFor(CoreGameInfo.Games game)
    {
        var app = App.Instance;
        return new(app.AuthHashExt, app.UserInfo?.ID ?? "", app.UserInfo?.XpLevel ?? 0)
        {
            IsAmazon = AppInfo.IsAmazonPlatform,
            SystemMemoryMegabytes = Device.Facts.SystemMemoryMegabytes,
            IsEventGame = Grid?.IsEventGame(game.Id) ?? false,
            Quality = app.GVConfig?.contentAssetQuality,
            Contexts = app.GVConfig?.playNGoContext,
        };
    }

    private void LoadGameWithJavascriptExecution(Uri address, CoreGameInfo.Games game)
    {
        // Must come before MakeGameWebView, which overwrites the session: an earlier view would
        // otherwise stay open with nothing left to close it.
        DestroyGame();
        EventDispatcher.TriggerEvent(new GameLoadEvent());
        MakeGameWebView(address, game);

        // Closing an earlier game has cleared it.
        MachineManager.instance.SetActiveMachineData(game);
        leftBarController.SetContentActive(true);
        SetUserCurrentGame(game);
    }

    private void MakeGameWebView(Uri address, CoreGameInfo.Games game)
    {
        session = new GameSession(GameArea, game, address, App.Instance.UserInfo?.XpLevel ?? 0)
        {
            PageFinished = OnPageFinished,
            Failed = failure => Fail(LaunchErrors.For(failure), LaunchErrors.PictureFor(failure)),
        };
        SetBlackboxActive(true);
        var art = AssetBundleManager.Instance;
        stage.ShowLoading(game.Title, art.LookupMachineSquareIcon(game.Id), art.LookupMachineSquareName(game.Id));
        // They stay disabled until the page finishes or, if it never does, until EndLoading runs
        // as the session closes.
        RightBar.DisableRightBarButtons();
    }

    /// <summary>
    /// The id is kept here for HasLeftLobby, but the server is sent the game's name. Nothing waits
    /// for the store's answer, so a failed write does not stop the game.
    /// </summary>
    private void SetUserCurrentGame(CoreGameInfo.Games game)
    {
        currentGameId = game.Id ?? "";
        var entry = new KeyValueStoreAPI.UserData { Hash = App.Instance.AuthHash, Key = CurrentGameKey, Value = game.Name };
        App.Instance.GameService.KeyValueStore.SetUserData(entry, null, null);
    }

    /// <summary>
    /// Leaves the loading cover up, since a finished page may have no picture yet; Update takes it
    /// off when IsPageShown holds.
    /// </summary>
    private void OnPageFinished()
    {
        RightBar.EnableRightBarButtons();
        Grid?.ClearOldButtonsSetContentSizes();
    }

    private void EndLoading()
    {
        RightBar.EnableRightBarButtons();
        stage.HideLoading();
    }

    // Pages start with their sound on, and not every dialect asks for the player's setting.
    private void MuteIfSoundIsOff()
    {
        if (!App.Instance.IsSoundOn())
            session?.SetMuted(true);
    }

    /// <summary>
    /// Serves both a launch that came to nothing and a page that broke down later. The grid is
    /// restored here as well, because a failed launch may have no session to close.
    /// </summary>
    private void Fail(string explanation, string picture = ErrorGenericDialogData.DEFAULT_PICTURE)
    {
        ErrorNotice.Show(explanation, picture: picture);
        LobbyManager.Instance.ReturnToLobby(false);
        Grid?.RestoreButtons();
    }
}
