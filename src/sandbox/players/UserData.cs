namespace Corvane.Sandbox.Players;

/// <summary>A player's key-value data.</summary>
public sealed class UserData
{
    public Dictionary<string, Entry> Entries { get; init; } = [];

    /// <summary>A key that was never set reads as empty.</summary>
    public string this[string key]
    {
        get => Entries.GetValueOrDefault(key)?.Value ?? "";
        set => Entries[key] = new Entry(value, Public: false);
    }

    public sealed record Entry(string Value, bool Public);
}
