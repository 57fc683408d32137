/*
 * Turns a board's results into arrays of fixed length, so that views with a set number of rows get
 * an entry for each. Podium, UnderPodium, BiggestWins and Standings choose the entries and hand
 * them to Fill, which pads or cuts them. The player's neighbours come in two lists, with the
 * nearest last in before and first in after.
 */
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Corvane.GridloVantry.Progression.Leaderboards.Ranking;

/// <summary>Who goes in which row of the boards' views. A row that nobody fills gets a placeholder.</summary>
public static class RankingRows
{
    public const string Unknown = "???";

    private const int PodiumPlaces = 3;

    public static UserRankingEntry GenerateDefaultUserRankingEntry() =>
        new() { userID = Unknown, username = Unknown, avatarurl = "" };

    public static UserRankingEntry[] Podium(LeaderboardResults results) => Fill(PodiumPlaces, results.topUsers);

    /// <summary>The three rows under the podium: the player's neighbourhood, or else the next places.</summary>
    public static UserRankingEntry[] UnderPodium(LeaderboardResults results, string? playerId)
    {
        var (player, after) = (results.userScore, results.after);
        // A player without a score, or already on the podium, needs no rows around them; places 4
        // to 6 are shown instead.
        if (player.score < 1 || IsOnPodium(results, playerId))
            return Fill(3, results.topUsers.Skip(PodiumPlaces));

        // At place 4 the neighbours above are on the podium already and must not be repeated.
        var before = player.position == PodiumPlaces + 1 ? [] : results.before;
        // Place 7 with neighbours on both sides gives 6, 7, 8; place 4 gives 4, 5, 6; a last place
        // 9 gives 7, 8, 9.
        return Fill(3, (before, after) switch
        {
            ([], _) => [player, .. after],
            ([.., var above], [var below, ..]) => [above, player, below],
            _ => [.. Fill(2, before.TakeLast(2)), player],
        });
    }

    public static UserRankingEntry[] BiggestWins(LeaderboardResults results, string? playerId)
    {
        var (top, player, before, after) = (results.topUsers, results.userScore, results.before, results.after);
        // In these cases no neighbourhood is built under the leaders, and the top list alone fills
        // the six rows.
        if (IsOnPodium(results, playerId) || player.position <= 0 || top.Count < PodiumPlaces)
            return Fill(6, top);

        IEnumerable<UserRankingEntry> around =
            player.position == 4 ? [player, .. after]
            : player.position == 5 || after.Count > 0 ? [.. Fill(1, before.TakeLast(1)), player, .. after]
            : [.. Fill(2, before), player];
        return Fill(6, top.Take(PodiumPlaces).Concat(around));
    }

    /// <summary>The bar beside a game: the leader, then the player between their neighbours.</summary>
    public static UserRankingEntry[] Standings(LeaderboardResults results) => Fill(4, results switch
    {
        { topUsers: [var leader, ..], userScore.position: > 2 } =>
            [leader, .. Fill(1, results.before.TakeLast(1)), results.userScore, .. results.after],
        _ => results.topUsers,
    });

    private static bool IsOnPodium(LeaderboardResults results, string? playerId) =>
        results.topUsers.Take(PodiumPlaces).Any(entry => entry.userID == playerId);

    /// <summary>
    /// As many placeholders as rows are added before the cut, so even an empty list gives the full
    /// number.
    /// </summary>
    private static UserRankingEntry[] Fill(int rows, IEnumerable<UserRankingEntry> entries) =>
        [.. entries.Concat(Enumerable.Repeat(GenerateDefaultUserRankingEntry(), rows)).Take(rows)];
}
