using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.GridloVantry.Desktop.Standins;

/// <summary>
/// The file that stands in for every reporting service: one JSON line a call, in the order of the calls.
/// It may be written from any thread, never outgrows its limit and never throws.
/// </summary>
public sealed class AnalyticsJournal(string dataFolder, TimeProvider time, int maxBytes = 2 * 1024 * 1024)
{
    public const string FileName = "analytics.jsonl";

    private readonly Lock gate = new();

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    /// <summary>Appends a line: the time, the service, the call and the properties of <paramref name="details"/>.</summary>
    public void Record(string service, string call, object? details = null)
    {
        try
        {
            var line = new JObject { ["time"] = time.GetUtcNow().UtcDateTime, ["service"] = service, ["call"] = call };
            if (details is not null)
                line.Add(JObject.FromObject(details).Properties());

            lock (gate)
                Append(Encoding.UTF8.GetBytes(line.ToString(Formatting.None) + "\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            // A lost line is not worth disturbing play, and logging it could feed the crash recorder that writes here.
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
}
