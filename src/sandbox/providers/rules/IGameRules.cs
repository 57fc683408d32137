using Corvane.Sandbox.Catalogue;

namespace Corvane.Sandbox.Providers.Rules;

/// <summary>The mathematics of one kind of game. Its public properties are handed to the page, which shows the prizes.</summary>
public interface IGameRules
{
    /// <summary>The name of the page's markup, style and script.</summary>
    string Board { get; }

    static IGameRules Of(Game game) => game.Type == "gridlo"
        ? DataFiles.Json<GridloRules>("providers/rules/gridlo.json")
        : DataFiles.Json<ReelRules>("providers/rules/reels.json");

    Outcome Play(long bet, Random random);
}

/// <param name="Events">What happened and how often, under the names that the daily challenge counts.</param>
/// <param name="Script">The round step by step, for the page to act out.</param>
public sealed record Outcome(long Win, IReadOnlyDictionary<string, int> Events, object Script);
