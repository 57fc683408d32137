using System.Text.Json;

namespace Corvane.Sandbox.Storage;

/// <summary>
/// One unit of work. Documents are plain objects with public properties: change them, and the commit writes those that
/// differ. If the work throws, nothing is written and nothing is pushed.
/// </summary>
public sealed class Transaction
{
    private readonly DocumentStore store;
    private readonly Dictionary<(string Kind, string Key), (object Value, string JsonAtOpen)> open = [];
    private readonly List<Action> afterCommit = [];

    internal Transaction(SandboxServer sandbox, DocumentStore store)
    {
        Sandbox = sandbox;
        this.store = store;
        Now = sandbox.Options.Time.GetUtcNow();
    }

    /// <summary>The sandbox's clock, which stands still for the length of a transaction.</summary>
    public DateTimeOffset Now { get; }

    /// <summary>The local calendar day, by which daily things turn over.</summary>
    public DateOnly Today => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(Now, Sandbox.Options.Time.LocalTimeZone).DateTime);

    /// <summary>For the daily things that turn over at the same moment everywhere.</summary>
    public DateOnly UtcDay => DateOnly.FromDateTime(Now.UtcDateTime);

    /// <summary>The seeded source of all chance.</summary>
    public Random Random => Sandbox.Random;

    public IEnumerable<Player> Players => Keys<Account>().Select(Player);

    internal SandboxServer Sandbox { get; }

    /// <summary>The document of this type under <paramref name="key"/>; a new one if none was ever changed.</summary>
    public T State<T>(string key = "") where T : class, new()
    {
        var id = (Kind: KindOf<T>(), Key: key);
        if (!open.TryGetValue(id, out var document))
        {
            var value = store.Read(id.Kind, key) is { } json ? JsonSerializer.Deserialize<T>(json)! : new T();
            open[id] = document = (value, JsonSerializer.Serialize(value));
        }

        return (T)document.Value;
    }

    /// <summary>The keys of this type's documents as of the last commit, oldest first.</summary>
    public IReadOnlyList<string> Keys<T>() => store.Keys(KindOf<T>());

    public Player? FindPlayer(string id) => State<Account>(id).CreatedAt == default ? null : new Player(this, id);

    /// <exception cref="Refusal">Nobody has this id.</exception>
    public Player Player(string id) => FindPlayer(id) ?? throw Refusal.NotFound("Unknown player");

    /// <summary>Pushes a "global" notice, such as "newsChanged", to everyone after the commit.</summary>
    public void Broadcast(string notice) => AfterCommit(() => Sandbox.Push.Broadcast(notice));

    internal void AfterCommit(Action action) => afterCommit.Add(action);

    // Loops rather than LINQ and interface enumerators: the clock's tick commits a transaction every second, mostly empty.
    internal void Tell(Action<Feature> hook)
    {
        var features = Sandbox.Features;
        for (var i = 0; i < features.Count; i++)
            hook(features[i]);
    }

    internal void Commit()
    {
        List<(string Kind, string Key, string Json)>? changed = null;
        foreach (var ((kind, key), (value, jsonAtOpen)) in open)
        {
            var json = JsonSerializer.Serialize(value);
            if (json != jsonAtOpen)
                (changed ??= []).Add((kind, key, json));
        }

        if (changed is not null)
            store.Write(changed);
        foreach (var action in afterCommit)
            action();
    }

    private static string KindOf<T>() => typeof(T).ToString();
}
