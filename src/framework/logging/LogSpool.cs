using System.Text;
using Tarrow.Cryptography;
using Tarrow.Web;

namespace Tarrow.Logging;

/// <summary>The files in which log records wait to be sent: one Base64 envelope of JSON to a line.</summary>
internal sealed class LogSpool(string folder, byte[] key)
{
    private readonly Lock mutex = new();
    private readonly string logFile = Path.Combine(folder, "data4.txt");
    private readonly string inTransitLogFile = Path.Combine(folder, "data4t.txt");

    public void Append(IEnumerable<IDictionary<string, object?>> records)
    {
        var lines = records.Select(Seal).ToList();
        lock (mutex)
            File.AppendAllLines(logFile, lines);
    }

    /// <summary>Takes the oldest batch off the disk; null when there is no spool. One caller at a time.</summary>
    public IDictionary<string, object?>[]? TakeBatch()
    {
        if (!File.Exists(logFile))
            return null;

        lock (mutex)
        {
            // A batch that an interrupted run left behind goes first.
            if (!File.Exists(inTransitLogFile))
                File.Move(logFile, inTransitLogFile);
        }

        var lines = File.ReadAllLines(inTransitLogFile);
        File.Delete(inTransitLogFile);
        return [.. lines.Select(Open).OfType<IDictionary<string, object?>>()];
    }

    private string Seal(IDictionary<string, object?> record) =>
        Convert.ToBase64String(EncryptUtils.EncryptAES(Encoding.UTF8.GetBytes(Json.Serialize(record)), key));

    private Dictionary<string, object?>? Open(string line)
    {
        try
        {
            var json = Encoding.UTF8.GetString(EncryptUtils.DecryptAES(Convert.FromBase64String(line), key));
            return Json.Deserialize(json) as Dictionary<string, object?> ?? throw new FormatException("Not a JSON object.");
        }
        catch (Exception e)
        {
            Log.Error($"Bad data deserialized from remote logging: {e.Message}");
            return null;
        }
    }
}
