/*
 * Turns a game event's key-value data into the amount an objective gains. ValidateObjective first
 * rules out finished machines and games that do not count, then picks the data key by objective
 * type, reading values through AsInteger. IsHelpedBy then judges whether such an amount is worth
 * showing off.
 */
using System.Globalization;
using static Corvane.GridloVantry.Progression.Challenge.OBJECTIVE_TYPE;

namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>Which of a game's events count towards which objective, and for how much.</summary>
public static class ObjectiveRules
{
    private const string DATA_TOTAL_WIN = "totalWinAmount", DATA_AMOUNT_WON = "amountWon";
    private const string DATA_GRIDLOS = "gridlos", DATA_FREE_SPIN = "freeSpins", DATA_FULL_CARD = "full_card";
    private const string DATA_JOKERS = "jokers", DATA_SUPER_JOKERS = "superJokers";

    /// <summary>The amount to report, or null if the event is nothing to this objective.</summary>
    public static int? ValidateObjective(
        this CurrentChallengeObjectiveDetails objective, IReadOnlyDictionary<string, object?> data, string machineName)
    {
        // Scope is settled before the data is read. With GAME_TYPE.ANY the name list is not
        // consulted, so it may be empty there.
        if (objective.machineIsComplete || (objective.gameType != GAME_TYPE.ANY && !objective.gameNames.Contains(machineName)))
            return null;

        // An arm whose when test fails falls through to null. A total win takes precedence by its
        // key alone: if its value is unreadable the result is null, and the amount won is not
        // tried. A zero win comes back as 0, not null.
        return objective.objectiveType switch
        {
            PLAY_GAME when Has(DATA_TOTAL_WIN) || Has(DATA_AMOUNT_WON) => 1,
            GET_GRIDLO => Value(DATA_GRIDLOS),
            COLLECT_FREE_SPIN => Value(DATA_FREE_SPIN),
            EARN_TOTAL_WINNINGS or EARN_WINNING_GAME => Value(Has(DATA_TOTAL_WIN) ? DATA_TOTAL_WIN : DATA_AMOUNT_WON),
            COLLECT_JOKERS when Has(DATA_JOKERS) || Has(DATA_SUPER_JOKERS) => 1,
            COLLECT_SUPER_JOKERS when Has(DATA_SUPER_JOKERS) => 1,
            GET_FULL_CARD when Value(DATA_FULL_CARD) is not (null or 0) => 1,
            _ => null,
        };

        bool Has(string key) => data.ContainsKey(key);

        int? Value(string key) => AsInteger(data.GetValueOrDefault(key));
    }

    /// <summary>Whether reporting that amount deserves a sparkle on the vault button. A lost round does not.</summary>
    public static bool IsHelpedBy(this CurrentChallengeObjectiveDetails objective, int amount) =>
        !objective.HasReachedGoal && (amount >= 1 || objective.objectiveType is not (EARN_TOTAL_WINNINGS or EARN_WINNING_GAME));

    /// <summary>
    /// Convert rounds halves to the even number, so 2.5 gives 2, and true gives 1. Text that is no
    /// number, or a value beyond int, ends as null.
    /// </summary>
    private static int? AsInteger(object? value)
    {
        try
        {
            // Convert would turn a null object into 0, so null is caught first to keep "absent"
            // apart from "nothing won".
            return value is null ? null : Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
