/*
 * Runs the event tab, joining two answers: the event list, which gives the tiles and the time, and
 * the boards, which a tile needs to open its ranking. Init takes either one ready-made or fetches
 * it. Fill lays out and fills the tiles, while InitLeaderboard keeps the boards and may open the
 * ranking of the game being played. A clicked tile fetches its standings and hands them to
 * OpenLeaderboardView, which finds the board and passes both to the ranking controller.
 * CloseRanking brings the tab back.
 */
using System.Globalization;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>The event tab: a tile for each of the event's games, and the rankings behind them.</summary>
public sealed class EventContentController(
    EventContentView view, EventRankingController eventRanking, LeaderboardController parentLeaderboardController)
    : LeaderboardContent
{
    private const float AutoOpenDelay = 0.25f, SheenStagger = 0.2f;

    private List<GameTile> gameTiles = [];
    private LeaderboardsResponse? leaderboard;
    private EventGamesLists? currentEventList;
    private Routine? countdown, autoOpen;
    /// <summary>
    /// While this is true, a new event list refills the existing tiles instead of building them
    /// again. An UpdateEventTabIcons message can clear it, which makes the next SetupGameTiles lay
    /// them out afresh.
    /// </summary>
    private bool gameTilesSet;

    public static EventContentController Create(Node page, LeaderboardController panel) =>
        page.Add(new EventContentController(new(page), EventRankingController.Create(page), panel));

    public void Dress(LeaderboardPage page)
    {
        view.Dress(page);
        eventRanking.Dress(page);
    }

    /// <summary>Fills the tab, fetching whichever of the two it is not given.</summary>
    public void Init(EventGameListResponse? eventList, LeaderboardsResponse? boards)
    {
        if (eventList is null)
            BoardCalls.EventList(Fill);
        else
            Fill(eventList);

        if (boards is not null)
        {
            InitLeaderboard(boards);
            return;
        }

        BoardCalls.AllBoards(answer =>
        {
            // Boards fetched here are handed to the panel as well, so that it holds the same
            // answer as this tab.
            parentLeaderboardController.SetLeaderboardData(answer);
            InitLeaderboard(answer);
        });
    }

    public void SetEventCompleted(EventGamesLists list)
    {
        currentEventList = list;
        ShowCompleted(list);
    }

    public void SetElementsForRankingOpened(bool active)
    {
        view.EventFlair.Active = active;
        // False does not force the banner away: ShowBanner still shows it when the current list is
        // missing or expired, so an ended event keeps its banner when a ranking opens or closes.
        ShowBanner(isCompleted: false);
    }

    public void OpenLeaderboardView(LeaderboardResults results, ColumnState machines, Sprite? logo, Sprite? altLogo)
    {
        // The order of the cases matters. No board means there is nothing to rank. An upcoming
        // event board with no earlier board to show only gives input back. Anything else opens,
        // including an upcoming board whose column had a different board before it.
        switch (FindLeaderboardByMachine(machines.CurrentMachine))
        {
            case null:
                BoardActions.ShowNoData();
                break;
            case { lType: BoardWords.TYPE_EVENT, status: BoardWords.UPCOMING } when machines.AltMachine is null:
                App.Instance.UnblockInput();
                break;
            case var board:
                eventRanking.Init(results, board, FindLeaderboardByMachine(machines.AltMachine), logo, altLogo);
                SetElementsForRankingOpened(false);
                parentLeaderboardController.OnRankingOpened();
                break;
        }
    }

    public override void CloseRanking()
    {
        // Or going back from a running game's ranking would lead straight into it again.
        autoOpen?.Stop();
        eventRanking.Close();
        SetElementsForRankingOpened(true);
    }

    protected override void Awake() => this.Listen<UpdateEventTabIcons>(update => gameTilesSet = update.gameTilesSet);

    private void Fill(EventGameListResponse eventResponse)
    {
        // Set before the times are shown, because ShowBanner reads it. The tiles come from this
        // first list only, while ShowTime runs for each list in the answer.
        currentEventList = eventResponse.GameLists.FirstOrDefault();
        eventResponse.GameLists.ForEach(ShowTime);
        SetupGameTiles();
    }

    private void ShowTime(EventGamesLists list)
    {
        switch (list.Status)
        {
            case BoardWords.UPCOMING:
                view.TimerText.Text = "Coming Soon...";
                ShowBanner(isCompleted: false);
                break;
            case BoardWords.ACTIVE:
                // Two countdowns would both write to the timer label, so the earlier one ends
                // before its replacement starts.
                countdown?.Stop();
                countdown = StartRoutine(
                    BoardTimes.ExpiryCountdown(list.EndTime, left => view.TimerText.Text = BoardTimes.RemainingPrefix + left));
                ShowBanner(isCompleted: false);
                break;
            case BoardWords.EXPIRED:
                ShowCompleted(list);
                break;
        }
    }

    private void ShowCompleted(EventGamesLists list)
    {
        view.TimerText.Text = BoardTimes.Completed(list.EndTime, CultureInfo.InvariantCulture);
        ShowBanner(isCompleted: true);
    }

    private void ShowBanner(bool isCompleted) =>
        view.CompletedBanner.Active = isCompleted || currentEventList is null or { Status: BoardWords.EXPIRED };

    /// <summary>Whether the first event of the list makes at least one tile.</summary>
    public static bool IsShowable(EventGameListResponse eventList)
    {
        var list = eventList.GameLists.FirstOrDefault();
        return IsShowable(list, EventColumns.GetColumns(list));
    }

    /// <summary>
    /// Needs at least one column, events enabled in the configuration and a list with at least one
    /// leaderboard; a null list or null Leaderboards fails the last test.
    /// </summary>
    private static bool IsShowable(EventGamesLists? list, List<List<CoreGameInfo.Machines>> columns) =>
        columns is not [] && App.Instance.GVConfig is { eventLeaderboard.eventEnabled: true }
        && list?.Leaderboards is not (null or []);

    private void SetupGameTiles()
    {
        var columns = EventColumns.GetColumns(currentEventList);
        if (!IsShowable(currentEventList, columns))
        {
            parentLeaderboardController.DisableEventButtonAndBoard();
            return;
        }

        if (!gameTilesSet && columns.Count <= EventContentView.MostTiles)
        {
            // Each tile's sheen starts 0.2 seconds after its neighbour's, so the third tile waits
            // 0.4 seconds.
            gameTiles = [.. view.LayOutTiles(columns.Count)
                .Select((tile, index) => tile.Root.Add(new GameTile(tile, this, index * SheenStagger)))];
        }

        gameTilesSet = true;
        // Pairs tiles and columns by position. SetGameInfo must come before Init, which reads the
        // status that it works out.
        foreach (var (tile, column) in gameTiles.Zip(columns))
        {
            tile.SetGameInfo(column);
            tile.Init();
        }
    }

    // Someone who opens the panel from one of the event's games wants that game's board.
    private void InitLeaderboard(LeaderboardsResponse boards)
    {
        leaderboard = boards;
        // A fresh answer cancels an opening still pending from the last one, so the ranking is not
        // opened twice.
        autoOpen?.Stop();
        // If several tiles show the active game, the last one is taken; with no match nothing
        // opens by itself.
        if (gameTiles.FindLast(tile => tile.GameId == MachineManager.instance.activeMachineId) is { } playing)
            autoOpen = StartRoutine(OpenShortly(playing));
    }

    private static IEnumerator OpenShortly(GameTile tile)
    {
        yield return Wait.Seconds(AutoOpenDelay);
        tile.OpenLeaderboardView();
    }

    /// <summary>
    /// Gives null for a missing machine, for boards not yet received and for an unknown id, so
    /// callers handle one case.
    /// </summary>
    private LeaderboardData? FindLeaderboardByMachine(CoreGameInfo.Machines? machine) =>
        machine is null ? null : leaderboard?.leaderboards?.Find(board => board._id == machine.LeaderboardId);
}
