using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Sandbox;
using Corvane.Sandbox.Accounts;
using Corvane.Sandbox.Players;
using Microsoft.Extensions.Time.Testing;

namespace Vantry.Tests.Sandbox;

/// <summary>A sandbox without the app: a hand-driven clock, one signed-in guest and plain HTTP.</summary>
public sealed class SandboxBench : IDisposable
{
    private readonly ConcurrentQueue<Exception> errors = new();
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });

    public SandboxBench(string? dataDirectory = null)
    {
        Server = SandboxServer.Start(new() { Time = Time, Seed = 1, DataDirectory = dataDirectory, OnError = errors.Enqueue });
        Guest = Server.Accounts.SignIn(deviceId: "bench");
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero));

    public SandboxServer Server { get; }

    public Credentials Guest { get; }

    public long Coins => Server.CoinsOf(Guest.PlayerId);

    public void Arrange(Action<Player> change) => Server.WithPlayer(Guest.PlayerId, change);

    public JsonNode Me(string? hash = null) => Get($"/me?hash={hash ?? Guest.Hash}")["user"]!;

    /// <summary>The answer, which must have status 200.</summary>
    public JsonNode Get(string path) => Parse(Send(path));

    /// <inheritdoc cref="Get"/>
    public JsonNode Post(string path, object body) => Parse(Send(path, body));

    /// <summary>A GET without a body and a POST with one. A text is sent as it stands, anything else as JSON.</summary>
    public (int Status, string Text) Send(string path, object? body = null)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, Server.Address + path);
        request.Content = body is null ? null : new StringContent(body as string ?? JsonSerializer.Serialize(body));
        using var response = http.Send(request);
        return ((int)response.StatusCode, new StreamReader(response.Content.ReadAsStream()).ReadToEnd());
    }

    public PushProbe Listen(string? hash = null) => new(Server, hash ?? Guest.Hash);

    public void Dispose()
    {
        http.Dispose();
        Server.Dispose();
        Assert.Empty(errors);
    }

    /// <summary>Waits for another thread. The limit only keeps a broken test from hanging.</summary>
    internal static void Until(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)));

    private static JsonNode Parse((int Status, string Text) answer)
    {
        Assert.True(answer.Status == 200, $"{answer.Status} {answer.Text}");
        return JsonNode.Parse(answer.Text)!;
    }
}
