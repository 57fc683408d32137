/*
 * Adds to the analytics manager the events of loading a game, playing it, its rounds and the coins
 * it takes. Each method builds an event from a name and up to three positional details, adds named
 * pairs where there is more to tell, and hands it to Report. Nothing is stored or checked here, so
 * the order in which a game's events go out is the caller's affair.
 */
using static Corvane.GridloVantry.Analytics.AnalyticsConstants;

namespace Corvane.GridloVantry.Analytics;

/// <summary>The events of a game, from its launch to the end of its rounds.</summary>
public static class GameCatalogue
{
    extension(VantryAnalyticsManager analytics)
    {
        public void DispatchLoadStartEvent(string? machineName) => analytics.Report(new("loading_start", machineName));

        public void DispatchLoadEndEvent(string? machineName) => analytics.Report(new("loading_end", machineName));

        public void DispatchMachineLoadEvent(string? machineName)
        {
            // Attribution takes the name from the context at the moment of the call, while the
            // report takes the argument. The two agree only if the active machine is already this
            // one.
            analytics.Attribute(AttributionToken.GameOpen, ("name", analytics.Context.ActiveMachine));
            analytics.Report(new("machine_load", machineName));
        }

        // The bet is sent twice, as the last detail and under coins_bet, whereas machine_results
        // has it only as a detail.
        public void DispatchMachinePlayEvent(string? machineName, string? playType, string? coinsBet, string? gameInstanceId) =>
            analytics.Report(
                new("machine_play", machineName, playType, coinsBet),
                ("coins_bet", coinsBet), ("game_instance_id", gameInstanceId));

        public void DispatchMachineResultsEvent(
            string? machineName, string? playType, string? coinsBet, string? gameInstanceId) =>
            analytics.Report(new("machine_results", machineName, playType, coinsBet), ("game_instance_id", gameInstanceId));

        public void DispatchRoundStartEvent(string? roundId, string? creditValue, string? machineName, string? gameInstanceId) =>
            analytics.Report(
                new("round_start", roundId),
                ("bet_amount", creditValue), ("machine_name", machineName), ("game_instance_id", gameInstanceId));

        // credits_for_spins already includes the extra spins: a bet of 100 with 40 for extra spins
        // sends 140 there and 40 under credits_for_extraspins. Adding the two keys would count the
        // 40 twice. The round's id goes as text in the detail and as a number under round_id.
        public void DispatchRoundEndEvent(
            int roundId, string? winAmount, string? totalSpins, string? paidSpins, string? fullCard, string? gridlos,
            string? freeSpinsAwarded, float betAmount, float extraSpinsCoins, string? machineName, string? gameInstanceId) =>
            analytics.Report(
                new("round_end", $"{roundId}"),
                ("round_id", roundId), ("credits_for_spins", betAmount + extraSpinsCoins), ("credits_rewarded", winAmount),
                ("credits_for_extraspins", extraSpinsCoins), ("free_spins", freeSpinsAwarded), ("paid_spins", paidSpins),
                ("total_spins", totalSpins), ("full_card", fullCard), ("gridlos", gridlos), ("machine_name", machineName),
                ("game_instance_id", gameInstanceId));

        // Item, currency and quantity each travel twice, as positional details and under keys of
        // their own, so a change to one must be made to both.
        public void DispatchCurrencySpendEvent(
            string? item, string? currencyName, string? quantity, string? roundId, string? machineName, string? gameInstanceId) =>
            analytics.Report(
                new("currency_spend", item, currencyName, quantity),
                ("entitlement_name", item), ("currency_name", currencyName), ("quantity", quantity), ("round_id", None),
                ("machine_name", machineName), ("game_instance_id", gameInstanceId));

        public void DispatchOutOfCoinsEvent(string? machineName) => analytics.Report(new("out_of_coins", machineName));
    }
}
