/*
 * Checks when rewarded videos and interstitials may be shown. Group turns a line of settings into
 * a config group, and AdRules first converts stored texts into a count or a number of days, then
 * decides. The time is passed in as Now, so the results don't depend on the day of the run.
 */
using Assets.Scripts.Config;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Store.Ads;
using static Tarrow.GameHub.GameService;

namespace Vantry.Tests.Store;

public sealed class AdRulesTests
{
    /// <summary>
    /// Five seconds past midnight UTC, so a stamp six seconds older already belongs to another day.
    /// </summary>
    private static readonly DateTime Now = new(2030, 3, 13, 0, 0, 5, DateTimeKind.Utc);

    /// <summary>
    /// A count of 5 blocks only with a readable stamp of the same day. With another day, another
    /// date format or the count "many" it is taken as none, while three videos in this run block
    /// regardless.
    /// </summary>
    [Theory]
    [InlineData("true", 2, "4", "2030-03-13 00:00:00Z", true)]
    [InlineData("true", 0, "5", "2030-03-13 00:00:00Z", false)]
    [InlineData("true", 0, "5", "2030-03-12 23:59:59Z", true)]
    [InlineData("true", 0, "5", "2030-03-13T00:00:00Z", true)]
    [InlineData("true", 0, "many", "2030-03-13 00:00:00Z", true)]
    [InlineData("true", 3, null, null, false)]
    [InlineData("false", 0, null, null, false)]
    public void VideosAreCappedForTheRunAndForTheUtcDay(string enabled, int thisRun, string? count, string? stamp, bool allowed)
    {
        using var world = new TestWorld();
        var caps = new ConfigGroupRVA(Group($"GP_Enabled={enabled} MaxAdsPerSession=3 MaxAdsPerDay=5 Amount=100"));

        Assert.Equal(allowed, AdRules.AllowsVideo(caps, thisRun, AdRules.CountToday(count, stamp, Now)));
    }

    /// <summary>
    /// The time must exceed 600 seconds, two full days are enough, spending must stay below 5, and
    /// rounds must be a multiple of the cadence, as 6 is of 3. A cadence of 0 forbids the ad
    /// instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData("true", 3, 601, "2030-03-11T00:00:05Z", 4, 6, true)]
    [InlineData("true", 3, 601, "long ago", 0, 0, true)]
    [InlineData("true", 3, 601, "2030-03-11T00:00:05Z", 4, 7, false)]
    [InlineData("true", 3, 601, "2030-03-11T00:00:05Z", 5, 6, false)]
    [InlineData("true", 3, 601, "2030-03-11T00:00:06Z", 4, 6, false)]
    [InlineData("true", 3, 601, "", 4, 6, false)]
    [InlineData("true", 3, 600, "2030-03-11T00:00:05Z", 4, 6, false)]
    [InlineData("true", 0, 601, "2030-03-11T00:00:05Z", 4, 6, false)]
    [InlineData("false", 3, 601, "2030-03-11T00:00:05Z", 4, 6, false)]
    public void AnInterstitialNeedsEveryRuleToHold(
        string enabled, int cadence, int seconds, string created, int spent, int rounds, bool allowed)
    {
        using var world = new TestWorld();
        var rules = new ConfigGroupInterstitials(Group(
            $"GP_Enabled={enabled} GP_Cadence={cadence} "
            + "GP_MinSessionTimeSeconds=600 GP_DaysSinceInstall=2 GP_PurchaseThreshold=5"));

        Assert.Equal(allowed, AdRules.AllowsInterstitial(rules, seconds, AdRules.DaysSince(created, Now), spent, rounds));
    }

    /// <summary>
    /// Spaces and equals signs separate the settings, so no value may contain them.
    /// </summary>
    private static ConfigAPI.ConfigGroup Group(string settings) => new()
    {
        Data = [.. settings.Split(' ').Select(pair => pair.Split('='))
            .Select(pair => new ConfigAPI.KeyValue { Key = pair[0], Value = pair[1] })],
    };
}
