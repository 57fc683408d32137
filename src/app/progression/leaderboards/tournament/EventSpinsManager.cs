/*
 * Holds the latest SpinRanking and answers positions and bar fills from it. Start and the two
 * lobby events fetch new counts; an answer replaces the ranking first and then triggers
 * RankedSpinUpdated, so listeners that ask back here get the new figures.
 */
using Corvane.GridloVantry.Lobby.Grid;

namespace Corvane.GridloVantry.Progression.Leaderboards.Tournament;

/// <summary>Keeps the tournament's spin counts, and fetches them again whenever the lobby's buttons come back.</summary>
public sealed class EventSpinsManager : SingletonComponent<EventSpinsManager>
{
    /// <summary>
    /// Empty until the first answer, so until then a game has position 0 and an empty bar.
    /// </summary>
    private SpinRanking ranking = new([]);

    public void FetchSpinCounts() => BoardCalls.Spins(answer =>
    {
        ranking = new(answer.gameSpins);
        EventDispatcher.TriggerEvent(new RankedSpinUpdated(ranking.eventGames));
    });

    public int GetPosition(string? gameId) => ranking.GetPosition(gameId);

    public float GetFillBar(string? gameId) =>
        ranking.GetFillBar(gameId, App.Instance.GVConfig?.eventLeaderboard.eventLabelRankType);

    protected override void Awake()
    {
        base.Awake();
        // A duplicate must not listen, or each event would fetch twice.
        if (IsDuplicate)
            return;

        this.Listen<ReturnToLobbyEvent>(OnLobbyChange);
        this.Listen<LobbyButtonsView.LobbyButtonAnimCompleteEvent>(OnLobbyChange);
    }

    protected override void Start() => FetchSpinCounts();

    private void OnLobbyChange() => FetchSpinCounts();
}
