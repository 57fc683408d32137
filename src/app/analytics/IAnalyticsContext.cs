using Tarrow.GameHub;

namespace Corvane.GridloVantry.Analytics;

/// <summary>All that analytics knows of the running app. Each value is read at the moment of an event, and may be absent.</summary>
public interface IAnalyticsContext
{
    GameService.UserAPI.UserInfo? User { get; }

    string? SessionId { get; }

    GameService.LoyaltyAPI.LoyaltyResponse? Loyalty { get; }

    /// <summary>The running game's name; empty in the lobby.</summary>
    string? ActiveMachine { get; }

    /// <summary>The regular store catalogue.</summary>
    GameService.StoreAPI.StoreInfo? Store { get; }

    int PiggyTier { get; }

    /// <summary>The piggy bank's cohort, only while the piggy bank is being bought.</summary>
    string? PurchasingPiggyCohort { get; }
}
