/*
 * Start calls Init, which picks the back-end once and keeps it for all later calls. Events and
 * Android purchases go through BackEndFor, which logs an error and returns null while there is no
 * back-end, and the call is then dropped. Pause and resume go to the same back-end but are skipped
 * silently when it is missing.
 */
namespace Tarrow.Plugins.Hollin;

/// <summary>
/// The app's side of the publisher's analytics plug-in: it holds the app's identity, brings the platform's back-end up when it
/// starts, and passes on events, purchases, pause and resume.
/// </summary>
public sealed class HollinAnalyticsPlugin : Component
{
    public const string WrapperVersion = "1.7.1";

    private HollinAnalytics? hollinAnalytics;

    public string? GameId { get; init; } = "0";

    public string? AppId { get; init; } = "0";

    public string? Token { get; init; } = "0";

    public string? UserId { get; init; }

    public bool DebugMode { get; init; }

    public string SDKVersion => HollinAnalytics.UnknownVersion;

    public void Init()
    {
        if (hollinAnalytics is not null)
            return;

        // Throws when the game id, app id or token is null. The field is not set yet at that
        // point, so logging keeps reporting an uninitialized plug-in.
        var appInfo = new HollinAppInfo(GameId, AppId, Token, UserId);
        // The presence of the native class is the platform test; without it the null back-end is
        // chosen, which warns and ignores events.
        var isAndroid = World.Services.Find<IHollinNativeClass>() is not null;
        hollinAnalytics = isAndroid ? new AndroidHollinAnalytics() : new NullHollinAnalytics();
        hollinAnalytics.Initialize(appInfo, new HollinAnalyticsDebugSettings(DebugMode));
    }

    public void LogEvent(string? name, IReadOnlyDictionary<string, object?>? ext = null) => LogEvent(name, null, null, null, ext);

    /// <summary>
    /// With no back-end the null-conditional call skips its arguments too, so ext is not turned
    /// into text and a null name does not throw.
    /// </summary>
    public void LogEvent(string? name, string? se1, string? se2, string? se3, IReadOnlyDictionary<string, object?>? ext = null) =>
        BackEndFor("event")?.LogEvent(name, se1, se2, se3, ExtensionString.CreateExtString(ext));

    public void LogAndroidGoogleInAppPurchase(
        string productType, string? sku, string price, long purchaseTime, string? orderId, string? priceCurrencyCode) =>
        BackEndFor("Google Play In-App purchase")
            ?.LogAndroidGoogleInAppPurchase(productType, sku, price, purchaseTime, orderId, priceCurrencyCode);

    public void LogAndroidAmazonInAppPurchase(
        string productType, string? sku, string price, DateTime purchaseDate, string? receiptId, string? marketplace) =>
        BackEndFor("Amazon In-App purchase")
            ?.LogAndroidAmazonInAppPurchase(productType, sku, price, purchaseDate, receiptId, marketplace);

    public void LogIOSPaymentTransaction(string identifier, string productIdentifier, int quantity, DateTime date) =>
        Log.Error("Can't log payment transaction: iOS player only");

    protected override void Start() => Init();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            hollinAnalytics?.OnPause();
        else
            hollinAnalytics?.OnResume();
    }

    private HollinAnalytics? BackEndFor(string subject)
    {
        if (hollinAnalytics is null)
            Log.Error($"Can't log {subject}: HollinAnalytics is not initialized");
        return hollinAnalytics;
    }
}
