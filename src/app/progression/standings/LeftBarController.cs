/*
 * Chooses what the bar beside a game shows and keeps it current. Two inputs decide it: the active
 * boards, fetched at the start and again as they expire, and the running event taken from the
 * event list. UpdateData combines them, trying the event's section first and falling back to the
 * game's own board, then to the list of games. Answers arrive late, so callbacks check that the
 * bar is still open on the same game before they draw. The view only switches and holds the parts.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using Corvane.GridloVantry.Progression.Leaderboards.Tournament;
using Corvane.GridloVantry.Session;
using static Corvane.GridloVantry.Progression.Standings.LeftBarView;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Standings;

/// <summary>
/// The bar beside a running game. It shows the player's standing on that game's board, the race between a tournament's
/// games, or, for a game without a board, the games that pay most.
/// </summary>
public sealed class LeftBarController(LeftBarView view) : Component
{
    private const float NotchShift = 50;

    /// <summary>The pause before asking again about a board that the server still calls active after its end.</summary>
    private const float OverduePause = 5;

    /// <summary>
    /// Replaced whole by each answer, and emptied when a call fails.
    /// </summary>
    private List<LeaderboardData> activeLeaderboards = [];
    /// <summary>
    /// The first two describe the running event and are null without one. The third names the board
    /// whose standings were last asked for, and is null when none are wanted.
    /// </summary>
    private string? cachedParadigm, cachedExpiry, shownBoardId;
    private Routine? timerRoutineRef, expiryWait;

    private static string RunningGame => MachineManager.instance.activeMachineId;

    private static DateTime ServerNow => App.Instance.ServerNow;

    /// <summary>
    /// Filtered afresh at each read, so it follows a change of game. A board without a list of
    /// games never matches.
    /// </summary>
    private List<LeaderboardData> GameBoards => activeLeaderboards.FindAll(board => board.games?.Contains(RunningGame) == true);

    private LeaderboardData? EventBoard => GameBoards.Find(board => board.lType == BoardWords.TYPE_EVENT);

    /// <summary>Builds the bar to fill <paramref name="parent"/>, its strip left of the game.</summary>
    public static LeftBarController Create(Node parent)
    {
        var root = parent.Child(nameof(LeftBarController)).Stretch();
        return root.Add(new LeftBarController(new(root)));
    }

    public void SetContentActive(bool active)
    {
        // The view goes active before UpdateData, because answers are dropped while the content is
        // inactive.
        view.SetActive(active);
        if (active)
        {
            UpdateData();
            return;
        }

        // Closing stops the countdown and blanks the rows, so the next game does not open on old
        // standings. The wait for a board's expiry keeps running.
        view.Show(null);
        timerRoutineRef?.Stop();
        RankingEntry.SetAll(view.RankingEntries, RankingRows.Standings(new()));
    }

    protected override void Start()
    {
        GetActiveLeaderboards();
        this.Listen<LeftBarUpdateEvent>(_ => RefreshIfShown());
        this.Listen<RankedSpinUpdated>(update => ShowTournament(update.eventGameSpins));
        this.Listen<EventGameListSaved>(saved => TakeEventList(saved.eventResponse));
        this.Listen<EventGameListChange>(_ => GetActiveLeaderboards());
        if (LobbyManager.Instance.GetNotch() > 0)
            Node.X += NotchShift;
    }

    private void GetActiveLeaderboards() => BoardCalls.ActiveBoards(
        boards =>
        {
            activeLeaderboards = boards;
            // Stops the wait for the old list, so that only one wait is left to ask again.
            expiryWait?.Stop();
            expiryWait = StartRoutine(WaitAndRefreshActiveLeaderboards());
            RefreshIfShown();
        },
        failed: () => activeLeaderboards = []);

    private IEnumerator WaitAndRefreshActiveLeaderboards()
    {
        // Min skips dates that are null and gives null for an empty list, and the wait then has no
        // end until a new list replaces it. With boards ending at 12:00 and 15:00 it wakes at
        // 12:00. If the end has already passed, it pauses first, so as not to ask in a tight loop.
        var expiry = activeLeaderboards.Min(board => ServerDates.Parse(board.expiredAt)) ?? DateTime.MaxValue;
        yield return expiry <= ServerNow ? Wait.RealSeconds(OverduePause) : Wait.Until(() => expiry <= ServerNow);
        GetActiveLeaderboards();
    }

    private void TakeEventList(EventGameListResponse response)
    {
        // Takes the first active list of either kind that has begun. With no match both cached
        // values become null, and UpdateData treats the game as a plain one.
        var running = response.GameLists.Find(list =>
            list is { Active: true, Paradigm: LeaderboardEventTypes.Vorrel or LeaderboardEventTypes.Event }
            && ServerDates.Parse(list.StartTime) < ServerNow);
        (cachedParadigm, cachedExpiry) = (running?.Paradigm, running?.EndTime);
        UpdateData();
    }

    private void RefreshIfShown()
    {
        if (view.Content.Active)
            UpdateData();
    }

    private void UpdateData()
    {
        // Forgets the board first, so standings still on their way for it are ignored unless a
        // branch below asks for them again.
        shownBoardId = null;
        var isEventGame = cachedParadigm switch
        {
            LeaderboardEventTypes.Vorrel => VerifyVRRLSetup(),
            LeaderboardEventTypes.Event => VerifyEventSetup(),
            _ => false,
        };
        // A plain game, or an event whose picture is null, gets the ordinary heading.
        view.ShowTitle(isEventGame ? AssetBundleManager.Instance.leftTitleSprite : null);
        if (isEventGame)
            RestartCountdown(cachedExpiry);
        else
            GetLeaderboardUserInfo();
    }

    private bool VerifyVRRLSetup()
    {
        // Returning false, here and in VerifyEventSetup, sends UpdateData on to the game's own
        // board or the list of games.
        if (EventBoard is null)
            return false;
        view.Show(Section.Tournament);
        // The rows are filled later by ShowTournament, when RankedSpinUpdated arrives.
        EventSpinsManager.Instance.FetchSpinCounts();
        return true;
    }

    private bool VerifyEventSetup()
    {
        if (EventBoard is not { } board)
            return false;
        view.Show(Section.Standings);
        FetchStandings(board);
        return true;
    }

    private void GetLeaderboardUserInfo()
    {
        if (GameBoards.Find(board => board.lType != BoardWords.TYPE_BIGGEST_WIN) is { } ownBoard)
        {
            // Puts the countdown up at once, while the section itself waits for the standings to
            // arrive.
            view.ShowTimer();
            FetchStandings(ownBoard);
            RestartCountdown(ownBoard.expiredAt);
            return;
        }

        // Kept in a local, since RunningGame may name another game by the time the answer comes.
        var gameId = RunningGame;
        BoardCalls.AllGames(ShowGames, isWanted: () => IsShownFor(gameId));
    }

    private void FetchStandings(LeaderboardData board)
    {
        var gameId = RunningGame;
        shownBoardId = board._id;
        BoardCalls.Standings(board._id, Show, failed: null, top: 4, around: 1);

        void Show(LeaderboardResults results)
        {
            // As one board gives way to the next, both are asked about, and the ended one may answer last.
            if (!IsShownFor(gameId) || board._id != shownBoardId)
                return;
            view.Show(Section.Standings);
            RankingEntry.SetAll(view.RankingEntries, RankingRows.Standings(results));
        }
    }

    private void ShowGames(List<GameTabInfo> games)
    {
        view.Show(Section.Games);
        // Takes the first five and only then drops those without a picture, so no sixth game moves
        // up. If the third has none, the fourth gets row 3 and rank 3, and row 5 is hidden.
        var shown = games.Take(view.GameRankList.Count)
            .Where(game => AssetBundleManager.Instance.LookupMachineSquareName(game.gameId) is not null).ToList();
        foreach (var (index, row) in view.GameRankList.Index())
        {
            if (index < shown.Count)
                row.Init(index + 1, shown[index], parent: null);
            else
                row.Hide();
        }
    }

    private void ShowTournament(List<GameSpin> games)
    {
        if (!view.Content.Active)
            return;

        foreach (var (index, row) in view.VrrlRanking.Index())
        {
            // Rows beyond the list are hidden, and games beyond the rows are left out. UpdateGame
            // takes the index from 0, unlike Init in ShowGames, which counts from 1.
            row.Card.Active = index < games.Count;
            if (index < games.Count)
                row.UpdateGame(index, games[index].gameId);
        }
    }

    /// <summary>False once the game that an answer was asked for has closed.</summary>
    private bool IsShownFor(string gameId) => view.Content.Active && gameId == RunningGame;

    private void RestartCountdown(string? end)
    {
        // Two countdowns at once would overwrite each other's text in the same pill.
        timerRoutineRef?.Stop();
        timerRoutineRef = StartRoutine(BoardTimes.ExpiryCountdown(end, left => view.TimerText.Text = left));
    }
}
