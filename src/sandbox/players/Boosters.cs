namespace Corvane.Sandbox.Players;

/// <summary>The boosters that a player has running, one of each type at most.</summary>
public sealed class Boosters(Player player)
{
    private readonly Dictionary<string, Run> byType = player.State<Dictionary<string, Run>>();

    public IEnumerable<Run> Running => byType.Values.Where(run => run.EndTime > player.Now);

    /// <summary>The value of the running booster of this type, or 0.</summary>
    public int ValueOf(string type) => Find(type)?.Booster.Value ?? 0;

    /// <summary>Starts a booster. On top of a running one of its type, the times add up and the stronger one counts.</summary>
    public void Grant(Booster booster)
    {
        var run = Find(booster.Type) ?? new Run(booster, player.Now, player.Now);
        var stronger = booster.Value >= run.Booster.Value ? booster : run.Booster;
        byType[booster.Type] = new Run(stronger, run.StartTime, run.EndTime.AddMinutes(booster.Duration));
    }

    private Run? Find(string type) => Running.FirstOrDefault(run => run.Booster.Type == type);

    public sealed record Run(Booster Booster, DateTimeOffset StartTime, DateTimeOffset EndTime);
}
