using System.Globalization;
using Assets.Scripts.Config;

namespace Corvane.GridloVantry.Store.Ads;

/// <summary>When an ad may be shown.</summary>
public static class AdRules
{
    /// <summary>"2024-05-01 13:45:07Z".</summary>
    public const string StampFormat = "u";

    private const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static bool AllowsVideo(ConfigGroupRVA caps, int thisSession, int today) =>
        caps.Enabled && thisSession < caps.MaxAdsPerSession && today < caps.MaxAdsPerDay;

    /// <summary>A cadence below 1 means never.</summary>
    public static bool AllowsInterstitial(
        ConfigGroupInterstitials rules, double sessionSeconds, int days, int spent, int rounds) =>
        rules is { Enabled: true, Cadence: > 0 }
        && sessionSeconds > rules.MinSessionTimeSeconds
        && days >= rules.DaysSinceInstall
        && spent < rules.PurchaseThreshold
        && rounds % rules.Cadence == 0;

    /// <summary>A stored count holds only on the UTC day of its stamp.</summary>
    public static int CountToday(string? count, string? stamp, DateTime utcNow) =>
        DateTime.TryParseExact(stamp, StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var counted)
        && counted.Date == utcNow.Date
            ? Count(count)
            : 0;

    public static int Count(string? stored) => int.TryParse(stored, CultureInfo.InvariantCulture, out var count) ? count : 0;

    /// <summary>In whole days. No date counts as now, and an unreadable one as ages ago.</summary>
    public static int DaysSince(string? date, DateTime utcNow) => string.IsNullOrEmpty(date)
        ? 0
        : (utcNow - (DateTime.TryParse(date, CultureInfo.InvariantCulture, AsUtc, out var then) ? then : DateTime.MinValue)).Days;
}
