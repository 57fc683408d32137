/*
 * Checks that the crash reporter and the marketing recorder journal a table as it was when they
 * were called, even if the caller changes it afterwards. The test blocks the journal's worker,
 * makes the call through Report, changes the table with the action it gets back, and then lets the
 * worker go on.
 */
using Corvane.GridloVantry.Desktop.Standins;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Desktop.Standins;

public sealed class RecorderTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly AnalyticsJournal journal;

    public RecorderTests() => journal = new AnalyticsJournal(folder.Path, TimeProvider.System);

    public void Dispose()
    {
        journal.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("crashes error")]
    [InlineData("marketing track")]
    [InlineData("marketing attributes")]
    public void A_table_handed_in_is_reported_as_it_was_at_the_call(string call)
    {
        // The worker is held on a line of its own until the caller has changed its table.
        using var writing = new ManualResetEventSlim();
        journal.Record("test", "held", new Held(writing));
        try
        {
            Report(call)("game");
        }
        finally
        {
            // In a finally because the worker waits without a time limit and would stay blocked if
            // the call above threw.
            writing.Set();
        }

        journal.Flush();
        Assert.Contains("\"place\":\"lobby\"", File.ReadLines(journal.FilePath).Last());
    }

    /// <summary>Makes the call with a table of its own, and gives back a way to change its place.</summary>
    private Action<string> Report(string call)
    {
        var table = new Dictionary<string, object?> { ["place"] = "lobby" };
        switch (call)
        {
            case "crashes error":
                // TrackError takes strings as values, so this case has its own table, and the
                // action returned must change that one.
                var properties = new Dictionary<string, string> { ["place"] = "lobby" };
                new CrashReporterStandin(journal).TrackError(new IOException("lost"), properties);
                return place => properties["place"] = place;
            case "marketing track":
                new MarketingRecorder(journal).Track("visit", table);
                break;
            default:
                new MarketingRecorder(journal).SetUserAttributes(table);
                break;
        }

        return place => table["place"] = place;
    }

    private sealed class Held(ManualResetEventSlim writing)
    {
        /// <summary>
        /// The wait happens when the property is read, which is when the journal turns the object
        /// into text, not when Record is called.
        /// </summary>
        public bool Released => writing.Wait(Timeout.Infinite);
    }
}
