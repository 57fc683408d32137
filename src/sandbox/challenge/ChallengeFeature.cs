namespace Corvane.Sandbox.Challenge;

/// <summary>Three objectives a day, the same for everyone, counted from the events that the app reports.</summary>
public sealed class ChallengeFeature : Feature
{
    private const int UnderLevel = 31;

    private static readonly Plan Challenges = DataFiles.Json<Plan>("challenge/challenges.json");

    /// <summary>One of each difficulty. The pools differ in size, so it is long before a day repeats.</summary>
    public static IReadOnlyList<Objective> ObjectivesOn(DateOnly day) =>
        [.. Challenges.Pools.Select(pool => pool.Value[day.DayNumber % pool.Value.Length] with { Difficulty = pool.Key })];

    public override void Map(Routes routes)
    {
        routes.Post("/challengemodule/getChallenge", (player, _) => Locked(player) ?? Today(player));
        routes.Post("/challengemodule/challengeProgress", (player, _) => Locked(player) ?? Standing(player));
        routes.Post("/challengemodule/challengeEvent", (player, call) => Locked(player) ?? Count(player, call.Body));
        routes.Post("/challengemodule/claimChallengeReward", (player, _) => Claim(player));
    }

    /// <summary>Counts an amount towards today's objective of that name.</summary>
    public static void Advance(Player player, string name, int amount)
    {
        var objective = ObjectivesOf(player).FirstOrDefault(objective => objective.Difficulty == name)
            ?? throw new Refusal($"Today's challenge has no objective \"{name}\"");
        var amounts = ProgressOf(player).Amounts;
        amounts[name] = objective.Count(amounts.GetValueOrDefault(name), amount);
    }

    private static DateOnly DayOf(Player player) => player.Transaction.UtcDay;

    private static IReadOnlyList<Objective> ObjectivesOf(Player player) => ObjectivesOn(DayOf(player));

    private static int RewardOf(Player player) =>
        ObjectivesOf(player).Sum(objective => objective.Points) * Challenges.CoinsPerPoint;

    private static Progress ProgressOf(Player player)
    {
        var progress = player.State<Progress>();
        if (progress.Day != DayOf(player))
            (progress.Day, progress.Amounts, progress.IsClaimed) = (DayOf(player), [], false);
        return progress;
    }

    private static object? Locked(Player player) => player.Wallet.Level < Challenges.MinLevel
        ? new { message = "The player's level is too low", errorCode = UnderLevel, Challenges.MinLevel }
        : null;

    private static object Today(Player player) => new
    {
        challengeID = $"challenge-{DayOf(player):O}",
        endDate = new DateTimeOffset(DayOf(player).AddDays(1), TimeOnly.MinValue, TimeSpan.Zero),
        buffer = 0,
        cohort = "everyone",
        Challenges.MinLevel,
        rewards = new[] { new { name = "vault", item = "coins", amount = RewardOf(player) } },
        objectives = ObjectivesOf(player).Select(objective => new
        {
            name = objective.Difficulty,
            type = objective.IsComparative ? "comparative" : "cumulative",
            objectiveType = objective.Kind,
            game = objective.Games,
            objective.GameType,
            objective.Description,
            objective.Amount,
            objective.Points,
            objective.Difficulty,
        }),
    };

    private static object Standing(Player player)
    {
        var progress = ProgressOf(player);
        return new
        {
            claimed = progress.IsClaimed,
            objectives = ObjectivesOf(player).Select(objective =>
                new { name = objective.Difficulty, amount = progress.Of(objective), completed = progress.Meets(objective) }),
        };
    }

    private static object Count(Player player, Fields request)
    {
        foreach (var happened in request.Objects("events"))
            Advance(player, happened.Text("name"), happened.Int("amount"));
        return Standing(player);
    }

    private static string Claim(Player player)
    {
        var progress = ProgressOf(player);
        if (progress.IsClaimed || !ObjectivesOf(player).All(progress.Meets))
            throw new Refusal("There is no reward to claim");

        progress.IsClaimed = true;
        player.Wallet.Credit(RewardOf(player), "daily_challenge");
        return "ok";
    }

    private sealed record Plan(int MinLevel, int CoinsPerPoint, OrderedDictionary<string, Objective[]> Pools);

    private sealed class Progress
    {
        public DateOnly Day { get; set; }
        public Dictionary<string, int> Amounts { get; set; } = [];
        public bool IsClaimed { get; set; }

        public int Of(Objective objective) => Amounts.GetValueOrDefault(objective.Difficulty);

        public bool Meets(Objective objective) => Of(objective) >= objective.Amount;
    }
}
