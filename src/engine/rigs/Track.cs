/*
 * Holds the current entry and a queue of later ones. Advance steps the entry, fires its bursts,
 * reports completion and then lets in a queued entry that is due, while Set drops the queue and
 * switches at once. Both go through SwitchTo, which poses the rig before listeners hear of the
 * change.
 */
namespace Corvane.Engine.Rigs;

/// <summary>One track of a rig: the entry that plays and those that wait. Any callback may change either.</summary>
internal sealed class Track(Rig rig)
{
    private readonly Queue<TrackEntry> waiting = [];

    public TrackEntry? Current { get; private set; }

    public void Set(TrackEntry? entry)
    {
        while (waiting.TryDequeue(out var dropped))
            dropped.IsDone = true;
        SwitchTo(entry);
    }

    public void Enqueue(TrackEntry entry) => waiting.Enqueue(entry);

    public void Advance(float seconds)
    {
        if (Current is { } entry)
        {
            var (from, wasAtEnd) = (entry.ClipTime, entry.HasRunOut);
            var completed = entry.Advance(seconds);
            if (seconds * entry.TimeScale > 0 && (completed || entry.Loop || !wasAtEnd))
                rig.Skeleton.Burst(entry, from, completed);
            if (completed)
                rig.Complete(entry);
        }

        // Looked up only now, since a completion callback may have changed the queue or the
        // current entry.
        if (waiting.TryPeek(out var next) && IsDue(next))
            SwitchTo(waiting.Dequeue());
    }

    private bool IsDue(TrackEntry next) => Current is null || (next.Delay > 0 ? Current.Age >= next.Delay : Current.HasRunOut);

    private void SwitchTo(TrackEntry? entry)
    {
        var replaced = Current;
        Current = entry;
        rig.Pose();
        if (replaced is not null)
            rig.End(replaced);
        // A listener to the end of the old entry may have played another clip; this one is then no
        // longer current and is not announced.
        if (entry is not null && entry == Current)
            rig.Begin(entry);
    }
}
