namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The lobby's game lists and the games they name.</summary>
    public sealed class GamesInfoAPI(GameService service) : CoreGameInfo
    {
        public WebRequestResult GamesInfo(string? hash, Success<GamesInfoResponse>? onSuccess, Failure? onFail) =>
            service.Get("/gameInfo/", new() { ["hash"] = hash }, onSuccess, onFail);

        public sealed class GamesInfoResponse
        {
            public List<GamesLists>? GameLists;
            public List<Games>? Games;
        }
    }
}
