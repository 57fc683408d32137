/*
 * Extends CurrentChallengeDetails with the analytics events of its life, turning points, reward
 * and times into the text that the analytics manager takes.
 */
namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>What analytics is told about a challenge.</summary>
internal static class ChallengeReports
{
    private static VantryAnalyticsManager Analytics => VantryAnalyticsManager.Instance;

    extension(CurrentChallengeDetails challenge)
    {
        public void ReportReceived()
        {
            // Needs all three objectives; details made from a level alone have none, and the index
            // would throw.
            var (a, b, c) = (challenge.objectives[0], challenge.objectives[1], challenge.objectives[2]);
            Analytics.DispatchDailyChallengeEvent(
                a.details, b.details, c.details, challenge.cohort, a.difficulty, b.difficulty, c.difficulty,
                $"{a.points}", $"{b.points}", $"{c.points}", TimeUntil(challenge.NextChallengeDate),
                a.MachineList, b.MachineList, c.MachineList, challenge.challengeID);
        }

        public void ReportCompleted(CurrentChallengeObjectiveDetails objective) => Analytics.DispatchOneChallengeCompleteEvent(
            objective.details, objective.difficulty, $"{objective.points}", challenge.TimeOnPanel, challenge.cohort,
            objective.MachineList, challenge.challengeID);

        public void ReportAllCompleted() => Analytics.DispatchAllChallengesCompleteEvent(
            $"{challenge.reward}", challenge.TimeOnPanel, challenge.cohort, challenge.challengeID);

        public void ReportPaid() =>
            Analytics.DispatchCurrencyAddEvent("daily_challenge", "coins", $"{challenge.reward}", "-", "-", "-", "-");

        // Follows the same rule as the countdown over the vault: time to the end while the
        // challenge runs, and time to the next one once it is claimed or past its end.
        private string TimeOnPanel => TimeUntil(challenge.IsOver ? challenge.NextChallengeDate : challenge.endDate);
    }

    /// <summary>
    /// The colons are escaped because a custom TimeSpan format does not take them bare; 90 minutes
    /// gives 01:30:00.
    /// </summary>
    private static string TimeUntil(DateTime utc) => (utc - Clock.UtcNow).ToString(@"hh\:mm\:ss");
}
