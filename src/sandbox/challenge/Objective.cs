using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Challenge;

/// <summary>One task of a daily challenge.</summary>
/// <param name="Game">The one game it counts in; without it, every game of its type does.</param>
public sealed record Objective(string Kind, int Amount, int Points, string Description, string GameType, string? Game = null)
{
    /// <summary>Also its name on the wire, since a day has one objective of each difficulty.</summary>
    public string Difficulty { get; init; } = "";

    /// <summary>It must be met by a single event, where the others add up.</summary>
    public bool IsComparative => Kind == "earn_winning_game";

    public IEnumerable<string> Games =>
        Game is null ? GameCatalogue.Games.Where(game => game.Type == GameType).Select(game => game.Name) : [Game];

    public int Count(int before, int amount) =>
        (int)Math.Min(IsComparative ? Math.Max(before, amount) : (long)before + amount, Amount);
}
