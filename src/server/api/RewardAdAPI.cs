namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>Credits a rewarded video.</summary>
    public sealed class RewardAdAPI(GameService service)
    {
        public WebRequestResult RewardedAdRequest(RewardAdRequest request, Success<object>? onSuccess, Failure? onFail) =>
            service.Post("/rewards_ad_request", request, onSuccess, onFail);

        public sealed class RewardAdRequest
        {
            public string? Hash;
            public int Amount;
            public string? Name;
        }
    }
}
