using Tarrow.Plugins;

namespace Tarrow.Core;

/// <summary>The SDK settings of one store's build.</summary>
public sealed class PlatformConfig
{
    public string? AdjustAppToken { get; init; }
    public bool AdjustEnableEventBuffering { get; init; }
    public bool AdjustIsSandbox { get; init; }
    public AdjustLogLevel AdjustLogLevel { get; init; } = AdjustLogLevel.Info;

    /// <summary>The event token for revenue; empty keeps revenue from the attribution service.</summary>
    public string AdjustRevenueTrackingEvent { get; init; } = "";

    // The attribution app secret: its id and its four parts.
    public long secretId { get; init; }
    public long info1 { get; init; }
    public long info2 { get; init; }
    public long info3 { get; init; }
    public long info4 { get; init; }

    // Who we are to the publisher's analytics plug-in.
    public string HLAGameId { get; init; } = "0";
    public string HLAAppId { get; init; } = "0";
    public string HLAToken { get; init; } = "0";
    public string? HLAUserId { get; init; }

    public string? IronSourceID { get; init; }
    public string? EngineAnalyticsProjectID { get; init; }
}
