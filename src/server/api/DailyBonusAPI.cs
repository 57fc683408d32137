/*
 * Posts the daily bonus call and defines the records for its request and its reply, including the
 * wheel and the return bonuses.
 */
using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The daily bonus and the ladder of bonuses for coming back.</summary>
    public sealed class DailyBonusAPI(GameService service)
    {
        public WebRequestResult DailyBonus(DailyBonusRequest request, Success<DailyBonusResponse>? onSuccess, Failure? onFail) =>
            service.Post("/dailyBonus", request, onSuccess, onFail);

        public sealed class DailyBonusRequest
        {
            public string? Hash;
            /// <summary>
            /// Sent even when 0, since WireJson drops only nulls; a null Hash is left out.
            /// </summary>
            public int NumFriends;
            public string? Type;
        }

        public sealed class DailyBonusResponse
        {
            /// <summary>
            /// Stays null when the reply lacks the key, while the numbers below stay 0, so a
            /// missing number looks the same as a zero.
            /// </summary>
            public List<WheelSetup>? WheelSetup;
            public ReturnBonuses? ReturnBonuses;
            public int SpinAmount, SpinSlice, ReturnBonus, LoyaltyReturnBonus, Total;
        }

        public sealed class WheelSetup
        {
            [JsonProperty("amt")] public int Amount;
            [JsonProperty("n")] public int Number;
        }

        public sealed class ReturnBonuses
        {
            [JsonProperty("_id")] public string? Id;
            public string? Name;
            public List<int>? Bonuses;
        }
    }
}
