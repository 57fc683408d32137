using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.GameHub;
using Vantry.Tests.Engine.Net;

namespace Vantry.Tests.Server;

/// <summary>A <see cref="GameService"/> in a world of its own, pointed at a recording server.</summary>
internal sealed class GameServiceFixture : IDisposable
{
    public GameServiceFixture(TestOptions? options = null)
    {
        World = new TestWorld(options);
        new Node("Tarrow").Add<TarrowManager>().Config = new() { GameHubServer = Server.Address };
    }

    public RecordingServer Server { get; } = new();

    public TestWorld World { get; }

    public GameService Service { get; } = new();

    /// <summary>Makes a call that the server answers with this body, and returns what its one callback was given.</summary>
    public (T? Reply, string? Error) Call<T>(string body, Func<Success<T>, Failure, WebRequestResult> call)
    {
        Server.Body = body;
        List<(T?, string?)> outcomes = [];
        var handle = call((_, reply) => outcomes.Add((reply, null)), (_, error) => outcomes.Add((default, error)));
        Assert.Empty(outcomes);

        World.Step(2);
        Assert.True(handle.IsCompleted);
        return Assert.Single(outcomes);
    }

    public void Dispose()
    {
        Server.Dispose();
        World.Dispose();
    }
}
