using Corvane.Sandbox.Accounts;
using Corvane.Sandbox.Configuration;
using Corvane.Sandbox.Faults;
using Corvane.Sandbox.Push;

namespace Corvane.Sandbox;

/// <summary>A local game server over real HTTP and WebSocket, and the door through which tests arrange it.</summary>
public sealed class SandboxServer : IDisposable
{
    private readonly DocumentStore store;
    private readonly Ticker ticker;
    private readonly LoopbackHost host;
    private readonly Lock gate = new();
    private Transaction? current;
    private bool disposed;

    private SandboxServer(SandboxOptions options)
    {
        Options = options;
        Random = new Random(options.Seed);
        Push = new PushHub(options);
        Faults = new FaultInjector(options.Time, Push);
        Features = FeatureList.Create();
        store = new DocumentStore(options.DataDirectory);

        var routes = new Routes();
        foreach (var feature in Features)
            feature.Sandbox = this;
        foreach (var feature in Features)
            feature.Map(routes);

        try
        {
            host = new LoopbackHost(options.Port, routes, new RequestPipeline(this));
        }
        catch
        {
            store.Dispose();
            throw;
        }

        ticker = new Ticker(options.Time, TimeSpan.FromSeconds(1), Tick);
    }

    public SandboxOptions Options { get; }

    /// <summary>Such as "http://127.0.0.1:50123", without a trailing slash.</summary>
    public string Address => host.Address;

    public PushHub Push { get; }

    public FaultInjector Faults { get; }

    public Traffic Traffic { get; } = new();

    public SignInFeature Accounts => Feature<SignInFeature>();

    public ConfigurationFeature Config => Feature<ConfigurationFeature>();

    internal IReadOnlyList<Feature> Features { get; }

    internal Random Random { get; }

    /// <summary>Returns once the server is listening.</summary>
    /// <exception cref="IOException">The port is taken.</exception>
    public static SandboxServer Start(SandboxOptions? options = null) => new(options ?? new SandboxOptions());

    public T Feature<T>() where T : Feature => Features.OfType<T>().Single();

    /// <summary>
    /// Does <paramref name="work"/> wholly or not at all, and then sends its pushes. Transactions run one at a time,
    /// and one begun inside another joins it.
    /// </summary>
    public T Transact<T>(Func<Transaction, T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (current is not null)
                return work(current);

            try
            {
                current = new Transaction(this, store);
                var result = work(current);
                current.Commit();
                return result;
            }
            finally
            {
                current = null;
            }
        }
    }

    public void Transact(Action<Transaction> work) => Transact(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>Reads or changes one player in a transaction.</summary>
    public T WithPlayer<T>(string id, Func<Player, T> work) => Transact(transaction => work(transaction.Player(id)));

    public void WithPlayer(string id, Action<Player> work) => Transact(transaction => work(transaction.Player(id)));

    public long CoinsOf(string playerId) => WithPlayer(playerId, player => player.Wallet.Coins);

    public void PlayRound(string playerId, Round round) => WithPlayer(playerId, player => player.PlayRound(round));

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
                return;
            disposed = true;
        }

        ticker.Dispose();
        host.Dispose();
        store.Dispose();
    }

    /// <summary>Lets the features catch up with the clock.</summary>
    internal void Tick()
    {
        lock (gate)
        {
            if (disposed)
                return;

            try
            {
                Transact(CatchUp);
            }
            catch (Exception error)
            {
                Options.OnError(error);
            }
        }

        // A method, not a closure over the transaction: this runs every second.
        static bool CatchUp(Transaction transaction)
        {
            var features = transaction.Sandbox.Features;
            for (var i = 0; i < features.Count; i++)
                features[i].OnTick(transaction);
            return true;
        }
    }
}
