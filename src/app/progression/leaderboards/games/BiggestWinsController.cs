/*
 * Fills six win lines each time the tab is enabled. Results can be asked for only with the board's
 * id, so OnEnable goes through ActiveBoards and TakeBoard when the id is missing or out of date,
 * and otherwise straight to Fill. Both ways end in Fill, which uses the stored id.
 */
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Games;

/// <summary>The tab of the biggest single wins. It looks its board up once, and again when that has expired.</summary>
public sealed class BiggestWinsController(IReadOnlyList<RankingEntry> rankingEntries) : LeaderboardContent
{
    private string? biggestWinsLeaderboardID;
    private DateTime biggestWinsLeaderboardExpireTime;

    public static BiggestWinsController Create(Node page)
    {
        LeaderboardPanelView.AddGround(page);
        LeaderboardPanelView.AddHeading(page, "BIGGEST WINS", "kit/crown");
        return page.Add(new BiggestWinsController([.. RankingEntryView.WinLines(page).Select(line => new RankingEntry(line))]));
    }

    protected override void OnEnable()
    {
        if (biggestWinsLeaderboardID is null || Clock.UtcNow > biggestWinsLeaderboardExpireTime)
            BoardCalls.ActiveBoards(TakeBoard);
        else
            Fill();
    }

    private void TakeBoard(List<LeaderboardData> boards)
    {
        // Without a board of this type the rows stay as they were.
        if (boards.Find(board => board.lType == BoardWords.TYPE_BIGGEST_WIN) is not { } found)
            return;

        biggestWinsLeaderboardID = found._id;
        // An expiry that gives no device time becomes MinValue, so the next enable looks the board
        // up again instead of keeping the id for good.
        biggestWinsLeaderboardExpireTime = App.Instance.ToDeviceTime(found.expiredAt) ?? DateTime.MinValue;
        Fill();
    }

    private void Fill() => BoardCalls.BiggestWins(
        biggestWinsLeaderboardID,
        results => RankingEntry.SetAll(rankingEntries, RankingRows.BiggestWins(results, BoardCalls.PlayerId)));
}
