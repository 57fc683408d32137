namespace Corvane.GridloVantry.Analytics;

/// <summary>All that analytics knows of the running app. Each value is read anew for every event.</summary>
public interface IAnalyticsContext
{
    UserAPI.UserInfo? User { get; }

    string? SessionId { get; }

    LoyaltyAPI.LoyaltyResponse? Loyalty { get; }

    /// <summary>The running game's name; empty in the lobby.</summary>
    string? ActiveMachine { get; }

    /// <summary>The regular store catalogue.</summary>
    StoreAPI.StoreInfo? Store { get; }

    int PiggyTier { get; }

    /// <summary>The piggy bank's cohort, only while the piggy bank is being bought.</summary>
    string? PurchasingPiggyCohort { get; }
}
