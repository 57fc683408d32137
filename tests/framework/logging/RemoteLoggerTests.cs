/*
 * Drives RemoteLogger and SearchServer against a loopback server that the test thread plays
 * itself. A request must therefore be under way before Serve is called, and nothing that runs
 * before Serve may wait for the answer. The tests and the logger meet in the world's data folder,
 * where records wait in a spool file until a batch is sent.
 */
using System.Text;
using System.Text.RegularExpressions;
using Corvane.GridloVantry.Harness;
using Tarrow.Analytics;
using Tarrow.Core;
using Tarrow.Cryptography;
using Tarrow.Logging;

namespace Vantry.Tests.Framework.Logging;

public sealed class RemoteLoggerTests : IDisposable
{
    private readonly LoopbackIndex server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_thread_sends_the_enciphered_spool_to_the_days_index_and_stops_without_waiting_out_its_interval()
    {
        // Using variables are disposed in reverse order, so the logger goes before the world whose
        // folder holds its spool.
        using var t = NewWorld();
        t.ExpectError("RemoteLogger is not running");
        server.Open();
        using var logger = NewLogger();
        logger.Log(Record("first"));
        logger.Log(Record("second"));
        Assert.DoesNotContain("first", File.ReadAllText(Spool(t)));

        logger.Start();
        // The send interval is a day and Serve gives up after 90 seconds, so a thread that slept
        // before its first send would fail here, and a Stop that waited for the interval would
        // hang.
        var lines = server.Serve();
        logger.Stop();

        // The pattern pins all but the id, so the two action lines can differ only there.
        var action = new Regex("""^{"create":{"_index":"logs-2030\.03\.13","_type":"logs","_id":"[0-9a-f-]{36}"}}$""");
        Assert.All([lines[0], lines[2]], line => Assert.Matches(action, line));
        Assert.NotEqual(lines[0], lines[2]);
        Assert.Equal(["""{"text":"first"}""", """{"text":"second"}"""], Documents(lines));
        // The wildcard covers both the spool and the batch in transit, data4t.txt.
        Assert.Empty(Directory.GetFiles(t.DataFolder, "data4*"));
    }

    [Fact]
    public void A_batch_is_kept_while_the_server_is_unreachable_and_dropped_once_it_is_refused()
    {
        using var t = NewWorld();
        // The server is bound but not yet listening, so this flush is refused; disposing the
        // logger leaves the record only on disk for the next one.
        using (var offline = NewLogger())
        {
            offline.Log(Record("kept"));
            offline.Flush();
        }

        server.Open();
        using (var online = NewLogger())
        {
            online.Flush();
            Assert.Equal(["""{"text":"kept"}"""], Documents(server.Serve(status: 500)));
        }

        Assert.False(File.Exists(Spool(t)));
    }

    [Fact]
    public void A_batch_left_in_transit_goes_first_without_its_damaged_lines()
    {
        using var t = NewWorld();
        t.ExpectError("Bad data deserialized from remote logging: ");
        server.Open();
        using var logger = NewLogger();
        // The newline ends the damaged line, so the record logged next is appended on a line of
        // its own before the file is moved.
        File.WriteAllText(Spool(t), "not an envelope\n");
        logger.Log(Record("old"));
        File.Move(Spool(t), Path.Combine(t.DataFolder, "data4t.txt"));
        logger.Log(Record("new"));

        // Both flushes return before anything is served; their connections wait in the listen
        // queue, and the two Serve calls take them in order.
        logger.Flush();
        logger.Flush();

        Assert.Equal(["""{"text":"old"}"""], Documents(server.Serve()));
        Assert.Equal(["""{"text":"new"}"""], Documents(server.Serve()));
    }

    [Fact]
    public void The_spool_is_sealed_with_the_configured_key_and_no_installation_key_is_made()
    {
        using var t = NewWorld();
        // The bytes 100 to 131 make a 32-byte key, the AES-256 size.
        byte[] key = [.. Enumerable.Range(100, 32).Select(n => (byte)n)];
        TarrowManager.Instance.Config = new() { RemoteLogEncryptionKey = Convert.ToBase64String(key) };
        using (var logger = NewLogger())
            logger.Log(Record("sealed"));

        var line = Assert.Single(File.ReadAllLines(Spool(t)));
        Assert.Equal("""{"text":"sealed"}""", Encoding.UTF8.GetString(EncryptUtils.DecryptAES(Convert.FromBase64String(line), key)));
        Assert.False(File.Exists(Path.Combine(t.DataFolder, InstallationKey.FileName)));
    }

    /// <summary>
    /// An item without a create entry is skipped, so three items give two statuses. Text that is
    /// not JSON gives no items but is no error by itself; only the status code decides that.
    /// </summary>
    [Theory]
    [InlineData(200, """{"items":[{"create":{"status":201}},{"create":{"status":409}},{}]}""", new[] { 201, 409 })]
    [InlineData(200, "<html>", new int[0])]
    [InlineData(503, "{}", new int[0])]
    public void The_response_carries_as_much_of_the_answer_as_makes_sense(int status, string answer, int[] items)
    {
        using var t = NewWorld();
        server.Open();
        SearchServer.Response? response = null;
        using (var client = SearchServer.Create(server.Address))
        {
            client.CreateIndex(Record("any"), given => response = given);
            server.Serve(status, answer);
        }

        Assert.Equal((status, status != 200), (response!.ReponseCode, response.ErrorOccured));
        Assert.Equal(items, response.Items.Select(item => item.Status));
    }

    private static TestWorld NewWorld()
    {
        var t = new TestWorld();
        t.AllowError("RemoteLogger is not running");
        new Node("Tarrow").Add<TarrowManager>().Config = new();
        return t;
    }

    private RemoteLogger NewLogger() => new(new() { EndPoint = server.Address, IndexPrefix = "logs", SendIntervalSecs = 86_400 });

    private static string Spool(TestWorld t) => Path.Combine(t.DataFolder, "data4.txt");

    private static Dictionary<string, object?> Record(string text) => new() { ["text"] = text };

    /// <summary>
    /// A bulk body alternates action and document, so the odd indexes 1, 3 and so on are the
    /// documents.
    /// </summary>
    private static IEnumerable<string> Documents(string[] bulkLines) => bulkLines.Where((_, index) => index % 2 == 1);
}
