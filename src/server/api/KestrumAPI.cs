using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The Kestrum remote game server: launch tokens, spins and its wallet.</summary>
    public sealed class KestrumAPI(GameService service)
    {
        public WebRequestResult GetToken(TokenRequest request, Success<TokenResponse>? onSuccess, Failure? onFail) =>
            service.Post("/kestrum/getToken", request, onSuccess, onFail);

        public WebRequestResult Spin(SpinRequest request, Success<SpinResponse>? onSuccess, Failure? onFail) =>
            service.Post("/kestrum/spin", request, onSuccess, onFail);

        public WebRequestResult GetBalance(BalanceRequest request, Success<BalanceResponse>? onSuccess, Failure? onFail) =>
            service.Post("/kestrum/getBalance", request, onSuccess, onFail);

        public WebRequestResult UpdateBalance(
            UpdateBalanceRequest request, Success<UpdateBalanceResponse>? onSuccess, Failure? onFail) =>
            service.Post("/kestrum/updateBalance", request, onSuccess, onFail);

        public WebRequestResult Cancel(CancelRequest request, Success<CancelResponse>? onSuccess, Failure? onFail) =>
            service.Post("/kestrum/cancel", request, onSuccess, onFail);

        public sealed class TokenRequest
        {
            public string? Hash, GameId;
        }

        public sealed class TokenResponse
        {
            public string? Status, Token;
        }

        public sealed class SpinRequest
        {
            public string? Hash, SpinType;
            public int Wager;
            [JsonProperty("spinnumber")] public int SpinNumber;
            [JsonProperty("numspins")] public int NumSpins;
        }

        public sealed class BalanceRequest
        {
            [JsonProperty("apikey")] public string? ApiKey;
            public string? Token, UserId, GameId, RequestId;
        }

        public sealed class UpdateBalanceRequest
        {
            [JsonProperty("apikey")] public string? ApiKey;
            public string? Token, RequestId, UserId, GameId, GameInstanceId;
            [JsonProperty("finished")] public bool IsFinished;
            [JsonProperty("offline")] public bool IsOffline;
            public List<UpdateAction>? actions;
        }

        public sealed class UpdateAction
        {
            public string? Type;
            public int TransactionId, Amount;
            public string? CurrencyCode;
        }

        /// <summary>Unlike the other wallet calls, this one takes its key as "apiKey" and its instance as a number.</summary>
        public sealed class CancelRequest
        {
            public string? ApiKey, Token, RequestId, UserId, GameId;
            public int GameInstanceId;
            public string? Reason;
        }

        public class Acknowledgement
        {
            public string? Status, RequestId;
        }

        public sealed class SpinResponse : Acknowledgement;

        public sealed class BalanceResponse : Acknowledgement;

        public sealed class UpdateBalanceResponse : Acknowledgement;

        public sealed class CancelResponse : Acknowledgement;
    }
}
