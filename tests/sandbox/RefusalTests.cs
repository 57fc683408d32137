/*
 * Sends good and broken requests to three routes and compares only the status. The rows of each
 * route start with a request that is answered with 200, and those after it spoil it in one way or
 * another, so a 400 can be traced to the spoiled part.
 */
namespace Vantry.Tests.Sandbox;

/// <summary>Routes that answer with what they were not asked for, unless the request is read whole first.</summary>
public sealed class RefusalTests : IDisposable
{
    private const string Board = "/lboards/v1/leaderboard/gridloclassic-2026030200/userid/USER";

    private readonly SandboxBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>
    /// An unknown user in a sound body is 404, not 400. For the board, 0 is a valid afterN, while a
    /// negative or missing one is refused.
    /// </summary>
    [Theory]
    [InlineData("/offers/persistentSale", """{"userId":"USER","store":"Android"}""", 200)]
    [InlineData("/offers/persistentSale", "junk", 400)]
    [InlineData("/offers/persistentSale", "{}", 400)]
    [InlineData("/offers/persistentSale", """{"userId":"USER","store":7}""", 400)]
    [InlineData("/offers/persistentSale", """{"userId":"nobody","store":"Android"}""", 404)]
    [InlineData("/kestrum/spin", """{"hash":"EXT","spinType":"basic","wager":500,"spinnumber":0,"numspins":0}""", 200)]
    [InlineData("/kestrum/spin", """{"hash":"EXT","spinType":{},"wager":{},"numspins":"x"}""", 400)]
    [InlineData("/kestrum/spin", """{"hash":"EXT","spinType":"basic","wager":-5,"spinnumber":0,"numspins":0}""", 400)]
    [InlineData("/kestrum/spin", """{"hash":"EXT","spinType":"basic","wager":500}""", 400)]
    [InlineData(Board + "?topN=6&beforeN=2&afterN=0", null, 200)]
    [InlineData(Board + "?topN=-1&beforeN=2&afterN=2", null, 400)]
    [InlineData(Board + "?topN=6&beforeN=-2&afterN=2", null, 400)]
    [InlineData(Board + "?topN=6&beforeN=2&afterN=-2", null, 400)]
    [InlineData(Board + "?topN=6&beforeN=2", null, 400)]
    public void OnlyAWellFormedRequestIsAnswered(string path, string? body, int status)
    {
        var guest = bench.Guest;
        // Attribute arguments must be constants, so USER and EXT stand for values known only once
        // the guest is signed in. Replace is case-sensitive and leaves userId alone.
        string Fill(string text) => text.Replace("USER", guest.PlayerId).Replace("EXT", guest.ExtendedHash);

        // A null body makes Send issue a GET, and junk goes out unserialised because it is a
        // string.
        Assert.Equal(status, bench.Send(Fill(path), body is null ? null : Fill(body)).Status);
    }
}
