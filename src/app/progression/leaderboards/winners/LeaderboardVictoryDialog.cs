/*
 * Shows the result of an ended board in a dialog, of which ForEvent and Generic make two variants
 * that differ in name and art. Open fills the view and asks for the event list; TakeEventList or
 * the failure callback then ends in Appear, which opens the dialog. Closing reports the win to
 * analytics, resolves the result and then fetches the player again while the balance counter is
 * held.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using Corvane.GridloVantry.Session.Social;
using static Tarrow.GameHub.GameService.EventGameListAPI;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Winners;

/// <summary>Tells the player their place and prize on a board that has ended. Closing it resolves the result.</summary>
public sealed class LeaderboardVictoryDialog(DialogName dialogName, LeaderboardVictoryView view)
    : GVDialog<LeaderboardVictoryView>(view)
{
    private string? savedEventListId = "";

    private LeaderboardResult Result => RequireData<LeaderboardVictoryDialogData>().LeaderboardResult;

    /// <summary>
    /// Null when no reward names the player; if several do, the last one counts.
    /// </summary>
    private UserReward? userReward => Result.results.rewards.FindLast(reward => reward.userID == BoardCalls.PlayerId);

    public static LeaderboardVictoryDialog ForEvent(Node root) => root.Add(new LeaderboardVictoryDialog(
        DialogName.LEADERBOARD_VICTORY_EVENT, new(root, AssetBundleManager.Instance.eventLeaderboardWinDialogTemplate)));

    public static LeaderboardVictoryDialog Generic(Node root) =>
        root.Add(new LeaderboardVictoryDialog(DialogName.LEADERBOARD_VICTORY_GENERIC, new(root, art: null)));

    /// <summary>
    /// Places outside 1 to 3 share one title: 7 gives "Top Place Event Winner".
    /// </summary>
    public static string PlaceTitle(int place) => place switch
    {
        1 => "1<sup>st</sup>",
        2 => "2<sup>nd</sup>",
        3 => "3<sup>rd</sup>",
        _ => "Top",
    } + " Place Event Winner";

    public override DialogName GetDialogName() => dialogName;

    /// <summary>It stays hidden until the event list has answered, either way.</summary>
    public override void Open(bool skipAnim)
    {
        Node.Active = false;
        // Without this data there is no result to show, so the node stays off and no request goes
        // out.
        if (dialogData is not LeaderboardVictoryDialogData)
            return;

        InitDialogAssets(Result.results);
        BoardCalls.EventList(TakeEventList, failed: () =>
        {
            savedEventListId = "CouldNotRetrieve";
            Appear();
        });
    }

    protected override void OnCloseButtonClicked()
    {
        // Taken before the dialog closes, since the callbacks below may run later.
        var (boardId, place, coins) = (Result.leaderboardID, Result.results.userScore.position, userReward?.coins ?? 0);
        BoardCalls.FirstGameName(boardId, game =>
        {
            VantryAnalyticsManager.Instance.DispatchCurrencyAddLeaderboardWin(coins, game);
            VantryAnalyticsManager.Instance.DispatchLeaderboardWinCollect(
                savedEventListId, $"{place}", $"{coins}", game, boardId);
        });
        // The balance is fetched in the callback, once the result is resolved, so that it can
        // include the prize.
        BoardCalls.Resolve(BoardCalls.PlayerId, boardId, CountUpToNewBalance);

        if (coins > 0)
            View.BodyText.ThrowCoins();
        base.OnCloseButtonClicked();
    }

    private static void CountUpToNewBalance()
    {
        // Holds the counter until the player's data is in. Release runs on success and on failure
        // alike, as the hold would otherwise stay.
        CounterLock.Hold(CounterLock.LeaderboardVictory, stayLocked: true);
        App.Instance.FetchMe(Release, _ => Release());

        static void Release() => CounterLock.Release(CounterLock.LeaderboardVictory);
    }

    private void InitDialogAssets(LeaderboardResults results)
    {
        View.MainFinalRanking.SetZeroIndexImage(results.userScore.position);
        View.TitleText.Text = PlaceTitle(results.userScore.position);
        View.BodyText.Text = userReward is { } reward ? $"{Format.Number(reward.coins)} Credits Awarded" : "";

        var gameId = results.games.FirstOrDefault();
        // A board without games hides the whole tile.
        View.GameTile.Active = gameId is not null;
        View.LeaderboardGame.Sprite = AssetBundleManager.Instance.LookupMachineSquareIcon(gameId);
        View.LeaderboardGameName.Sprite = AssetBundleManager.Instance.LookupMachineSquareName(gameId);

        foreach (var (row, user) in View.PlayerEntries.Zip(RankingRows.Podium(results)))
        {
            var isPlayer = user.userID == results.userScore.userID;
            row.InitializeEntry(isPlayer ? "YOU" : user.username, user.score, isPlayer);
            if (isPlayer)
                row.UpdatePlayerIcon(FacebookHandler.Instance.profilePicTexture);
            else
                row.UpdatePlayerIcon(user.avatarurl);
        }
    }

    private void TakeEventList(EventGameListResponse answer)
    {
        // The "or" joins the two statuses within the pattern, so the test is that a first list
        // exists and its status is one of them. A missing status fails it.
        if (answer.GameLists is [var list, ..] && list.Status?.ToLowerInvariant() is BoardWords.EXPIRED or BoardWords.ACTIVE)
        {
            savedEventListId = list.Id;
            LobbyManager.Instance.rightBar.leaderboardController.EndEvent(list);
        }

        // Runs also without a usable list, so that the dialog doesn't stay hidden for want of one.
        Appear();
    }

    private void Appear()
    {
        // A reload of the lobby closes every dialog, also one that is still waiting to be seen.
        if (IsClosed)
            return;

        base.Open(skipAnim: false);
        AudioManager.Instance.PlaySound(AudioId.SFX_LEADERBOARD_VICTORY);
        View.MainFinalRanking.ThrowConfetti();
    }
}
