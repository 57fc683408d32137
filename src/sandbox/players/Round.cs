namespace Corvane.Sandbox.Players;

/// <summary>One finished round of a game.</summary>
public sealed record Round(string GameId, long Bet, long Win)
{
    /// <summary>The game's name in the catalogue, by which the app's objectives know it.</summary>
    public string GameName { get; init; } = "";

    /// <summary>"slots" or "gridlo".</summary>
    public string GameType { get; init; } = "slots";

    /// <summary>What else happened and how often, such as free spins or completed lines.</summary>
    public IReadOnlyDictionary<string, int> Events { get; init; } = new Dictionary<string, int>();
}
