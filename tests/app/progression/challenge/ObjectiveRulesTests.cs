/*
 * Checks how a daily challenge objective judges a game event. ValidateObjective takes the event's
 * values and the game's id and returns the amount to count, or null when the event does not
 * concern the objective; IsHelpedBy then tells whether that amount moves it forward.
 */
using Corvane.GridloVantry.Progression.Challenge;
using static Tarrow.GameHub.GameService.DailyChallengeAPI;

namespace Vantry.Tests.App.Progression.Challenge;

public sealed class ObjectiveRulesTests
{
    /// <summary>
    /// Zero and null differ: a win of 0 counts as 0 but does not help, while text that is no
    /// number, or 1e12, which overflows an int, gives null. A fraction is cut, 2.5 to 2. Three
    /// super jokers count as one, for either joker kind, and an unknown kind counts every event as
    /// one.
    /// </summary>
    [Theory]
    [InlineData("no such kind", "amountWon", 0, 1, true)]
    [InlineData("play_game", "gridlos", 1, null, false)]
    [InlineData("Earn_Winnings", "amountWon", 0, 0, false)]
    [InlineData("earn_winnings", "totalWinAmount", 2.5, 2, true)]
    [InlineData("earn_winning_game", "amountWon", "700", 700, true)]
    [InlineData("earn_winnings", "amountWon", "lots", null, false)]
    [InlineData("earn_winnings", "amountWon", 1e12, null, false)]
    [InlineData("get_gridlo", "gridlos", 2, 2, true)]
    [InlineData("collect_free_spins", "freeSpins", 5, 5, true)]
    [InlineData("collect_jokers", "superJokers", 3, 1, true)]
    [InlineData("collect_super_jokers", "superJokers", 3, 1, true)]
    [InlineData("collect_super_jokers", "jokers", 1, null, false)]
    [InlineData("get_full_card", "full_card", 0, null, false)]
    [InlineData("get_full_card", "full_card", 1, 1, true)]
    public void AnEventCountsByTheObjectivesKind(string kind, string key, object value, int? amount, bool sparkles)
    {
        var objective = Objective(kind);
        var counted = objective.ValidateObjective(new Dictionary<string, object?> { [key] = value }, "listed");
        Assert.Equal((amount, sparkles), (counted, counted is { } some && objective.IsHelpedBy(some)));
    }

    /// <summary>
    /// Game ids are matched with their capitals. An unknown scope admits even a game that is not
    /// listed, and a completed objective counts nothing.
    /// </summary>
    [Theory]
    [InlineData("Gridlo", "listed", false, 1)]
    [InlineData("gridlo", "Listed", false, null)]
    [InlineData("no such scope", "another", false, 1)]
    [InlineData("any", "listed", true, null)]
    public void OnlyAnOpenObjectiveInOneOfItsGamesCounts(string scope, string game, bool isComplete, int? amount)
    {
        var objective = Objective("get_gridlo", scope);
        objective.machineIsComplete = isComplete;
        Assert.Equal(amount, objective.ValidateObjective(new Dictionary<string, object?> { ["gridlos"] = 1 }, game));
    }

    private static CurrentChallengeObjectiveDetails Objective(string kind, string scope = "any") =>
        new(new DailyChallengeObjective { ObjectiveType = kind, GameType = scope, Game = ["listed"], Amount = 5 });
}
