namespace Tarrow.Plugins;

/// <summary>What the attribution SDK is started with.</summary>
public sealed class AttributionSettings
{
    public required string? AppToken { get; init; }

    public required bool IsSandbox { get; init; }

    public required AdjustLogLevel LogLevel { get; init; }

    /// <summary>The SDK honours <see cref="AdjustLogLevel.Suppress"/> only when this is set.</summary>
    public required bool AllowSuppressLogLevel { get; init; }

    public required bool EventBuffering { get; init; }

    public required bool SendInBackground { get; init; }

    public required bool LaunchDeferredDeeplink { get; init; }

    public required (long Id, long Info1, long Info2, long Info3, long Info4) AppSecret { get; init; }
}
