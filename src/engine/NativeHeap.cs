using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Hands the pages that the C heap holds free back to the system: every few seconds, sooner once many pictures have been freed,
/// and when asked. The heap keeps what is freed in its middle for later use, so a process that has shown and dropped many
/// pictures, or painted and decoded them on many threads, would go on holding the most it ever used. When asked, as when a
/// game is left, the managed heap gives back its unused part as well. The heaps are the process's, so this is kept for the
/// process and not for a world.
/// </summary>
internal static class NativeHeap
{
    // Giving back costs a few milliseconds with the heap locked, so it waits for enough to give and is done on a worker.
    private const long WorthBytes = 8 << 20;
    private const long MinMillisecondsApart = 3000;

    // What is freed uncounted, such as decoded sounds and the browser's frames, still goes back within this time.
    private const long MaxMillisecondsApart = 4000;

    // Letting go of the textures that the card's cache keeps for reuse waits for a few pictures' worth, and a second.
    private const long PurgeWorthBytes = 1 << 20;
    private const long MinMillisecondsBetweenPurges = 1000;

    // A wish to give back ripens at the first start of a frame after it is asked, and is granted at the next.
    private const int Asked = 2, Ripe = 1;

    private static readonly Ledger Kept = new();

    /// <summary>Counts native memory that was just freed: the pixels of pictures held in memory.</summary>
    public static void Freed(double bytes) => Interlocked.Add(ref Kept.Freed, (long)bytes);

    /// <summary>
    /// Counts a texture on the graphics card that was just freed, which the card's cache keeps for reuse until it lets go of
    /// it. Only these bring on the letting go: a copy in memory dropped once it is on the card never enters that cache.
    /// </summary>
    public static void FreedOnCard(double bytes)
    {
        Interlocked.Add(ref Kept.Freed, (long)bytes);
        Interlocked.Add(ref Kept.Unpurged, (long)bytes);
    }

    /// <summary>
    /// Has the free pages handed back once the next frame has been drawn, however much was counted: a page that was closed
    /// leaves behind much that is not counted, such as its frames on their way from the browser and the textures made of them.
    /// The card's cache learns that a picture was freed only as it draws, so until a frame has been drawn it would keep the
    /// texture of the page's last frame for reuse, beyond the letting go.
    /// </summary>
    public static void GiveBackSoon() => Volatile.Write(ref Kept.IsWanted, Asked);

    /// <summary>
    /// Starts handing back the free pages if enough was freed since the last time, if a few seconds have passed, or if it was
    /// asked for; when it was asked for, the managed heap is compacted and gives back what it holds unused. The card's cache
    /// first lets go of the textures it kept only for reuse, so that their pages go back too: when it was asked for, and
    /// otherwise once something was freed, a second or more after it last did. Called at the start of each frame.
    /// </summary>
    public static void GiveBackIfDue(GRContext? card)
    {
        var now = Environment.TickCount64;
        var isWanted = Interlocked.CompareExchange(ref Kept.IsWanted, Ripe, Asked) == Ripe;
        var apart = now - Kept.LastGiven;
        var isDue = isWanted || !Kept.IsMissing && (apart >= MaxMillisecondsApart
            || Interlocked.Read(ref Kept.Freed) >= WorthBytes && apart >= MinMillisecondsApart);
        var wasGiving = Volatile.Read(ref Kept.IsGiving) != 0;
        var gives = isDue && Interlocked.CompareExchange(ref Kept.IsGiving, 1, 0) == 0;

        // A texture that was freed is kept by the card's cache for reuse until it is let go of, and pictures come and go in
        // bursts, as the lobby or a dialog opens: without this, those of the last burst would lie beneath the next. Each let go
        // also costs the cache the layers that it keeps from frame to frame, so it is done at most once a second, and not
        // while the pages are still being handed back.
        if (card is not null && (gives && isWanted || !wasGiving
            && Interlocked.Read(ref Kept.Unpurged) >= PurgeWorthBytes && now - Kept.LastPurged >= MinMillisecondsBetweenPurges))
        {
            Interlocked.Exchange(ref Kept.Unpurged, 0);
            Kept.LastPurged = now;
            card.PurgeUnlockedResources(scratchResourcesOnly: true);
        }

        if (!gives)
            return;

        // Only the wish granted here is cleared: one asked again since it ripened ripens in turn. A ripe wish that finds the
        // last give-back still going has returned above, and is granted at a later frame rather than lost.
        if (isWanted)
            Interlocked.CompareExchange(ref Kept.IsWanted, 0, Ripe);

        Interlocked.Exchange(ref Kept.Freed, 0);
        Kept.LastGiven = now;
        ThreadPool.UnsafeQueueUserWorkItem(static compacts => GiveBack(compacts), isWanted, preferLocal: false);
    }

    private static void GiveBack(bool compacts)
    {
        try
        {
            // Left alone, the managed heap holds half as much again as it uses, in part-filled regions that its own collections
            // leave as they are. The collection holds every thread for its pause, some 20 ms, once as a game is left.
            if (compacts)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (!Kept.IsMissing)
                _ = malloc_trim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library other than GNU's keeps no such heap, or gives it back by itself.
            Kept.IsMissing = true;
        }
        finally
        {
            Volatile.Write(ref Kept.IsGiving, 0);
        }
    }

    [DllImport("libc", ExactSpelling = true)]
    private static extern int malloc_trim(nuint pad);

    private sealed class Ledger
    {
        public long Freed;
        public long Unpurged;
        public long LastGiven = long.MinValue / 2;
        public long LastPurged = long.MinValue / 2;
        public int IsGiving;
        public int IsWanted;
        public bool IsMissing = !OperatingSystem.IsLinux();
    }
}
