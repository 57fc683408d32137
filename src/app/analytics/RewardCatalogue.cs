/*
 * Sends the events of what a player is given and of the ads shown. Five methods send currency_add
 * with its details in one order (source, currency, quantity) and differ in the pairs they add, so
 * a new source should keep that order to stay comparable. Two more share booster_add in the same
 * way. The ad event is the only one here that goes to attribution as well as to Report.
 */
using static Corvane.GridloVantry.Analytics.AnalyticsConstants;

namespace Corvane.GridloVantry.Analytics;

/// <summary>The events of coins and boosters given to the player, and of the ads that pay for some.</summary>
public static class RewardCatalogue
{
    extension(VantryAnalyticsManager analytics)
    {
        // The source is the caller's word here, whereas the campaign and leaderboard methods fix
        // it themselves.
        public void DispatchCurrencyAddEvent(
            string? source, string? currencyName, string? quantity, string? roundId, string? machineName, string? loyaltyPoints,
            string? gameInstanceId) =>
            analytics.Report(
                new("currency_add", source, currencyName, quantity),
                ("round_id", None), ("machine_name", machineName), ("loyalty_point_added", loyaltyPoints),
                ("game_instance_id", gameInstanceId));

        // The wheel's own figures travel beside the quantity as separate pairs, and no game
        // instance is named.
        public void DispatchCurrencyAddEventDailyWheel(
            string? source, string? currencyName, string? quantity, string? roundId, string? machineName, string? wheelCoins,
            string? returnCoins, string? wheelType, string? loyaltyPoints) =>
            analytics.Report(
                new("currency_add", source, currencyName, quantity),
                ("machine_name", machineName), ("loyalty_point_added", loyaltyPoints), ("wheel_coins", wheelCoins),
                ("return_coins", returnCoins), ("wheel_type", wheelType));

        /// <summary>The time of the next bonus goes in seconds since 1970 or, when it is not a date, as it came.</summary>
        public void DispatchCurrencyAddEventSecondaryBonus(string? source, string? currencyName, string? quantity, string? time)
        {
            // Text that is not a date gives null and so 0, which below means that the text is sent
            // unchanged. "1970-01-01T00:01:00Z" goes out as the number 60, and "soon" as "soon".
            var seconds = AnalyticsValues.Date(time)?.ToUnixTimeSeconds() ?? 0;
            analytics.Report(
                new("currency_add", source, currencyName, quantity),
                ("secondary_coin_bonus", quantity), ("next_secondary_bonus", seconds == 0 ? time : seconds));
        }

        // The first detail is the fixed word "campaign", so the caller's source appears only under
        // the source key, and the campaign's name under campaign_name.
        public void DispatchCurrencyAddEventCampaign(
            string? campaignName, string? currencyName, long quantity, string? src, string? medium, string? pid, string? spid,
            string? source) =>
            analytics.Report(
                new("currency_add", "campaign", currencyName, $"{quantity}"),
                ("src", src), ("medium", medium), ("pid", pid), ("spid", spid), ("source", source),
                ("campaign_name", campaignName));

        // The currency is fixed to coins, so a prize in any other currency needs another method.
        public void DispatchCurrencyAddLeaderboardWin(long amount, string? machineName) =>
            analytics.Report(new("currency_add", "tournament", COINS, $"{amount}"), ("machine_name", machineName));

        // Duration and value are passed on as numbers, in whatever units the caller uses.
        public void DispatchBoosterAddEvent(string? boosterName, string? boosterType, string? source, int duration, int value) =>
            analytics.Report(
                new("booster_add", boosterName, boosterType, source), ("booster_duration", duration), ("booster_value", value));

        // Name and details match DispatchBoosterAddEvent, so both count as one event. There are
        // two sources to keep apart: the source argument is the third detail, while campaignSrc
        // goes under the source key.
        public void DispatchBoosterAddEventCampaign(
            string? boosterName, string? boosterType, string? source, int duration, int value, string? blob, string? crmId,
            string? campaignSrc) =>
            analytics.Report(
                new("booster_add", boosterName, boosterType, source),
                ("booster_duration", duration), ("booster_value", value), ("deeplinking", blob), ("campaign_name", crmId),
                ("source", campaignSrc));

        public void DispatchAdDisplayEvent(
            string? adSource, string? adType, int adLength, string? rewardType, string? rewardAmount)
        {
            // Only attribution learns where the ad was shown, from the location at the moment of
            // the call. The ad's source is called ad_network_name here but ad_source in the report
            // below.
            analytics.Attribute(
                AttributionToken.AdView, ("ad_type", adType), ("ad_network_name", adSource), ("placement", analytics.Location));
            // The length goes as text in the details and as a number in its pair.
            analytics.Report(
                new("ad_display", adSource, adType, $"{adLength}"),
                ("ad_source", adSource), ("ad_type", adType), ("length", adLength), ("round_id", None),
                ("reward_type", rewardType), ("reward_amount", rewardAmount));
        }
    }
}
