/*
 * Builds the ordered keys that go out with an event, in one set for the publisher and another for
 * the marketing service. Each call copies the event's pairs and then sets the player's facts over
 * them, reading the context afresh, so nothing is kept between events. Small helpers replace
 * missing facts with a dash or another fallback.
 */
using static Corvane.GridloVantry.Analytics.AnalyticsConstants;
using Keys = System.Collections.Generic.OrderedDictionary<string, string?>;

namespace Corvane.GridloVantry.Analytics;

/// <summary>
/// The facts about the player that ride along with an event. They follow the event's own keys, and one that the event
/// already has keeps its place but takes the player's value.
/// </summary>
internal sealed class PlayerKeys(IAnalyticsContext context)
{
    /// <summary>
    /// Whole seconds, with the fraction dropped: 0.9 seconds past a second still gives that second.
    /// </summary>
    public static string UnixTimeNow => $"{Clock.Provider.GetUtcNow().ToUnixTimeSeconds()}";

    /// <summary>
    /// Two gaps are told apart: no loyalty response gives a dash, but a response without a tier
    /// name counts as Green.
    /// </summary>
    private string LoyaltyTier => context.Loyalty is { } loyalty ? Or(loyalty.loyaltyTierName, "Green") : None;

    /// <summary>
    /// With no user, the event's own pairs go out alone. The player's keys are set through the
    /// indexer because adding a key that the event already has would throw.
    /// </summary>
    public Keys ForPublisher(IReadOnlyDictionary<string, string?>? data) => context.User is not { } user
        ? new(Pairs(data))
        : new(Pairs(data))
        {
            ["coin_balance"] = $"{user.Coins}",
            ["level"] = $"{user.XpLevel}",
            ["social_id"] = user.FBUser ? user.FbId : None,
            ["session"] = Or(context.SessionId, None),
            ["player_id"] = Or(user.ID, None),
            ["pid_createat"] = AnalyticsValues.Date(user.CreateAt)?.ToUnixTimeSeconds().ToString() ?? None,
            ["number_of_sessions"] = $"{user.NumOfSessions}",
            ["consecutive_days"] = $"{user.ConsDays}",
            ["player_cohorts"] = Cohorts(user),
            ["ts"] = UnixTimeNow,
            ["loyalty_points"] = $"{user.LoyaltyPoints}",
            ["loyalty_tier"] = LoyaltyTier,
        };

    /// <summary>Before sign-in the marketing service gets no keys at all, not even the event's own.</summary>
    public Keys ForMarketing(IReadOnlyDictionary<string, string?>? data) => context.User is not { } user
        ? []
        : new(Pairs(data))
        {
            ["coin_balance"] = $"{user.Coins}",
            ["level"] = $"{user.XpLevel}",
            ["number_of_sessions"] = $"{user.NumOfSessions}",
            ["consecutive_days"] = $"{user.ConsDays}",
            ["player_cohorts"] = Cohorts(user),
            ["total_purchase"] = $"{user.TotalPurchase}",
            ["loyalty_points"] = $"{user.LoyaltyPoints}",
            ["piggy_balance"] = $"{user.PiggyBankBalance}",
            ["piggy_tier"] = $"{context.PiggyTier}",
            ["show_att"] = Preferences.Current.GetString("show_att", "true"),
            ["loyalty_tier"] = LoyaltyTier,
        };

    /// <summary>
    /// Null data becomes an empty sequence, so an event without pairs still gets the player's keys.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string?>> Pairs(IReadOnlyDictionary<string, string?>? data) =>
        data?.AsEnumerable() ?? [];

    /// <summary>
    /// Cohorts "a" and "b" give "a,b". Only a null list gives the dash; an empty one gives empty
    /// text.
    /// </summary>
    private static string Cohorts(UserAPI.UserInfo user) => user.CurrentCohorts is { } cohorts ? string.Join(',', cohorts) : None;

    private static string Or(string? text, string fallback) => string.IsNullOrEmpty(text) ? fallback : text;
}
