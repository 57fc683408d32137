using Tarrow.GameHub;

namespace Corvane.GridloVantry.Analytics;

// TODO: read the app root, the lobby, the machine host and the store.
internal sealed class AppAnalyticsContext : IAnalyticsContext
{
    public GameService.UserAPI.UserInfo? User => null;

    public string? SessionId => null;

    public GameService.LoyaltyAPI.LoyaltyResponse? Loyalty => null;

    public string? ActiveMachine => null;

    public GameService.StoreAPI.StoreInfo? Store => null;

    public int PiggyTier => 1;

    public string? PurchasingPiggyCohort => null;
}
