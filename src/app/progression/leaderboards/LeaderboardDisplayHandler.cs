/*
 * Collects the boards that the player has won and works through them in dialogs. A win on the
 * socket leads to CheckLeaderboardVictories, which fetches the final results, queues those not
 * already waiting and calls ShowVictory. ShowVictory starts the one routine that empties the
 * queue. A result that arrives while a dialog is open needs no second routine, because the running
 * loop reaches it in turn.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Leaderboards.Winners;
using Corvane.GridloVantry.Progression.Spin;
using Tarrow.Thirdparty;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>Tells the player of the boards they won, one dialog at a time, once nothing else has the screen.</summary>
public sealed class LeaderboardDisplayHandler : SingletonComponent<LeaderboardDisplayHandler>
{
    private const string EVENTTYPE = "event";
    private const float dialogDelay = 0.5f;

    /// <summary>A result stays here until its dialog has gone, so that a check meanwhile does not queue it twice.</summary>
    private readonly Queue<LeaderboardResult> victoryDataQueue = [];

    private Routine? runningRoutine;
    private bool dailySpinActive;

    public void CheckLeaderboardVictories() => BoardCalls.FinalResults(answer =>
    {
        foreach (var result in answer.results)
        {
            if (!victoryDataQueue.Any(queued => queued.leaderboardID == result.leaderboardID))
                victoryDataQueue.Enqueue(result);
        }

        ShowVictory();
    });

    public void ShowVictory()
    {
        // Null and a routine that has ended both count as not running, so a later win can start a
        // fresh one.
        if (victoryDataQueue.Count > 0 && runningRoutine is not { IsRunning: true })
            runningRoutine = StartRoutine(ShowVictoryDialogsInOrder());
    }

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;

        this.Listen<DeeplinksCompleted>(_ => ShowVictory());
        this.Listen<DailySpinManager.DailySpinTriggered>(_ => dailySpinActive = true);
        this.Listen<DailySpinManager.DailySpinComplete>(_ => dailySpinActive = false);

        // The local keeps hold of this socket, so the handler is removed from the same object that
        // it was added to.
        var socket = App.Instance.SocketIo;
        socket.OnLeaderboardWin += OnLeaderboardWin;
        Destroyed += () => socket.OnLeaderboardWin -= OnLeaderboardWin;
    }

    private void OnLeaderboardWin(object? sender, LeaderboardVictory victory) => CheckLeaderboardVictories();

    private IEnumerator ShowVictoryDialogsInOrder()
    {
        yield return Wait.While(() => LobbyManager.Instance.IsReturnToLobbyPossible() || dailySpinActive);
        yield return AssetBundleManager.Instance.SetLeaderboardVictoryDialog(LobbyManager.Instance.GetPreviousEventRef());

        while (victoryDataQueue.TryPeek(out var result))
        {
            yield return Wait.Seconds(dialogDelay);
            // A null type falls to the generic dialog, since the constant is the one asked to
            // compare; "Event" and "EVENT" both match.
            var name = EVENTTYPE.Equals(result.results.leaderboardType, StringComparison.OrdinalIgnoreCase)
                ? DialogName.LEADERBOARD_VICTORY_EVENT
                : DialogName.LEADERBOARD_VICTORY_GENERIC;
            var dialog = PopupManager.Instance.CreatePopup(name, new LeaderboardVictoryDialogData(result));
            // When CreatePopup gives null the pattern fails at once, so the result is dequeued
            // without a wait and the queue moves on.
            yield return Wait.While(() => dialog is { IsDestroyed: false });
            victoryDataQueue.Dequeue();
        }
    }
}
