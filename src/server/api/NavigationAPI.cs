using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Server-driven navigation, with spotlight and favourite games.</summary>
    public sealed class NavigationAPI(GameService service)
    {
        public WebRequestResult GetNavigation(string? hash, Success<NavigationResponse>? onSuccess, Failure? onFail) =>
            service.Get("/navigation/", new() { ["hash"] = hash }, onSuccess, onFail);

        public WebRequestResult GetSpotlight(string? hash, Success<List<GameUnlockInfo>>? onSuccess, Failure? onFail) =>
            service.Get("/spotlightgames/", new() { ["hash"] = hash }, onSuccess, onFail);

        public WebRequestResult GetCustomBanner(Success<List<BannerDetails>>? onSuccess, Failure? onFail) =>
            service.Get("/navigation/custombanners", onSuccess, onFail);

        public WebRequestResult UpdateFavorites(
            FavoriteGamesRequest request, Success<FavoriteGamesResponse>? onSuccess, Failure? onFail) =>
            service.Post("/favgames", request, onSuccess, onFail);

        public sealed class NavigationResponse
        {
            public NavigationRules? navigation;
            public List<EventGameListAPI.EventGamesLists>? events;
            public List<CoreGameInfo.GamesLists>? gameLists;
            public List<CoreGameInfo.Games>? games;
            public List<GameUnlockInfo>? spotlightGames, unlockedGames;
            public int maxSpotlightGames;
            public Favorite? favoriteGames;
        }

        public sealed class NavigationRules
        {
            [JsonProperty("_id")] public string? id;
            public string? name, startTime, endTime, cohort;
            public bool limitedTime, active;
            public List<List<NavigationButton>>? buttons;
        }

        public sealed class NavigationButton
        {
            public string? name, item, type, size, image, customBanner;
            public bool comingSoon, customBannerEnabled;
        }

        public sealed class GameUnlockInfo
        {
            public string? gameId, unlockDate, reason;
        }

        public sealed class Favorite
        {
            public int maxFavGames;
            public List<string>? games;
        }

        public sealed class FavoriteGamesRequest
        {
            public string? hash;
            public List<string>? games;
        }

        public sealed class FavoriteGamesResponse
        {
            public string? msg;
        }

        public sealed class BannerDetails
        {
            public string? _id, title, imageURL, bundleName;
        }
    }
}
