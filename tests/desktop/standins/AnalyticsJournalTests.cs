/*
 * Checks that AnalyticsJournal writes one JSON line per record, in order, within a size limit and
 * in spite of trouble with its file. Tests call Record, then Flush or Dispose so that the lines
 * are on disk, and read the file back. The shared journal is limited to 2000 bytes, and the
 * ordering test makes its own without that limit.
 */
using System.Text.Json.Nodes;
using Corvane.GridloVantry.Desktop.Standins;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Desktop.Standins;

public sealed class AnalyticsJournalTests : IDisposable
{
    private const int Limit = 2000;

    private readonly TempFolder folder = new();
    private readonly AnalyticsJournal journal;

    public AnalyticsJournalTests() => journal = new AnalyticsJournal(folder.Path, TimeProvider.System, Limit);

    public void Dispose()
    {
        journal.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void Keeps_every_line_in_the_order_of_the_calls_from_any_thread_up_to_the_last_before_and_after_quitting()
    {
        using var unbounded = new AnalyticsJournal(folder.Path, TimeProvider.System);
        var (calls, order) = (0, new Lock());
        Parallel.For(0, 4, _ =>
        {
            for (var i = 0; i < 250; i++)
            {
                // The number is taken in the journal's order of calls, which the lock makes the order of the numbers too.
                lock (order)
                    unbounded.Record("service", "call", new { n = calls++ });
            }
        });
        unbounded.Record("service", "quit");
        unbounded.Dispose();
        // A record made after Dispose must still reach the file, and without a Flush.
        unbounded.Record("service", "after");

        var lines = File.ReadLines(unbounded.FilePath).Select(line => JsonNode.Parse(line)!).ToList();
        // Four rounds of 250 calls give 0 to 999. Comparing the sequence also catches lost,
        // doubled or swapped lines.
        Assert.Equal(Enumerable.Range(0, 1000), lines[..^2].Select(line => (int)line["n"]!));
        Assert.Equal(["quit", "after"], lines[^2..].Select(line => (string?)line["call"]));
    }

    [Fact]
    public void Stays_within_its_limit_by_dropping_the_oldest_whole_lines()
    {
        for (var n = 0; n < 200; n++)
        {
            journal.Record("service", "call", new { n, text = "two\nlines, naïve" });
            journal.Flush();
            Assert.InRange(new FileInfo(journal.FilePath).Length, 1, Limit);
        }

        // This text fills the limit by itself, so the line cannot fit. It is left out, and the
        // older lines stay.
        journal.Record("service", "call", new { n = -1, text = new string('x', Limit) });
        journal.Flush();

        var kept = File.ReadLines(journal.FilePath).Select(line => (int)JsonNode.Parse(line)!["n"]!).ToList();
        Assert.True(kept.Count > 5);
        // The survivors are the newest without a gap: if 12 are kept, they are 188 to 199.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count), kept);
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Survives_an_unwritable_file_and_a_half_written_line()
    {
        // A directory under the file's name makes writing fail. The record is lost, but neither
        // Record nor Flush may throw.
        Directory.CreateDirectory(journal.FilePath);
        journal.Record("service", "lost");
        journal.Flush();
        Directory.Delete(journal.FilePath);

        File.WriteAllText(journal.FilePath, """{"time":"20""");
        journal.Record("service", "kept");
        journal.Flush();

        Assert.Equal("kept", (string?)JsonNode.Parse(File.ReadAllLines(journal.FilePath)[1])!["call"]);
    }
}
