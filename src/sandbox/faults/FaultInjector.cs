using System.Security.Cryptography;
using System.Text;
using Corvane.Sandbox.Push;

namespace Corvane.Sandbox.Faults;

/// <summary>
/// Makes the sandbox misbehave. A path is given without its query, and one that ends in "*" is a prefix. A fault strikes
/// the next request only, unless it is given more <c>times</c> or <see cref="Always"/>.
/// </summary>
public sealed class FaultInjector(TimeProvider time, PushHub push)
{
    public const int Always = int.MaxValue;

    private static readonly Mischief Dropping = Answering(Reply.Broken);
    private static readonly Mischief Losing = Spoiling(_ => Reply.Broken);
    private static readonly Mischief Garbling = Spoiling(reply => reply with { Body = reply.Body[..(reply.Body.Length / 2)] });

    private readonly Lock gate = new();
    private readonly List<Fault> faults = [];
    private Func<string, Mischief?>? chance;
    private CancellationTokenSource cleared = new();
    private volatile bool isDown;
    private int held;

    /// <summary>Tells the path that <see cref="AtRandom"/> strikes and, in a word or so, what it does to it.</summary>
    public event Action<string, string>? Struck;

    /// <summary>
    /// How many requests are being kept waiting on purpose. It falls within the very call that releases one, or moves
    /// the clock past its delay, so a client with no more than this in flight has nothing left to wait for.
    /// </summary>
    public int Held => Volatile.Read(ref held);

    /// <summary>While set, every request breaks off and no socket stays connected.</summary>
    public bool IsDown
    {
        get => isDown;
        set
        {
            isDown = value;
            if (value)
                CutSockets();
        }
    }

    /// <summary>The connection breaks before the server has done anything.</summary>
    public Fault Drop(string path, int times = 1) => Add(path, times, _ => Dropping);

    /// <summary>The server does the work, and then the connection breaks.</summary>
    public Fault LoseAnswer(string path, int times = 1) => Add(path, times, _ => Losing);

    /// <summary>The server does the work and answers with half of the body.</summary>
    public Fault Garble(string path, int times = 1) => Add(path, times, _ => Garbling);

    public Fault Fail(string path, int status = 500, int times = 1) => Add(path, times, _ => Failing(status));

    /// <summary>Answers with this text in place of doing the work.</summary>
    public Fault Answer(string path, string json, int times = 1) => Add(path, times, _ => Answering(Reply.RawJson(json)));

    /// <summary>The request waits, with its work not yet done, for <see cref="Fault.Release"/>.</summary>
    public Fault Hold(string path, int times = 1) => Add(path, times, fault => Waiting(Timeout.InfiniteTimeSpan, fault.Released));

    /// <summary>The work is done, and its answer waits for <see cref="Fault.Release"/>.</summary>
    public Fault HoldAnswer(string path, int times = 1) => Add(path, times, fault => async (work, aborted) =>
    {
        var reply = await work();
        await Wait(Timeout.InfiniteTimeSpan, fault.Released, aborted);
        return reply;
    });

    /// <summary>The request waits on the sandbox's clock.</summary>
    public Fault Delay(string path, TimeSpan delay, int times = 1) => Add(path, times, fault => Waiting(delay, fault.Released));

    /// <summary>Breaks every push connection without a goodbye.</summary>
    public void CutSockets() => push.Cut();

    /// <summary>The present push connections stay open but never say anything again, not even a ping.</summary>
    public void SilenceSockets() => push.Silence();

    /// <summary>
    /// Strikes a share of all requests: drops, fails, delays or garbles them. What befalls the nth request to a path depends
    /// on the seed alone, not on the order in which concurrent requests arrive.
    /// </summary>
    public void AtRandom(int seed, double share)
    {
        var counts = new Dictionary<string, int>();
        lock (gate)
        {
            chance = path =>
            {
                var nth = counts[path] = counts.GetValueOrDefault(path) + 1;
                var random = new Random(BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes($"{seed} {path} {nth}"))));
                return random.NextDouble() < share ? AnyMischief(path, random) : null;
            };
        }
    }

    /// <summary>Ends all faults and lets go of everything held.</summary>
    public void Clear()
    {
        lock (gate)
        {
            faults.ForEach(fault => fault.Release());
            faults.Clear();
            cleared.Cancel();
            cleared = new CancellationTokenSource();
            chance = null;
            isDown = false;
        }
    }

    internal Task<Reply> Apply(string path, Func<Task<Reply>> work, CancellationToken aborted)
    {
        Mischief? mischief;
        lock (gate)
            mischief = isDown ? Dropping : faults.Find(fault => fault.TryStrike(path))?.Mischief ?? chance?.Invoke(path);
        return mischief is null ? work() : mischief(work, aborted);
    }

    private static Mischief Answering(Reply reply) => (_, _) => Task.FromResult(reply);

    private static Mischief Failing(int status) => Answering(Reply.Error("Injected failure", status));

    private static Mischief Spoiling(Func<Reply, Reply> spoil) => async (work, _) => spoil(await work());

    private Mischief Waiting(TimeSpan delay, CancellationToken released) => async (work, aborted) =>
    {
        await Wait(delay, released, aborted);
        return await work();
    };

    private Mischief AnyMischief(string path, Random random)
    {
        var (verb, mischief) = random.Next(5) switch
        {
            0 => ("drops", Dropping),
            1 => ("loses the answer to", Losing),
            2 => ("garbles", Garbling),
            3 => ("fails", Failing(500)),
            _ => ("delays", Waiting(TimeSpan.FromSeconds(0.1 + 8 * random.NextDouble()), cleared.Token)),
        };
        Struck?.Invoke(path, verb);
        return mischief;
    }

    private Fault Add(string path, int times, Func<Fault, Mischief> mischief)
    {
        var fault = new Fault(path, times, mischief);
        lock (gate)
            faults.Add(fault);
        return fault;
    }

    private async Task Wait(TimeSpan delay, CancellationToken released, CancellationToken aborted)
    {
        var over = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void End()
        {
            if (over.TrySetResult())
                Interlocked.Decrement(ref held);
        }

        // The timer is set before the request counts as held, so that its delay starts from a clock that has not moved on.
        using var timer = time.CreateTimer(_ => End(), null, delay, Timeout.InfiniteTimeSpan);
        using var onRelease = released.Register(End);
        using var onAbort = aborted.Register(End);
        Interlocked.Increment(ref held);

        await over.Task;
        aborted.ThrowIfCancellationRequested();
    }
}
