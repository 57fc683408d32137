namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The timed bonus.</summary>
    public sealed class SecondaryBonusAPI(GameService service)
    {
        public WebRequestResult SecondaryBonusTime(
            SecondaryRequest request, Success<SecondaryBonusTimeResponse>? onSuccess, Failure? onFail) =>
            service.Post("/secondaryBonusTime", request, onSuccess, onFail);

        public WebRequestResult ClaimSecondaryBonus(
            SecondaryRequest request, Success<ClaimSecondaryBonusResponse>? onSuccess, Failure? onFail) =>
            service.Post("/claimSecondaryBonus", request, onSuccess, onFail);

        public sealed class SecondaryRequest
        {
            public string? Hash;
        }

        public sealed class SecondaryBonusTimeResponse
        {
            public string? NextBonus, Now;
            public int Hours, Minutes;
        }

        public sealed class ClaimSecondaryBonusResponse
        {
            public string? Coins, NextBonus;
        }
    }
}
