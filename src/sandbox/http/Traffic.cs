using System.Collections.Concurrent;

namespace Corvane.Sandbox.Http;

/// <summary>What has been asked of the sandbox, by path without the query, for tests to check.</summary>
public sealed class Traffic
{
    private readonly ConcurrentDictionary<string, (int Count, string Body)> seen = new();

    public int Count(string path) => seen.GetValueOrDefault(path).Count;

    public string? LastBody(string path) => seen.GetValueOrDefault(path).Body;

    internal void Record(string path, string body) => seen.AddOrUpdate(path, (1, body), (_, last) => (last.Count + 1, body));
}
