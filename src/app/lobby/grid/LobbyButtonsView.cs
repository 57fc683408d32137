using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Lobby.Launcher;
using Corvane.GridloVantry.Lobby.Tabs;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>The lobby's game view: the tabs and the grid of game buttons, and the game that one of them opened.</summary>
public sealed class LobbyButtonsView : Component, IGameGrid
{
    private readonly GameLists lists = new();
    private readonly GameListLoader loader;
    private readonly Queue<string> gameQueue = [];
    private Routine? tabChange;

    private LobbyButtonsView(Node root, GameLauncher launcher)
    {
        loader = new GameListLoader(this);
        Launcher = launcher;
        Grid = GameGrid.Create(root);
        Tabs = LobbyTabs.Create(root, OnLeftBarNavButtonPressed);
    }

    public GameLauncher Launcher { get; }
    public GameGrid Grid { get; }
    public LobbyTabs Tabs { get; }
    public GameListType activeGameList { get; private set; }
    public IReadOnlyDictionary<string, CoreGameInfo.Games> games => lists.Games;
    public EventGameListAPI.EventGamesLists? eventLeaderboardGamelist => loader.ActiveEvent;
    public string currentGameId => Launcher.currentGameId;

    /// <summary>The lists have changed, or the buttons were discarded, since the last layout.</summary>
    public bool isGameListReadyForUpdate { get; internal set; }

    /// <summary>Builds the tabs and the grid in <paramref name="parent"/>.</summary>
    public static LobbyButtonsView Create(Node parent, GameLauncher launcher)
    {
        var root = parent.Child(nameof(LobbyButtonsView)).Stretch();
        return root.Add(new LobbyButtonsView(root, launcher));
    }

    /// <summary>Fetches and collates the lists. A failure is also shown to the player.</summary>
    public IEnumerator GetGameLists(Action? onFail = null) => loader.GetGameLists(onFail);

    /// <summary>Like <see cref="GetGameLists"/>, but also fetches the leaderboards and lays the grid out.</summary>
    public IEnumerator LoadLobbyButtons(Action? onFail = null) => loader.LoadLobbyButtons(onFail);

    /// <param name="isAnimating">Leaves the new buttons hidden for their entry.</param>
    public void SetupLobbyButtons(bool isAnimating)
    {
        var planner = new GridPlanner(Calendar.Current, slot => lists.WithId(slot.GameId) is not null && slot.HasMachineIcons);
        Grid.Show(planner.Plan(lists[activeGameList]), isAnimating);
        isGameListReadyForUpdate = false;
        AddGameButtonListenersAgain();
    }

    public IReadOnlyList<Node> RequestActiveButtons() => [.. Grid.activeButtons.Select(button => button.Node)];

    public void ResetLeftBartabs()
    {
        Tabs.ResetToStartPosition();
        if (activeGameList == GameListType.FEATURED)
            return;
        activeGameList = GameListType.FEATURED;
        SetupLobbyButtons(isAnimating: false);
    }

    public bool IsInUserGameList(string? gameId) => lists.IsInUserGameList(gameId);

    public string LookupGameId(string? name) => lists.Named(name)?.Id ?? "";

    public string FindGameNameByGameId(string? gameId) => lists.WithId(gameId)?.Name ?? "";

    public string FindGameTitleByGameId(string? gameId) => lists.TitleOf(gameId);

    /// <summary>False for a game outside the player's lists. One asked for before the lists have come waits for them.</summary>
    public bool LaunchGameFromName(string gameName)
    {
        if (lists.Named(gameName) is { } game && IsInUserGameList(game.Id))
            LaunchGameFromGameInfo(game);
        else if (games.Count == 0)
            gameQueue.Enqueue(gameName);
        else
            return false;
        return true;
    }

    public void LaunchGameFromGameInfo(CoreGameInfo.Games game) => Launcher.LaunchGameFromGameInfo(game);

