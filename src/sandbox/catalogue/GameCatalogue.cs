using System.Text.Json;

namespace Corvane.Sandbox.Catalogue;

/// <summary>The games that the sandbox offers.</summary>
public static class GameCatalogue
{
    public static IReadOnlyList<Game> Games { get; } = DataFiles.Json<Game[]>("catalogue/games.json");

    public static IReadOnlyList<BetLevel> BetLevels { get; } = DataFiles.Json<BetLevel[]>("catalogue/bets.json");

    /// <summary>The game with that name, id or provider's id, or null.</summary>
    public static Game? Find(string key) =>
        Games.FirstOrDefault(game => key == game.Name || key == game.Id || key == game.ExternalId);

    public static Game Get(string key) => Find(key) ?? throw new Refusal($"There is no game \"{key}\"");

    /// <summary>A game as the game lists and the event lists carry it.</summary>
    public static object Describe(Game game, string serverAddress) => new
    {
        game.Id,
        game.Name,
        machineID = game.Name,
        game.Title,
        game.Provider,
        url = $"{serverAddress}/games/{game.Name}/",
        betlines = $"{game.Lines}",
        betLevels = game.Bets.Select(bet => new { factor = 1, betStake = bet.Stake, bet.MinXp }),
        data = JsonSerializer.Serialize(new { externalId = game.ExternalId, gameType = game.Type }),
    };
}
