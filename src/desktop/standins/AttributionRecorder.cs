/*
 * Turns each SDK call into one journal entry. Start and Track choose the fields to keep, and
 * Record files them under the registry's attribution name.
 */
using Tarrow.Analytics;
using Tarrow.Plugins;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>Stands in for the attribution SDK, and writes its calls to the journal without the app's token and secret.</summary>
public sealed class AttributionRecorder(AnalyticsJournal journal) : IAttributionSdk
{
    /// <summary>
    /// Fields are picked one by one, so a new setting stays out of the journal until it is added
    /// here.
    /// </summary>
    public void Start(AttributionSettings settings) => Record("start", new
    {
        environment = settings.IsSandbox ? "sandbox" : "production",
        logLevel = settings.LogLevel.ToString(),
        allowSuppress = settings.AllowSuppressLogLevel,
        eventBuffering = settings.EventBuffering,
        sendInBackground = settings.SendInBackground,
        launchDeferredDeeplink = settings.LaunchDeferredDeeplink,
    });

    public void Track(AttributionEvent tracked)
    {
        // Any revenue that is not null, 0 included, takes this branch, and its entry leaves out
        // the callback parameters. The other branch copies them, since the journal writes later.
        if (tracked.Revenue is { } revenue)
            Record("trackRevenue", new { @event = tracked.Token, revenue, currency = tracked.Currency });
        else
            Record("track", new { @event = tracked.Token, parameters = tracked.CallbackParameters.ToDictionary() });
    }

    private void Record(string call, object details) => journal.Record(AnalyticsRegistry.Attribution, call, details);
}
