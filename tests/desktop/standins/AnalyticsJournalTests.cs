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

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Stays_within_its_limit_by_dropping_the_oldest_whole_lines()
    {
        for (var n = 0; n < 200; n++)
        {
            journal.Record("service", "call", new { n, text = "two\nlines, naïve" });
            Assert.InRange(new FileInfo(journal.FilePath).Length, 1, Limit);
        }

        journal.Record("service", "call", new { n = -1, text = new string('x', Limit) });

        var kept = File.ReadLines(journal.FilePath).Select(line => (int)JsonNode.Parse(line)!["n"]!).ToList();
        Assert.True(kept.Count > 5);
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count), kept);
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void Survives_an_unwritable_file_and_a_half_written_line()
    {
        Directory.CreateDirectory(journal.FilePath);
        journal.Record("service", "lost");
        Directory.Delete(journal.FilePath);

        File.WriteAllText(journal.FilePath, """{"time":"20""");
        journal.Record("service", "kept");

        Assert.Equal("kept", (string?)JsonNode.Parse(File.ReadAllLines(journal.FilePath)[1])!["call"]);
    }
}