    public bool IsReturnToLobbyPossible() => Launcher.IsGameOpen;

    public bool IsWebviewActive() => Launcher.IsGameOpen;

    public void ReturnToLobby() => Launcher.ReturnToLobby();

    public void DestroyGame() => Launcher.DestroyGame();

    bool IGameGrid.IsEventGame(string? gameId) => Grid.Plan.eventListGames.Contains(gameId);

    public void ClearOldButtonsSetContentSizes()
    {
        Grid.Clear();
        isGameListReadyForUpdate = true;
    }

    void IGameGrid.RestoreButtons()
    {
        AddGameButtonListenersAgain();
        if (isGameListReadyForUpdate)
            SetupLobbyButtons(isAnimating: false);
    }

    /// <summary>Lays the grid out now, or on the return from the game that is open.</summary>
    internal void LayOutAgain()
    {
        if (Launcher.HasLeftLobby)
            isGameListReadyForUpdate = true;
        else
            SetupLobbyButtons(isAnimating: false);
    }

    internal void CollateGameListData(EventGameListAPI.EventGameListResponse events, GamesInfoAPI.GamesInfoResponse info)
    {
        lists.Collate(events, info, Calendar.Current);
        if (gameQueue.TryDequeue(out var gameName))
            LaunchGameFromName(gameName);
    }

    protected override void Awake()
    {
        Launcher.Grid = this;
        loader.Listen();
        this.Listen<CacheClearEvent>(OnCacheClear);
    }

    private void RemoveLobbyButtonListeners() => Grid.TapHandler = null;

    private void AddGameButtonListenersAgain() => Grid.TapHandler = LaunchGameWithButtonClick;

    private void OnCacheClear()
    {
        ClearOldButtonsSetContentSizes();
        if (Launcher.WebView is not { } page)
            return;
        page.CleanCache();
        SetupLobbyButtons(isAnimating: false);
    }

    private void LaunchGameWithButtonClick(GameButtonOrganizer button)
    {
        if (lists.WithId(button.gameId) is not { } game)
            return;
        // Removed first, since a launch that comes to nothing gives the taps back at once.
        RemoveLobbyButtonListeners();
        button.PlaySelectedAnimation();
        LaunchGameFromGameInfo(game);
        if (FTUEManager.Instance.isTutorialOngoing)
            FTUEManager.Instance.HandleGameButtonClickLobbyFTUE();
    }

    private void OnLeftBarNavButtonPressed(GameListType tab)
    {
        var tutorial = FTUEManager.Instance;
        if (tutorial.isTutorialOngoing && tab == GameListType.FEATURED)
            tutorial.HandleFeaturedTabClick();
        if (tutorial.isTutorialOngoing && tab == GameListType.SLOTS)
            tutorial.HandleSlotsTabClick();
        AudioManager.Instance.PlaySound(AudioId.SFX_LOBBY_FILTER_CLICK);
        VantryAnalyticsManager.Instance.DispatchClick(tab.ServerName);

        var isAnimationDownwards = tab < activeGameList;
        activeGameList = tab;
        tabChange?.Stop();
        tabChange = StartRoutine(ButtonAnimationSequence(isAnimationDownwards));
        Tabs.OnLeftNavButtonPressed(tab);
    }

    private IEnumerator ButtonAnimationSequence(bool isAnimationDownwards)
    {
        yield return Grid.AnimateExit(isAnimationDownwards);
        SetupLobbyButtons(isAnimating: true);
        yield return Grid.AnimateEntry(isAnimationDownwards);
        EventDispatcher.TriggerEvent(new LobbyButtonAnimCompleteEvent());
    }

    /// <summary>The buttons of a newly chosen tab have all arrived.</summary>
    [Event(VantryEventType.LOBBY_BUTTON_ANIMATION_COMPLETE)]
    public sealed class LobbyButtonAnimCompleteEvent : BaseEvent;
}
