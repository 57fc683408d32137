/*
 * Carries out the plug-in's operations by calling static methods of the Android class by name.
 * Initialize obtains that class and must come first; until then, and after Destroy, the other
 * calls do nothing.
 */
namespace Tarrow.Plugins.Hollin;

/// <summary>The back-end that calls into the plug-in's Android class.</summary>
public sealed class AndroidHollinAnalytics : HollinAnalytics
{
    /// <summary>
    /// Doubles as the state flag: non-null only between Initialize and Destroy.
    /// </summary>
    private IHollinNativeClass? plugin;

    /// <summary>
    /// Falls back to UnknownVersion before initialisation, and also when the native call returns
    /// something other than a string.
    /// </summary>
    public override string SDKVersion => plugin?.CallStatic("getSDKVersion") as string ?? UnknownVersion;

    public override void Initialize(HollinAppInfo appInfo, HollinAnalyticsDebugSettings debugSettings)
    {
        plugin = World.Current.Services.Get<IHollinNativeClass>();
        // Arguments are positional, with the game id ahead of the app id.
        plugin.CallStatic(
            "initialize", HollinAnalyticsPlugin.WrapperVersion, appInfo.gameId, appInfo.appId, appInfo.token,
            debugSettings.debugMode);
    }

    public override void Destroy()
    {
        // The native call needs the reference, so it is cleared afterwards; a second Destroy then
        // does nothing.
        plugin?.CallStatic("destroy");
        plugin = null;
    }

    public override void OnPause() => plugin?.CallStatic("onPause");

    public override void OnResume() => plugin?.CallStatic("onResume");

    public override void LogAndroidGoogleInAppPurchase(
        string productType, string? sku, string price, long purchaseTime, string? orderId, string? priceCurrencyCode) =>
        plugin?.CallStatic("logGoogleInAppPurchase", productType, sku, price, purchaseTime, orderId, priceCurrencyCode);

    /// <summary>The date goes in seconds since 1970, like the time of a Google purchase.</summary>
    public override void LogAndroidAmazonInAppPurchase(
        string productType, string? sku, string price, DateTime purchaseDate, string? receiptId, string? marketplace) =>
        plugin?.CallStatic(
            "logAmazonInAppPurchase", productType, sku, price, new DateTimeOffset(purchaseDate).ToUnixTimeSeconds(), receiptId,
            marketplace);

    protected override void LogEventPlatform(string name, string? se1, string? se2, string? se3, string? ext) =>
        plugin?.CallStatic("logEvent", name, se1, se2, se3, ext);
}
