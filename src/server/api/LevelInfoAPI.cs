using Newtonsoft.Json;
using static Tarrow.GameHub.Addresses;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>What reaching a level takes and pays.</summary>
    public sealed class LevelInfoAPI(GameService service)
    {
        public WebRequestResult GetLevelInfo(int rank, Success<LevelInfoResponse>? onSuccess, Failure? onFail) =>
            service.Get("/getLevelInfo", new() { ["rank"] = Digits(rank) }, onSuccess, onFail);

        public sealed class LevelInfoResponse
        {
            [JsonProperty("_id")] public string? Id;
            public string? Rank, Title, MinXp, LevelUpCoins, LevelUpLoyaltyPoints, IsDeleted;
        }
    }
}
