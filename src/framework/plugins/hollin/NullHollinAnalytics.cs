namespace Tarrow.Plugins.Hollin;

/// <summary>The back-end of a platform that the plug-in does not support: it warns once and ignores every event.</summary>
public sealed class NullHollinAnalytics : HollinAnalytics
{
    public NullHollinAnalytics() => Log.Warning("HollinAnalytics warning: platform not supported. All calls will be ignored");

    public override void Initialize(HollinAppInfo appInfo, HollinAnalyticsDebugSettings debugSettings)
    {
    }

    public override void Destroy()
    {
    }

    protected override void LogEventPlatform(string name, string? se1, string? se2, string? se3, string? ext)
    {
    }
}
