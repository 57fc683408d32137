using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Piggy;

namespace Corvane.GridloVantry.Analytics;

/// <summary>Reads the running app. Events are sent from the first frame on, so any of its managers may not exist yet.</summary>
internal sealed class AppAnalyticsContext : IAnalyticsContext
{
    private const int FirstPiggyTier = 1;

    public UserAPI.UserInfo? User => App.Instance?.UserInfo;

    public string? SessionId => App.Instance?.Session_Id;

    public LoyaltyAPI.LoyaltyResponse? Loyalty => LobbyManager.Instance?.loyaltyResponse;

    public string? ActiveMachine => MachineManager.instance?.activeMachine;

    public StoreAPI.StoreInfo? Store => PurchaseManager.Instance.GetStoreInfo(false);

    public int PiggyTier => Piggy?.currentTier ?? FirstPiggyTier;

    public string? PurchasingPiggyCohort => Piggy is { isPurchasing: true } piggy ? piggy.piggyCohort : null;

    private static PiggyBankController? Piggy => LobbyManager.Instance?.rightBar.piggyController;
}
