namespace Tarrow.Plugins;

/// <summary>How much the attribution SDK logs.</summary>
public enum AdjustLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
