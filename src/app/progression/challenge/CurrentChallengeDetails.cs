namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>Today's challenge. For a player below its level it has no objectives, and only that level is known.</summary>
public sealed class CurrentChallengeDetails(int minLevel)
{
    public const int MAX_BUTTONS = 3;

    public int minLevel { get; } = minLevel;

    public string? challengeID { get; private init; }

    /// <summary>In UTC, on the device's clock.</summary>
    public DateTime endDate { get; private init; }

    /// <summary>A buffer after its end, the challenge makes way for the next.</summary>
    public DateTime NextChallengeDate { get; private init; }

    public List<CurrentChallengeObjectiveDetails> objectives { get; private init; } = [];

    public int reward { get; private init; }

    public string? cohort { get; private init; }

    public bool claimed { get; set; }

    public bool isUnderLevel => objectives is [];

    public bool IsComplete => !isUnderLevel && objectives.TrueForAll(objective => objective.machineIsComplete);

    /// <summary>Nothing is left to play for.</summary>
    public bool IsOver => claimed || endDate <= Clock.UtcNow;

    /// <summary>Null for an answer that lacks its end, its reward or one of its three objectives.</summary>
    public static CurrentChallengeDetails? Read(DailyChallengeAPI.DailyChallengeResponse answer, DateTime? endDate)
    {
        if (endDate is not { } end || answer is not { Objectives: { Count: MAX_BUTTONS } objectives, Rewards: [{ } reward, ..] })
            return null;
        if (!objectives.TrueForAll(objective => objective is { Type: not null, GameType: not null, ObjectiveType: not null }))
            return null;

        var buffer = TimeSpan.FromMinutes(Math.Max(0, answer.Buffer));
        return new(answer.MinLevel)
        {
            challengeID = answer.ChallengeID,
            endDate = end,
            NextChallengeDate = buffer < DateTime.MaxValue - end ? end + buffer : end,
            objectives = objectives.ConvertAll(objective => new CurrentChallengeObjectiveDetails(objective)),
            reward = reward.Amount,
            cohort = answer.Cohort,
        };
    }
}
