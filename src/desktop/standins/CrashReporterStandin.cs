using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Tarrow.Crashes;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>Writes crash reports to the journal, so that none leaves the machine.</summary>
public sealed partial class CrashReporterStandin(AnalyticsJournal journal) : ICrashReporter
{
    private const string Service = "crashes";

    private readonly ConcurrentDictionary<string, string> metadata = new();

    public void Start(CrashReporterSettings settings) => journal.Record(Service, "start", new
    {
        distribution = settings.Distribution,
        analytics = settings.Analytics,
        crashes = settings.Crashes,
    });

    // What brings the game down next may leave the journal no time to write it later.
    public void TrackUnhandled(Exception exception)
    {
        Report("unhandled", exception, properties: null);
        journal.Flush();
    }

    public void TrackError(Exception error, IReadOnlyDictionary<string, string>? properties = null) =>
        Report("error", error, properties);

    public void SetUserMetadata(string key, string value) => metadata[key] = value;

    private void Report(string call, Exception exception, IReadOnlyDictionary<string, string>? properties) =>
        journal.Record(Service, call, new
        {
            type = exception.GetType().FullName,
            message = QueryString().Replace(exception.Message, "?..."),
            stack = exception.StackTrace,

            // As they are now: the line is written later, and the caller's table or the metadata may change meanwhile.
            properties = properties is null ? null : new Dictionary<string, string>(properties),
            metadata = new Dictionary<string, string>(metadata),
        });

    // A message may quote an address, and an address may carry the session hash or a provider's token.
    [GeneratedRegex(@"\?\S+=\S*")]
    private static partial Regex QueryString();
}
