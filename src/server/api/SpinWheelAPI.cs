using Newtonsoft.Json;

namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The daily wheel: its slices and its spin.</summary>
    public sealed class SpinWheelAPI(GameService service)
    {
        public WebRequestResult SetupWheel(SpinWheelRequest request, Success<SetupWheelResponse>? onSuccess, Failure? onFail) =>
            service.Post("/setupWheel", request, onSuccess, onFail);

        public WebRequestResult SpinWheel(SpinWheelRequest request, Success<SpinWheelResponse>? onSuccess, Failure? onFail) =>
            service.Post("/spinWheel", request, onSuccess, onFail);

        public WebRequestResult CollectWheel(SpinWheelRequest request, Success<SpinWheelResponse>? onSuccess, Failure? onFail) =>
            service.Post("/collectWheel", request, onSuccess, onFail);

        public sealed class SpinWheelRequest
        {
            public string? Hash;
            public int NumFriends;
            public string? Type;
        }

        public sealed class SpinWheelResponse
        {
            public int SpinAmount, Multiplier, SpinSlice, MultiplierSlice, ReturnBonus, MultiFactor, OneDay, MaxBonus, Total;
        }

        public sealed class SetupWheelResponse
        {
            [JsonProperty("dailybonus_wheel_setup")] public List<Info>? DailyBonusWheelSetup;
            [JsonProperty("dailybonus_multi_setup")] public List<Info>? DailyBonusMultSetup;

            public sealed class Info
            {
                [JsonProperty("amt")] public int Amount;
                [JsonProperty("n")] public int Value;
                public int MinFriends;
            }
        }
    }
}
