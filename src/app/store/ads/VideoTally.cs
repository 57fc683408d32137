/*
 * Keeps the three video counts: CountWatched raises the lifetime total, and CountClaimed the
 * session and daily ones that AdRules checks against its caps.
 */
using System.Globalization;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Store.Ads;

/// <summary>Counts rewarded videos: for this run here, for the day on the server, and for all time on the device.</summary>
internal sealed class VideoTally
{
    private const string TodayKey = UserDataKeys.RVA_WATCHED_TODAY, StampKey = UserDataKeys.RVA_WATCHED_TODAY_TIMESTAMP;

    public static int Today =>
        AdRules.CountToday(App.Instance.GetUserData(TodayKey), App.Instance.GetUserData(StampKey), Clock.UtcNow);

    public int RVAsPlayedThisSession { get; private set; }

    public static void CountWatched() => Preferences.Current.SetInt(
        VantryAdManager.PLAYER_PREFS_RVA_TOTAL, Preferences.Current.GetInt(VantryAdManager.PLAYER_PREFS_RVA_TOTAL) + 1);

    public void CountClaimed()
    {
        var stamp = Clock.UtcNow.ToString(AdRules.StampFormat, CultureInfo.InvariantCulture);
        // Today must be read before the new stamp is stored. With yesterday's stamp it gives 0 and
        // 1 is written; with the stamp renewed first, yesterday's 4 would count as today's and
        // become 5.
        App.Instance.SetUserData(TodayKey, (Today + 1).ToString(CultureInfo.InvariantCulture), isPublic: false);
        App.Instance.SetUserData(StampKey, stamp, isPublic: false);
        RVAsPlayedThisSession++;
    }
}
