namespace Tarrow.Crashes;

/// <summary>Starts the device's crash reporter, if it has one, and passes on every exception that reaches the engine.</summary>
public sealed class CrashReporting(CrashReporterSettings settings) : Component
{
    public static ICrashReporter? Reporter => World.Current.Services.Find<ICrashReporter>();

    protected override void Awake()
    {
        Reporter?.Start(settings);
        World.Logged += ReportException;
    }

    protected override void OnDestroy() => World.Logged -= ReportException;

    private static void ReportException(LogEntry entry)
    {
        if (entry.Exception is { } exception)
            Reporter?.TrackUnhandled(exception);
    }
}
