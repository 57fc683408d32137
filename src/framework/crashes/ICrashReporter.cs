namespace Tarrow.Crashes;

/// <summary>The crash-reporting service's SDK. It may be called from any thread and never throws.</summary>
public interface ICrashReporter
{
    void Start(CrashReporterSettings settings);

    /// <summary>Reports an exception that no code of the app caught.</summary>
    void TrackUnhandled(Exception exception);

    /// <summary>Reports an error that the app has dealt with.</summary>
    void TrackError(Exception error, IReadOnlyDictionary<string, string>? properties = null);

    /// <summary>Attaches a value, such as the player's id, to every later report.</summary>
    void SetUserMetadata(string key, string value);
}

/// <summary>Which of the service's features to start.</summary>
public sealed record CrashReporterSettings(bool Distribution, bool Analytics, bool Crashes);
