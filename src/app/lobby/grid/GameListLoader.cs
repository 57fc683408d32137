/*
 * Requests the event list and the games list, keeps the last good reply of each, and passes the
 * pair to the view for collating. Full loads go through Receive, which needs both replies before
 * it stores either; the refreshes that Listen sets up replace one half and combine it with the
 * stored other. LoadLobbyButtons lays the grid out at once, while a refresh collates and sets the
 * view's isGameListReadyForUpdate flag. The status that Keep returns decides what else happens,
 * such as a wait for the event's start or a reload.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Session;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.GamesInfoAPI;

namespace Corvane.GridloVantry.Lobby.Grid;

/// <summary>
/// Fetches the game lists, and again when the server says they have changed. After a failure the player is told and the
/// earlier replies stay in use.
/// </summary>
internal sealed class GameListLoader(LobbyButtonsView view)
{
    private const float EventSettleSeconds = 2;

    private GamesInfoResponse? gamesInfo;
    private EventGameListResponse? eventGamesInfo;
    private Routine? startWait, eventRefresh;

    /// <summary>The first list that the last reply marked as active.</summary>
    public EventGamesLists? ActiveEvent { get; private set; }

    private static GameService Server => App.Instance.GameService;

    private static LobbyManager Lobby => LobbyManager.Instance;

    public void Listen()
    {
        view.Listen<LobbyButtonsUpdatedEvent>(() => view.StartRoutine(RefreshGamesInfo()));
        view.Listen<EventGameListChange>(() => view.StartRoutine(RefreshEventList()));
    }

    public IEnumerator GetGameLists(Action? onFail) => Receive(AskForEvents(), AskForGames(), Collate, onFail);

    public IEnumerator LoadLobbyButtons(Action? onFail)
    {
        var (events, games) = (AskForEvents(), AskForGames());
        var leaderboardInfo =
            new ReportedCall<LeaderboardAPI.LeaderboardsResponse>("all_leaderboards", Server.Leaderboard.AllLeaderboards);
        yield return leaderboardInfo;
        yield return Receive(events, games, Show, onFail);

        void Show()
        {
            // Has to come before SetupLobbyButtons, which plans the grid from the collated lists.
            Collate();
            EventDispatcher.TriggerEvent(new EventGameListSaved(eventGamesInfo!));
            // A failed leaderboard call does not stop the load; an empty response is announced
            // instead.
            EventDispatcher.TriggerEvent(new LeaderboardDetailsSaved(leaderboardInfo.Reply ?? new()));
            view.SetupLobbyButtons(isAnimating: false);
        }
    }

    private static ReportedCall<EventGameListResponse> AskForEvents() =>
        new("event_game_list", (onSuccess, onFail) =>
            Server.EventGameList.EventGameList(App.Instance.UserInfo?.ID, onSuccess, onFail));

    private static ReportedCall<GamesInfoResponse> AskForGames() =>
        new("game_info", (onSuccess, onFail) => Server.GamesInfo.GamesInfo(App.Instance.AuthHash, onSuccess, onFail));

    private IEnumerator Receive(
        ReportedCall<EventGameListResponse> events, ReportedCall<GamesInfoResponse> games, Action onSuccess, Action? onFail)
    {
        yield return Wait.Until(() => events.IsDone && games.IsDone);
        // One failure discards the other reply too, so the stored pair stays as it was. Only one
        // error is shown, the event list's if it has one.
        if (events.Reply is null || games.Reply is null)
        {
            ErrorNotice.Show(events.Error ?? games.Error!);
            onFail?.Invoke();
            yield break;
        }

        gamesInfo = games.Reply;
        switch (Keep(events.Reply))
        {
            case "upcoming":
                // Without this, a repeated load would leave the earlier wait running beside the
                // new one.
                startWait?.Stop();
                startWait = view.StartRoutine(AwaitStart(ActiveEvent!));
                break;
            case "expired":
                Lobby.rightBar.leaderboardController.EndEvent(ActiveEvent!);
                break;
        }
        onSuccess();
    }

    private IEnumerator RefreshGamesInfo()
    {
        var games = AskForGames();
        yield return games;
        if (games.Reply is null)
        {
            ErrorNotice.Show(games.Error!);
            yield break;
        }
        gamesInfo = games.Reply;
        CollateForNextLayout();
    }

    private IEnumerator RefreshEventList()
    {
        var events = AskForEvents();
        yield return events;
        if (events.Reply is null)
        {
            ErrorNotice.Show(events.Error!);
            yield break;
        }
        switch (Keep(events.Reply))
        {
            // ShowNewEvent ends in a full load of its own, so a change that arrives while one is
            // running is only collated below.
            case "active" when eventRefresh is not { IsRunning: true } && Lobby.IsLobbyLoaded():
                eventRefresh = view.StartRoutine(ShowNewEvent());
                break;
            case "expired":
                Lobby.ForceLoadLobbyButtons();
                break;
        }
        CollateForNextLayout();
    }

    /// <summary>Stores the reply, and returns the status of its active list if it has one.</summary>
    private string? Keep(EventGameListResponse events)
    {
        eventGamesInfo = events;
        var active = GameLists.Present(events.GameLists).FirstOrDefault(list => list.Active);
        // A reply with no active list leaves the earlier event in place, so ActiveEvent can be
        // older than eventGamesInfo. The status returned is then null, and neither caller's switch
        // acts on it.
        ActiveEvent = active ?? ActiveEvent;
        return active?.Status?.ToLowerInvariant();
    }

    private IEnumerator ShowNewEvent()
    {
        yield return Lobby.GetAndSetEventAssetBundle(DownloadAssetBundles.EVENT_LOBBY, "");
        yield return Wait.Seconds(EventSettleSeconds);
        yield return LoadLobbyButtons(null);
    }

    private IEnumerator AwaitStart(EventGamesLists upcoming)
    {
        // An unreadable start is null, and comparing null with a date gives false, so the wait
        // ends at its first check.
        var start = Calendar.Current.Read(upcoming.StartTime);
        yield return Wait.While(() => start >= Clock.UtcNow);
        // GameLists keeps only the event lists that are running when it collates, so an upcoming
        // one needs another pass once its start has passed.
        CollateForNextLayout();
    }

    private void CollateForNextLayout()
    {
        Collate();
        view.isGameListReadyForUpdate = true;
    }

    private void Collate()
    {
        // Nothing reaches the view until both kinds of reply have arrived once. Besides collating,
        // the view then takes one queued game name, if there is one, and tries to launch it.
        if (eventGamesInfo is not null && gamesInfo is not null)
            view.CollateGameListData(eventGamesInfo, gamesInfo);
    }
}
