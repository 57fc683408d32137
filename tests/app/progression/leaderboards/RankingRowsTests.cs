/*
 * Checks which rows three leaderboard views pick from a server's answer. Board builds that answer
 * for a player at a given place, RankingRows picks the rows, and Written turns them into a line of
 * places. The expectations can so be read as text, without comparing entries field by field.
 */
using Corvane.GridloVantry.Progression.Leaderboards.Ranking;
using static Tarrow.GameHub.GameService.LeaderboardAPI;

namespace Vantry.Tests.App.Progression.Leaderboards;

public sealed class RankingRowsTests
{
    private const string Player = "player";

    // Rows are written as their places, the player's with a star and a placeholder as a dash.
    [Theory]
    [InlineData(0, 0, "- - -", "- - - - - -", "- - - -")]
    [InlineData(0, 2, "- - -", "1 2 - - - -", "1 2 - -")]
    [InlineData(0, 30, "4 5 6", "1 2 3 4 5 6", "1 2 3 4")]
    [InlineData(2, 30, "4 5 6", "1 2* 3 4 5 6", "1 2* 3 4")]
    [InlineData(3, 3, "- - -", "1 2 3* - - -", "1 2 3* -")]
    [InlineData(4, 4, "4* - -", "1 2 3 4* - -", "1 3 4* -")]
    [InlineData(4, 30, "4* 5 6", "1 2 3 4* 5 6", "1 3 4* 5")]
    [InlineData(5, 5, "3 4 5*", "1 2 3 4 5* -", "1 4 5* -")]
    [InlineData(7, 30, "6 7* 8", "1 2 3 6 7* 8", "1 6 7* 8")]
    [InlineData(9, 9, "7 8 9*", "1 2 3 7 8 9*", "1 8 9* -")]
    public void EachViewShowsTheTopAndThePlayersNeighbours(int place, int players, string underPodium, string biggest, string bar)
    {
        var results = Board(place, players);

        Assert.Equal(underPodium, Written(RankingRows.UnderPodium(results, Player)));
        Assert.Equal(biggest, Written(RankingRows.BiggestWins(results, Player)));
        Assert.Equal(bar, Written(RankingRows.Standings(results)));
    }

    [Fact]
    public void NeighboursThatTheServerLeftOutBecomePlaceholders()
    {
        // The answer for place 9 of 9 has rivals 1 to 6 on top and 7 and 8 before the player. With
        // those two gone, the gap in front of 9 must stay visible.
        var results = Board(place: 9, players: 9);
        results.before.Clear();

        Assert.Equal("9* - -", Written(RankingRows.UnderPodium(results, Player)));
        Assert.Equal("1 2 3 - - 9*", Written(RankingRows.BiggestWins(results, Player)));
        Assert.Equal("1 - 9* -", Written(RankingRows.Standings(results)));
    }

    private static LeaderboardResults Board(int place, int players)
    {
        // Scores fall from 99 as the places rise, so the list is already in ranking order.
        var all = Enumerable.Range(1, players)
            .Select(at => new UserRankingEntry { userID = at == place ? Player : $"rival{at}", position = at, score = 100 - at })
            .ToList();
        // Place 0 means a player without a score and is split off first, since all[place - 1]
        // would throw. For place 4 of 30 the answer holds 1 to 6 on top, 2 and 3 before, 5 and 6
        // after.
        return place == 0 ? new() { topUsers = [.. all.Take(6)] } : new()
        {
            topUsers = [.. all.Take(6)],
            userScore = all[place - 1],
            before = [.. all.Take(place - 1).TakeLast(2)],
            after = [.. all.Skip(place).Take(2)],
        };
    }

    private static string Written(UserRankingEntry[] rows) =>
        string.Join(' ', rows.Select(row =>
            row.position == 0 ? "-" : row.userID == Player ? $"{row.position}*" : $"{row.position}"));
}
