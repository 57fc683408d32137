using Assets.Scripts.Config;
using static Corvane.GridloVantry.Progression.Challenge.GAME_TYPE;

namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>One of the day's three objectives, and how far the panel has shown the player to be with it.</summary>
public sealed class CurrentChallengeObjectiveDetails(DailyChallengeAPI.DailyChallengeObjective objective)
{
    public string name { get; } = objective.Name ?? "";

    public string details { get; } = objective.Description ?? "";

    public GAME_TYPE gameType { get; } = ObjectiveWords.GameTypeOf(objective.GameType);

    public OBJECTIVE_TYPE objectiveType { get; } = ObjectiveWords.ObjectiveTypeOf(objective.ObjectiveType);

    public IReadOnlyList<string> gameNames { get; } = objective.Game ?? [];

    public int goalAmount { get; } = objective.Amount;

    public int points { get; } = objective.Points;

    public string? difficulty { get; } = objective.Difficulty;

    public int currentAmount { get; set; }

    /// <summary>Its light on the vault is green. That may be some time after the server has counted it complete.</summary>
    public bool machineIsComplete { get; set; }

    public bool HasReachedGoal => currentAmount >= goalAmount;

    public float Fraction => HasReachedGoal ? 1 : (float)currentAmount / goalAmount;

    public string MachineList => string.Join(',', gameNames);

    /// <summary>The game that its play button opens; null if it names none.</summary>
    public string? GameToOpen(ConfigGroupMachineConfig defaults)
    {
        var takesAny = details.Contains(" any ", StringComparison.OrdinalIgnoreCase);
        var game = gameType switch
        {
            ANY => defaults.DailyChallengeDefaultMachineAny,
            GRIDLO when takesAny => defaults.DailyChallengeDefaultMachineGridlo,
            SLOT when takesAny => defaults.DailyChallengeDefaultMachineSlot,
            _ => gameNames is [var first, ..] ? first : null,
        };
        return game?.Replace("\"", "");
    }
}
