/*
 * Creates a persistent node for the attribution host, then starts the SDK through it with the
 * platform's configured settings. IAttributionSdk must already be registered, because the host
 * looks it up when started.
 */
using Tarrow.Core;

namespace Tarrow.Plugins;

/// <summary>Starts the attribution SDK. The framework root finds this class by name at boot.</summary>
public static class AdjustInit
{
    public static void Initialize(Config config)
    {
        var platform = config.Platform;
        var host = new Node("Adjust") { Persistent = true }.Add<AttributionHost>();
        // The background and deep-link switches come from the host's own defaults, false and true,
        // not from the config.
        host.StartSdk(new AttributionSettings
        {
            AppToken = platform.AdjustAppToken,
            IsSandbox = platform.AdjustIsSandbox,
            LogLevel = platform.AdjustLogLevel,
            AllowSuppressLogLevel = platform.AdjustLogLevel == AdjustLogLevel.Suppress,
            EventBuffering = platform.AdjustEnableEventBuffering,
            SendInBackground = host.SendInBackground,
            LaunchDeferredDeeplink = host.LaunchDeferredDeeplink,
            AppSecret = (platform.secretId, platform.info1, platform.info2, platform.info3, platform.info4),
        });
    }
}
