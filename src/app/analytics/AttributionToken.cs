/*
 * Holds, for each attribution event, the token of either store, both taken from the constants of
 * VantryAnalyticsEvent. The catalogues pass one of these fixed pairs to Attribute, and
 * ForRunningStore picks the half that fits the platform.
 */
using static Corvane.GridloVantry.Analytics.VantryAnalyticsEvent;

namespace Corvane.GridloVantry.Analytics;

/// <summary>An attribution event's pair of tokens, of which the running store's is sent.</summary>
internal sealed record AttributionToken(string Google, string Amazon)
{
    /// <summary>
    /// Google's token goes first in each pair. Both are plain strings, so a swapped pair would
    /// still compile.
    /// </summary>
    public static readonly AttributionToken GameOpen = new(ADJUST_GAME_OPEN, AMZ_ADJUST_GAME_OPEN);
    public static readonly AttributionToken TutorialComplete = new(ADJUST_TUTORIAL_COMPLETE, AMZ_ADJUST_TUTORIAL_COMPLETE);
    public static readonly AttributionToken LevelComplete = new(ADJUST_LEVEL_COMPLETE, AMZ_ADJUST_LEVEL_COMPLETE);
    public static readonly AttributionToken Login = new(ADJUST_LOGIN, AMZ_ADJUST_LOGIN);
    public static readonly AttributionToken AdView = new(ADJUST_AD_VIEW, AMZ_ADJUST_AD_VIEW);
    public static readonly AttributionToken StoreOpen = new(ADJUST_STORE_OPEN, AMZ_ADJUST_STORE_OPEN);
    public static readonly AttributionToken FirstPurchase = new(ADJUST_FIRST_PURCHASE, AMZ_ADJUST_FIRST_PURCHASE);
    public static readonly AttributionToken Purchase = new(ADJUST_PURCHASE, AMZ_ADJUST_PURCHASE);

    /// <summary>
    /// Any platform other than Amazon's gets the Google token.
    /// </summary>
    public string ForRunningStore => AppInfo.IsAmazonPlatform ? Amazon : Google;
}
