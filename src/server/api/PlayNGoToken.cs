namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Trades the extended session hash for the token that opens a PlayNGo game.</summary>
    public sealed class PlayNGoToken(GameService service)
    {
        public WebRequestResult PlayNGoGetToken(
            string? hash, string? gameId, Success<PlayNGoTokenResponse>? onSuccess, Failure? onFail) =>
            service.Post("/playngo/getToken", new PlayNGoTokenRequest { hash = hash, gameId = gameId }, onSuccess, onFail);

        public sealed class PlayNGoTokenRequest
        {
            public string? hash, gameId;
        }

        public sealed class PlayNGoTokenResponse
        {
            public string? status, token;
        }
    }
}
