namespace Tarrow.GameHub;

public sealed partial class GameService
{
    /// <summary>The player's loyalty status and the ladder of tiers.</summary>
    public sealed class LoyaltyAPI(GameService service)
    {
        public WebRequestResult LoyaltyInfo(string? arghash, Success<LoyaltyResponse>? onSuccess, Failure? onFail) =>
            service.Post("/loyalty/loyaltyInfo", new LoyaltyInfoRequest { hash = arghash }, onSuccess, onFail);

        public WebRequestResult LoyaltyTiers(Success<LoyaltyTiersResponse>? onSuccess, Failure? onFail) =>
            service.Get("/loyalty/tiers", onSuccess, onFail);

        private static string Listed<T>(IEnumerable<T>? items) => $"[{string.Join("; ", items ?? [])}]";

        public sealed class LoyaltyInfoRequest
        {
            public string? hash;
        }

        public sealed class LoyaltyResponse
        {
            public bool loyaltyActive;
            public int points;
            public string? loyaltyTierId, loyaltyTierName, loyaltyTierIcon;
            public List<LoyaltyReward>? rewards;

            public override string ToString() =>
                $"{loyaltyTierName} ({loyaltyTierId}, {loyaltyTierIcon}), {points} points, active {loyaltyActive}, "
                + $"rewards {Listed(rewards)}";
        }

        public sealed class LoyaltyReward
        {
            public string? loyaltyReward, title, icon;
            public List<RewardValue>? rewardValue;

            public override string ToString() => $"{title} ({loyaltyReward}, {icon}) {Listed(rewardValue)}";
        }

        public sealed class RewardValue
        {
            public string? title, value;

            public override string ToString() => $"{title}: {value}";
        }

        /// <summary>One rung of the ladder; tiers sort by the points they need.</summary>
        public sealed class LoyaltyTier : IComparable<LoyaltyTier>
        {
            public string? id, name, icon;
            public int loyaltyPoints;
            public bool active;
            public List<LoyaltyReward>? rewards;

            public int CompareTo(LoyaltyTier? other) => other is null ? 1 : loyaltyPoints.CompareTo(other.loyaltyPoints);

            public override string ToString() =>
                $"{name} ({id}, {icon}), {loyaltyPoints} points, active {active}, rewards {Listed(rewards)}";
        }

        public sealed class LoyaltyTiersResponse : List<LoyaltyTier>
        {
            public override string ToString() => Listed(this);
        }
    }
}
