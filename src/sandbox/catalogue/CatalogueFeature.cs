namespace Corvane.Sandbox.Catalogue;

/// <summary>The lobby's three game lists and the games in them.</summary>
public sealed class CatalogueFeature : Feature
{
    private const string LimitedTimeLabel = "LimitedTime";

    /// <summary>The slots of each list by its type. A test may replace a list.</summary>
    public Dictionary<string, Slot[]> Lists { get; } = new(DataFiles.Json<Dictionary<string, Slot[]>>("catalogue/lists.json"));

    public override void Map(Routes routes) => routes.Get("/gameInfo", (player, _) => new
    {
        gameLists = Lists.Select(list => new
        {
            _id = $"list-{list.Key}",
            name = list.Key,
            type = list.Key,
            machines = list.Value.Select(slot => Describe(slot, player.Now)),
        }),
        games = GameCatalogue.Games.Select(game => GameCatalogue.Describe(game, Sandbox.Address)),
    });

    // A limited-time game runs from Monday to Monday, and then starts again.
    private static object Describe(Slot slot, DateTimeOffset now)
    {
        var isLimited = slot.Label == LimitedTimeLabel;
        var monday = new DateTimeOffset(now.UtcDateTime.Date.AddDays(-((int)now.UtcDateTime.DayOfWeek + 6) % 7));
        return new
        {
            gameId = GameCatalogue.Get(slot.Game).Id,
            tallIcon = slot.Tall,
            slot.Label,
            limitedTimeGame = isLimited,
            limitedTimeGameStart = isLimited ? Wire.Time(monday) : null,
            limitedTimeGameExpiration = isLimited ? Wire.Time(monday.AddDays(7)) : null,
        };
    }

    public sealed record Slot(string Game, bool Tall = false, string Label = "");
}
