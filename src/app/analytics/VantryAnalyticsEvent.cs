using static Corvane.GridloVantry.Analytics.AnalyticsConstants;

namespace Corvane.GridloVantry.Analytics;

/// <summary>One event on its way to the providers: a name and the three fields that every event carries.</summary>
public sealed class VantryAnalyticsEvent(string type = None, string? se1 = None, string? se2 = None, string? se3 = None)
{
    // The attribution service's event tokens, as set up on its dashboard for the Google and the Amazon store.
    public const string ADJUST_GAME_OPEN = "gpgame";
    public const string ADJUST_TUTORIAL_COMPLETE = "gptutr";
    public const string ADJUST_LEVEL_COMPLETE = "gplevl";
    public const string ADJUST_LOGIN = "gplogn";
    public const string ADJUST_AD_VIEW = "gpadvw";
    public const string ADJUST_STORE_OPEN = "gpstor";
    public const string ADJUST_FIRST_PURCHASE = "gpbuy1";
    public const string ADJUST_PURCHASE = "gpbuyn";
    public const string AMZ_ADJUST_GAME_OPEN = "azgame";
    public const string AMZ_ADJUST_TUTORIAL_COMPLETE = "aztutr";
    public const string AMZ_ADJUST_LEVEL_COMPLETE = "azlevl";
    public const string AMZ_ADJUST_LOGIN = "azlogn";
    public const string AMZ_ADJUST_AD_VIEW = "azadvw";
    public const string AMZ_ADJUST_STORE_OPEN = "azstor";
    public const string AMZ_ADJUST_FIRST_PURCHASE = "azbuy1";
    public const string AMZ_ADJUST_PURCHASE = "azbuyn";

    public string eventName { get; set; } = type;

    public string? se1 { get; set; } = se1;

    public string? se2 { get; set; } = se2;

    public string? se3 { get; set; } = se3;

    public VantryAnalyticsEvent Clone() => (VantryAnalyticsEvent)MemberwiseClone();
}
