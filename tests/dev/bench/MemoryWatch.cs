using Microsoft.Win32.SafeHandles;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>
/// The most private memory that the process holds in each stage of a sitting, sampled on a thread of its own 50 times a
/// second: what a stage holds for a moment, and not only what it leaves behind. The samples allocate nothing, so that the
/// idle lobby's allocations are still the lobby's own.
/// </summary>
internal static class MemoryWatch
{
    public enum Stage { Start, Openings, Idle, Scrolling, InGame, BackInLobby }

    private const int MillisecondsApart = 20;

    private static readonly string[] Said =
        ["the start", "the openings", "the idle lobby", "the scrolling", "inside a game", "back in the lobby from a game"];

    private static readonly Lock Gate = new();
    private static readonly long[] Highest = new long[Said.Length];
    private static readonly byte[] Text = new byte[256];
    private static int stage = -1;
    private static SafeFileHandle? counts;

    /// <summary>What is sampled from now on counts toward this stage; nothing is until the watch begins.</summary>
    public static Stage Now
    {
        set => Volatile.Write(ref stage, (int)value);
    }

    /// <summary>Whether the memory reads as it is counted here: only Linux tells it.</summary>
    private static bool CanRead => File.Exists("/proc/self/statm");

    public static void Begin(Stage first)
    {
        Now = first;
        if (counts is not null || !CanRead)
            return;

        counts = File.OpenHandle("/proc/self/statm");
        new Thread(Watch) { IsBackground = true, Name = "Memory watch" }.Start();
    }

    /// <summary>The highest of each stage so far, in the order they come in a sitting; null before the watch begins.</summary>
    public static string? Summary()
    {
        if (counts is null)
            return null;

        Sample();
        lock (Gate)
        {
            var seen = Said.Zip(Highest).Where(it => it.Second > 0)
                .Select(it => $"{it.First} {it.Second * Environment.SystemPageSize / (double)(1 << 20):0} MB");
            return $"Private memory at its highest, sampled {1000 / MillisecondsApart} times a second: {string.Join(", ", seen)}";
        }
    }

    private static void Watch()
    {
        while (true)
        {
            Sample();
            Thread.Sleep(MillisecondsApart);
        }
    }

    /// <summary>
    /// The system's count of the process's pages gives the resident ones and, of those, the ones that are files or shared:
    /// the rest is its private memory, as <see cref="GameTrips.PrivateBytes"/> reads it.
    /// </summary>
    private static void Sample()
    {
        lock (Gate)
        {
            var length = RandomAccess.Read(counts!, Text, 0);
            var at = 0;
            Number();
            var resident = Number();
            var shared = Number();
            if (Volatile.Read(ref stage) is var now && now >= 0)
                Highest[now] = Math.Max(Highest[now], resident - shared);

            long Number()
            {
                while (at < length && Text[at] == ' ')
                    at++;
                var value = 0L;
                for (; at < length && Text[at] is >= (byte)'0' and <= (byte)'9'; at++)
                    value = 10 * value + Text[at] - '0';
                return value;
            }
        }
    }
}
