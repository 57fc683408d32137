/*
 * Puts one UserRankingEntry into a RankingEntryView and remembers whether it is the player's and
 * whether the board is grey. SetFields and SwapImages may come in either order, because Show
 * repaints from the remembered state and the player's green wins over grey.
 */
using Corvane.GridloVantry.Content;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Ranking;

/// <summary>One player of a board. The player's own entry is green, and stays so when the others turn grey.</summary>
public sealed class RankingEntry
{
    private readonly RankingEntryView view;
    private string? cachedGameId;
    private bool isPlayer, isGrey;

    public RankingEntry(RankingEntryView view)
    {
        this.view = view;
        view.GameLogo?.AsButton(() => BoardActions.Play(cachedGameId, failed: null)).Clicking();
        Show(RankingRows.GenerateDefaultUserRankingEntry());
    }

    public static void SetAll(IEnumerable<RankingEntry> rows, IEnumerable<UserRankingEntry> entries)
    {
        // Zip stops at the shorter list, so a row without an entry keeps what it showed.
        foreach (var (row, entry) in rows.Zip(entries))
            row.SetFields(entry);
    }

    /// <summary>Answers whether the entry is the player's.</summary>
    public bool SetFields(UserRankingEntry entry)
    {
        // Without the null check, an entry with no id would count as the player's while PlayerId
        // is null too.
        isPlayer = entry.userID is not null && entry.userID == BoardCalls.PlayerId;
        cachedGameId = entry.gameID;
        Show(entry);
        if (view.GameLogo is { } logo)
        {
            logo.Sprite = AssetBundleManager.Instance.LookupMachineSquareName(entry.gameID);
            // A game without logo art hides the node, and with it the button that would start the
            // game.
            logo.Node.Active = logo.Sprite is not null;
        }

        return isPlayer;
    }

    public void SwapImages(bool toGrey)
    {
        isGrey = toGrey;
        view.Paint(isPlayer ? Tone.Green : toGrey ? Tone.Grey : null);
    }

    private void Show(UserRankingEntry entry)
    {
        view.RankingText.Text = entry.position > 0 ? Format.Number(entry.position) : RankingRows.Unknown;
        view.NameText.Text = isPlayer ? "YOU" : entry.username ?? "";
        view.ChipsWonText.Text = Format.Number(entry.score);
        view.Picture.SetAvatar(entry.avatarurl);
        SwapImages(isGrey);
    }
}
