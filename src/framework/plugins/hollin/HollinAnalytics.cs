/*
 * Splits event logging into a shared check and a platform step: LogEvent rejects a null name, then
 * hands over to the subclass's LogEventPlatform. Pause and resume do nothing unless overridden.
 * The two Android purchase calls log an error by default, so a back-end overrides them only if it
 * can record such purchases.
 */
namespace Tarrow.Plugins.Hollin;

/// <summary>The publisher plug-in's back-end on one platform.</summary>
public abstract class HollinAnalytics
{
    public const string UnknownVersion = "?.?.?";

    public virtual string SDKVersion => UnknownVersion;

    public abstract void Initialize(HollinAppInfo appInfo, HollinAnalyticsDebugSettings debugSettings);

    public abstract void Destroy();

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    /// <summary>
    /// Not virtual, so an event that comes through here reaches LogEventPlatform with a non-null
    /// name; the other strings may still be null.
    /// </summary>
    public void LogEvent(string? name, string? se1, string? se2, string? se3, string? ext) =>
        LogEventPlatform(name ?? throw new NullReferenceException("name is null"), se1, se2, se3, ext);

    public virtual void LogAndroidGoogleInAppPurchase(
        string productType, string? sku, string price, long purchaseTime, string? orderId, string? priceCurrencyCode) =>
        Log.Error("Can't log Google In-App Purchase: Android player only");

    public virtual void LogAndroidAmazonInAppPurchase(
        string productType, string? sku, string price, DateTime purchaseDate, string? receiptId, string? marketplace) =>
        Log.Error("Can't log Amazon In-App Purchase: Android player only");

    protected abstract void LogEventPlatform(string name, string? se1, string? se2, string? se3, string? ext);
}
