/*
 * Sends the events that mark a player's progress, from tutorial steps and unlocks to daily
 * challenges and tournament wins. Tutorial completion and levels go to Attribute alone, and the
 * tournament win calls DispatchEvent itself because its two receivers get different pairs; Report
 * takes the rest. The account's age, worked out anew at each read, is the detail of the
 * lobby_ftue, daily_wheel_unlocked and secondary_bonus_unlocked events.
 */
using static Corvane.GridloVantry.Analytics.AnalyticsConstants;
using static Corvane.GridloVantry.Analytics.VantryAnalyticsManager;

namespace Corvane.GridloVantry.Analytics;

/// <summary>The events of onboarding, levels, daily features and competitions.</summary>
public static class ProgressionCatalogue
{
    extension(VantryAnalyticsManager analytics)
    {
        // The age keeps its fraction: an account made 36 hours ago gives "1.5" where the device's
        // culture writes a decimal point. Without a user, or with a creation date that cannot be
        // read, it is a dash.
        private string DaysSinceCreation => AnalyticsValues.Date(analytics.Context.User?.CreateAt) is { } created
            ? $"{(Clock.UtcNow - created.UtcDateTime).TotalDays}"
            : None;

        // The argument chooses the receiver: with a step name the event is reported, while the
        // overload without one goes to attribution.
        public void DispatchTutorialEvent(string stepName) => analytics.Report(new("tutorial", stepName), ("step", stepName));

        /// <summary>The end of the lobby tour, for attribution only.</summary>
        public void DispatchTutorialEvent() => analytics.Attribute(AttributionToken.TutorialComplete);

        /// <summary>A level reached, for attribution only.</summary>
        public void DispatchLevelNEvent(int level) => analytics.Attribute(AttributionToken.LevelComplete, ("name", $"{level}"));

        public void DispatchGameplayFTUEEvent(string subEvent) => analytics.Report(new("gameplay_ftue", subEvent));

        public void DispatchLobbyFTUEEvent() => analytics.Report(new("lobby_ftue", analytics.DaysSinceCreation));

        public void DispatchDailyWheelUnlockedEvent()
        {
            // Read once, so that the detail and the step are equal; a second read would take a
            // later time and could differ in its last digits.
            var days = analytics.DaysSinceCreation;
            analytics.Report(new("daily_wheel_unlocked", days), ("step", days));
        }

        public void DispatchSecondaryBonusUnlockedEvent() =>
            analytics.Report(new("secondary_bonus_unlocked", analytics.DaysSinceCreation));

        // A duration of 3 is sent as "D3".
        public void DispatchDailyBonusLoadEvent(int duration) => analytics.Report(new("daily_bonus_load", $"D{duration}"));

        public void DispatchSecondaryBonusStatusEvent() => analytics.Report(new("sec_coin_bonus_state", "ready_to_collect"));

        public void DispatchLoyaltyTierUnlockedEvent(string? loyaltyTierName) =>
            analytics.Report(new("loyalty_tier_unlocked", loyaltyTierName));

        // Arguments that share a digit describe one goal. The three texts become the details, and
        // difficulties, ratings and machines go under numbered keys. All are strings, so the
        // compiler will not notice two swapped at the call.
        public void DispatchDailyChallengeEvent(
            string? ob1, string? ob2, string? ob3, string? cohort, string? diff1, string? diff2, string? diff3, string? rate1,
            string? rate2, string? rate3, string? timestamp, string? goal1mach, string? goal2mach, string? goal3mach,
            string? challengeid) =>
            analytics.Report(
                new("daily_challenge", ob1, ob2, ob3),
                ("dc_cohort", cohort), ("goal1_difficulty", diff1), ("goal2_difficulty", diff2), ("goal3_difficulty", diff3),
                ("goal1_rating", rate1), ("goal2_rating", rate2), ("goal3_rating", rate3), ("dc_countdown", timestamp),
                ("goal1_machine", goal1mach), ("goal2_machine", goal2mach), ("goal3_machine", goal3mach),
                ("challenge_id", challengeid));

        // With a single goal to describe, its difficulty and rating fit in the details and need no
        // numbered keys.
        public void DispatchOneChallengeCompleteEvent(
            string? goalText, string? difficulty, string? rating, string? timestamp, string? cohort, string? goalMach,
            string? challengeid) =>
            analytics.Report(
                new("single_dc_complete", goalText, difficulty, rating),
                ("dc_countdown", timestamp), ("dc_cohort", cohort), ("goal_machine", goalMach), ("challenge_id", challengeid));

        // The time left goes under dc_countdown, the key that the other two challenge events fill
        // from their timestamp.
        public void DispatchAllChallengesCompleteEvent(string? reward, string? timeLeft, string? cohort, string? challengeid) =>
            analytics.Report(
                new("all_dc_complete", reward), ("dc_countdown", timeLeft), ("dc_cohort", cohort), ("challenge_id", challengeid));

        // The tournament's id goes only into extData; marketing gets just the game. The type
        // argument is written out because inference from these strings would give a collection of
        // strings, not of objects.
        public void DispatchLeaderboardWinCollect(
            string? eventId, string? position, string? winAmount, string? game, string? tournamentId) =>
            analytics.DispatchEvent(
                new("tournament_win", eventId, position, winAmount),
                extData: InOrder<object?>(("machine_name", game), ("tournament_id", tournamentId)),
                marketingExtData: InOrder(("machine_name", game)));
    }
}
