/*
 * Lists the games that have a board of this tab's type, and opens one game's board over the list.
 * OnEnable fetches the games and fills the table, whose rows get this controller as parent. A
 * row's View button comes back through OpenRankingView, which shows the ranking and tells the
 * panel; CloseRanking only hides the ranking again.
 */
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Games;

/// <summary>The tab of the Gridlo games or of the slot games, in the order of the credits won on them.</summary>
public sealed class GridloSlotsContentController(
    string boardType, RankTableController rankTable, EventRankingController rankingView, LeaderboardController parentController)
    : LeaderboardContent
{
    public static GridloSlotsContentController Create(Node page, LeaderboardController panel, bool isTypeGridlo)
    {
        var (type, title, art) = isTypeGridlo
            ? (BoardWords.GRIDLO_TYPE, "TOP GRIDLO GAMES", "kit/ball-pink")
            : (BoardWords.SLOTS_TYPE, "TOP SLOT GAMES", "kit/seven");
        LeaderboardPanelView.AddGround(page);
        LeaderboardPanelView.AddHeading(page, title, art);
        return page.Add(new GridloSlotsContentController(type, new(page), EventRankingController.Create(page), panel));
    }

    public void OpenRankingView(LeaderboardResults results, Sprite? gameLogo, string? boardId)
    {
        // The row passes only the board's id, but the ranking view needs its status, expiry, games
        // and prizes, so the full board is looked up here.
        BoardCalls.AllBoards(Open, BoardActions.ShowNoData);

        void Open(LeaderboardsResponse answer)
        {
            if (answer.leaderboards?.Find(board => board._id == boardId) is not { } found)
            {
                BoardActions.ShowNoData();
                return;
            }

            // Without an alternate the toggle is hidden; the logo is given twice because an ended
            // board shows the second one.
            rankingView.Init(results, found, alternate: null, gameLogo, gameLogo);
            parentController.OnRankingOpened();
        }
    }

    public override void CloseRanking() => rankingView.Close();

    protected override void OnEnable()
    {
        rankTable.ResetScrollPosition();
        BoardCalls.AllGames(games => rankTable.Init(games.Where(BelongsHere), this));
    }

    private bool BelongsHere(GameTabInfo game) => game.leaderboards?.Exists(board => board.leaderboardType == boardType) == true;
}
