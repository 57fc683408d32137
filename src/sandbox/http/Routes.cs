namespace Corvane.Sandbox.Http;

/// <summary>
/// Where features declare their routes. Each request is one transaction. What a handler returns is sent as JSON, unless
/// it is a <see cref="Reply"/>; to say no, throw a <see cref="Refusal"/>. Patterns may hold {name} and {**rest}.
/// </summary>
public sealed class Routes
{
    internal List<(string Method, string Pattern, Func<Call, object?> Handler)> All { get; } = [];

    /// <summary>For a signed-in player, whose session hash is the query's "hash".</summary>
    public void Get(string pattern, Func<Player, Call, object?> handler) =>
        OpenGet(pattern, call => handler(call.SignedInPlayer(), call));

    /// <summary>For a signed-in player, whose session hash is the body's "hash" or "userHash".</summary>
    public void Post(string pattern, Func<Player, Call, object?> handler) =>
        OpenPost(pattern, call => handler(call.SignedInPlayer(), call));

    /// <summary>For calls that carry no session hash.</summary>
    public void OpenGet(string pattern, Func<Call, object?> handler) => All.Add(("GET", pattern, handler));

    /// <inheritdoc cref="OpenGet"/>
    public void OpenPost(string pattern, Func<Call, object?> handler) => All.Add(("POST", pattern, handler));

    /// <summary>Serves a folder of <see cref="DataFiles"/> below <paramref name="prefix"/>.</summary>
    public void Files(string prefix, string folder) =>
        OpenGet(prefix + "/{**file}", call => Reply.File($"{folder}/{call.Segment("file")}"));
}
