using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>
/// The file that stands in for every reporting service: one JSON line a call, in the order of the calls. It may be called
/// from any thread, never outgrows its limit and never throws. A call only takes the time and queues the line: a worker turns
/// it into JSON and writes it, so that the details given must not be changed afterwards. <see cref="Flush"/> and
/// <see cref="Dispose"/> wait until every line called for is written.
/// </summary>
public sealed class AnalyticsJournal(string dataFolder, TimeProvider time, int maxBytes = 2 * 1024 * 1024) : IDisposable
{
    public const string FileName = "analytics.jsonl";

    // The queue is taken under one lock, the file under the other, which a writer holds for all it takes: lines taken by two
    // writers, the worker and a flush, cannot overtake each other.
    private readonly Lock queueGate = new();
    private readonly Lock fileGate = new();
    private readonly Queue<Line> waiting = new();
    private bool isScheduled, isDisposed;

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    /// <summary>Appends a line: the time, the service, the call and the properties of <paramref name="details"/>.</summary>
    public void Record(string service, string call, object? details = null)
    {
        bool schedules, isClosed;
        lock (queueGate)
        {
            waiting.Enqueue(new Line(time.GetUtcNow().UtcDateTime, service, call, details));
            isClosed = isDisposed;
            schedules = !isScheduled && !isClosed;
            isScheduled |= schedules;
        }

        // Serialising, above all a kind of details not seen before, and opening the file cost a frame its milliseconds.
        if (schedules)
            ThreadPool.UnsafeQueueUserWorkItem(static journal => journal.WriteScheduled(), this, preferLocal: false);
        else if (isClosed)
            Flush();
    }

    /// <summary>Writes every line recorded so far before it returns.</summary>
    public void Flush()
    {
        lock (fileGate)
        {
            while (Next() is { } line)
                Write(line);
        }
    }

    /// <summary>Writes what is queued; a line recorded later, as the game quits, is written at once.</summary>
    public void Dispose()
    {
        lock (queueGate)
            isDisposed = true;
        Flush();
    }

    private void WriteScheduled()
    {
        // Cleared before the queue is emptied: a line recorded meanwhile schedules a pass of its own, never waits for none.
        lock (queueGate)
            isScheduled = false;
        Flush();
    }

    private Line? Next()
    {
        lock (queueGate)
            return waiting.TryDequeue(out var line) ? line : null;
    }

    private void Write(Line line)
    {
        try
        {
            var json = new JObject { ["time"] = line.Time, ["service"] = line.Service, ["call"] = line.Call };
            if (line.Details is not null)
                json.Add(JObject.FromObject(line.Details).Properties());
            Append(Encoding.UTF8.GetBytes(json.ToString(Formatting.None) + "\n"));
        }
        catch (Exception)
        {
            // A lost line is not worth disturbing play, and logging it could feed the crash recorder that writes here. On the
            // worker, whatever escaped would end the game.
        }
    }

    private void Append(byte[] line)
    {
        if (line.Length > maxBytes / 2)
            return;

        Directory.CreateDirectory(dataFolder);
        if (new FileInfo(FilePath) is { Exists: true } file && file.Length + line.Length > maxBytes)
            DropOldestLines();

        using var stream = new FileStream(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        if (SeekPastUnfinishedLine(stream))
            stream.WriteByte((byte)'\n');
        stream.Write(line);
    }

    /// <summary>Moves to the end, and says whether a full disk or a kill left half a line there.</summary>
    private static bool SeekPastUnfinishedLine(FileStream stream)
    {
        if (stream.Length == 0)
            return false;

        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte() != '\n';
    }

    /// <summary>Keeps the whole lines that fit in half the limit, so that trimming is rare.</summary>
    private void DropOldestLines()
    {
        var newest = File.ReadAllBytes(FilePath).AsSpan()[^(maxBytes / 2)..];
        AtomicFile.Write(FilePath, newest[(newest.IndexOf((byte)'\n') + 1)..]);
    }

    private sealed record Line(DateTime Time, string Service, string Call, object? Details);
}
