/*
 * Sorts each logged error, as it arrives, by the fragments announced through Permit, so a fragment
 * must be announced before its error; the driver then polls for the unmatched ones.
 */
using System.Collections.Concurrent;

namespace Corvane.GridloVantry.Harness;

/// <summary>Keeps a world's log and picks out the errors that no test announced.</summary>
internal sealed class LogWatch
{
    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly ConcurrentQueue<LogEntry> unexpected = new();
    /// <summary>
    /// True while a required error is still to come, else false; the key stays, so repeats pass
    /// too.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> awaited = new();

    public IReadOnlyList<LogEntry> Entries => [.. entries];

    /// <summary>The announced errors that have not been logged yet.</summary>
    public IEnumerable<string> StillAwaited => awaited.Where(error => error.Value).Select(error => error.Key);

    public void Permit(string fragment, bool required) => awaited[fragment] = required;

    public void Record(LogEntry entry)
    {
        entries.Enqueue(entry);
        if (entry.Kind is LogKind.Info or LogKind.Warning)
            return;

        var text = entry.ToString();
        var matches = awaited.Keys.Where(text.Contains).ToList();
        // One entry settles every fragment it contains: "disk full" meets both "disk" and "full".
        matches.ForEach(fragment => awaited[fragment] = false);
        if (matches.Count == 0)
            unexpected.Enqueue(entry);
    }

    /// <summary>
    /// Removes the entry, so each is reported once.
    /// </summary>
    public bool TryTakeUnexpected(out LogEntry entry) => unexpected.TryDequeue(out entry);
}
