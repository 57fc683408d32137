using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Searches of the whole game catalogue.</summary>
    public sealed class GamesAPI(GameService service)
    {
        public WebRequestResult GamesList(GamesListRequest request, Success<List<GameInfo>>? onSuccess, Failure? onFail)
        {
            Dictionary<string, string?> filters = new()
            {
                ["name"] = request.Name,
                ["title"] = request.Title,
                ["provider"] = request.Provider,
            };
            var given = filters.Where(filter => !string.IsNullOrEmpty(filter.Value)).ToDictionary();
            return service.Get("/games/gameslist", given, onSuccess, onFail);
        }

        public WebRequestResult Game(string id, Success<GameInfo>? onSuccess, Failure? onFail) =>
            service.Get("/games/game", new() { ["id"] = id }, onSuccess, onFail);

        public sealed class GamesListRequest
        {
            public string? Name, Title, Provider;
        }

        public sealed class GameInfo
        {
            [JsonProperty("ID")] public string? Id;
            [JsonProperty("mercandisingId")] public string? MerchandisingId;
            public string? Name, Title, Url, Provider, ImageUrl, OverlayImageUrl, Description, Subtext, Data;
            public int UnlockLevel, MinimumTierRank;
            public bool Enabled, Deleted;
            public List<string>? EarlyAccessTiers;
            public List<BetLevel>? BetLevels;

            public sealed class BetLevel
            {
                public int MinXP, BetState, Factor;
            }
        }
    }
}
