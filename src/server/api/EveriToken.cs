/*
 * Posts the session hash and a game id to the Everi token call and defines both of its records.
 */
namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Trades the extended session hash for the token that opens an Everi game.</summary>
    public sealed class EveriToken(GameService service)
    {
        public WebRequestResult EveriGetToken(
            string? hash, string? gameId, Success<EveriGetTokenResponse>? onSuccess, Failure? onFail) =>
            service.Post("/everi/getToken", new EveriTokenRequest { hash = hash, gameId = gameId }, onSuccess, onFail);

        public sealed class EveriTokenRequest
        {
            public string? hash, gameId;
        }

        public sealed class EveriGetTokenResponse
        {
            /// <summary>
            /// The status in the body is not examined by the pipeline, which looks only at the HTTP
            /// status.
            /// </summary>
            public string? status, token;
        }
    }
}
