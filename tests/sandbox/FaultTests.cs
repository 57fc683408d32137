/*
 * Drives the sandbox server's fault injection through real HTTP and WebSocket traffic. Each test
 * arms faults for a path or the whole server, sends requests through its own bench, and reads the
 * effect from the exception the client gets, from /me and from the server's counters. The bench's
 * clock moves only when a test advances it, so delays end on demand. Disposing the bench also
 * asserts that the server reported no error.
 */
using System.Net.WebSockets;
using System.Text.Json;
using Corvane.Sandbox.Boards;
using Corvane.Sandbox.Faults;

namespace Vantry.Tests.Sandbox;

public sealed class FaultTests : IDisposable
{
    private readonly SandboxBench bench = new();

    private FaultInjector Faults => bench.Server.Faults;

    /// <summary>
    /// Asks through /me, which neither /setNickname nor /set* matches, so the check itself uses up
    /// no fault.
    /// </summary>
    private bool IsRenamed => (string?)bench.Me()["nickname"] == "Ada";

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("drop", typeof(HttpRequestException), false)]
    [InlineData("lose", typeof(HttpRequestException), true)]
    [InlineData("garble", typeof(JsonException), true)]
    [InlineData("fail", typeof(Xunit.Sdk.TrueException), false)]
    public void AFaultStrikesItsPathOnce(string kind, Type symptom, bool workIsDone)
    {
        _ = kind switch
        {
            "drop" => Faults.Drop("/setNickname"),
            "lose" => Faults.LoseAnswer("/setNickname"),
            "garble" => Faults.Garble("/set*"),
            _ => Faults.Fail("/setNickname"),
        };
        Assert.False(IsRenamed);

        // A garbled 200 surfaces as a JsonException from parsing, while a failed status trips the
        // status check in the bench's Parse, hence TrueException. Assignability is needed because
        // the parser throws a subclass of JsonException.
        Assert.IsAssignableFrom(symptom, Record.Exception(Rename));
        Assert.Equal(workIsDone, IsRenamed);

        Rename();
        Assert.Equal(2, bench.Server.Traffic.Count("/setNickname"));
    }

    [Fact]
    public async Task AHeldOrDelayedRequestStopsCountingTheMomentItIsLetGo()
    {
        var hold = Faults.HoldAnswer("/setNickname");
        Faults.Delay("/healthcheck", TimeSpan.FromSeconds(30));
        var held = Task.Run(Rename);
        var delayed = Task.Run(() => bench.Get("/healthcheck"));
        // Both must be waiting before the clock moves; a delay that began after the first step
        // would not end at 29 + 1 = 30 seconds.
        SandboxBench.Until(() => Faults.Held == 2);
        Assert.True(IsRenamed);

        bench.Time.Advance(TimeSpan.FromSeconds(29));
        Assert.Equal(2, Faults.Held);
        bench.Time.Advance(TimeSpan.FromSeconds(1));
        // Read without waiting: the count has to drop within Advance itself, not when the client
        // gets its answer.
        Assert.Equal(1, Faults.Held);
        await delayed;

        Assert.False(held.IsCompleted);
        hold.Release();
        Assert.Equal(0, Faults.Held);
        await held;
    }

    [Fact]
    public async Task AServerThatIsDownCutsAndRefusesEverythingUntilItIsBack()
    {
        var pushes = bench.Listen();
        Faults.IsDown = true;

        await Assert.ThrowsAsync<WebSocketException>(() => pushes.Closed);
        Assert.Throws<WebSocketException>(() => bench.Listen());
        Assert.Throws<HttpRequestException>(() => bench.Get("/healthcheck"));

        Faults.Clear();
        bench.Listen();
        Assert.Equal(1, bench.Server.Push.OpenSockets);
    }

    [Fact]
    public void TheSameSeedStrikesTheSameRequests()
    {
        string Outcomes(int seed)
        {
            Faults.AtRandom(seed, share: 0.5);
            return string.Concat(Enumerable.Range(0, 20).Select(_ =>
            {
                var request = Task.Run(() => Record.Exception(() => bench.Get("/healthcheck")));
                // Result blocks, so a request that is held must be seen first and then freed by
                // the clock.
                SandboxBench.Until(() => request.IsCompleted || Faults.Held > 0);
                bench.Time.Advance(TimeSpan.FromMinutes(1));
                return request.Result?.GetType().Name ?? "ok";
            }));
        }

        Assert.Equal(Outcomes(1), Outcomes(1));
        Assert.NotEqual(Outcomes(1), Outcomes(2));
    }

    [Fact]
    public void ASocketNeedsAKnownHashAndOutlivesAJumpOfTheClock()
    {
        bench.Server.Feature<EventsFeature>().IsOn = false;
        Assert.Throws<WebSocketException>(() => bench.Listen("unknown"));
        var pushes = bench.Listen();

        bench.Time.Advance(TimeSpan.FromDays(3));
        bench.Time.Advance(TimeSpan.FromDays(3));
        bench.Server.Push.Broadcast("newsChanged");

        var (name, notice) = Assert.Single(pushes.Take());
        Assert.Equal(("global", "newsChanged"), (name, (string?)notice));
        // Six days pass in two jumps, yet only a few pings may arrive, so a jump must not set off
        // a long burst of them.
        Assert.InRange(pushes.Pings, 3, 9);
    }

    private void Rename() => bench.Post("/setNickname", new { hash = bench.Guest.Hash, nickname = "Ada" });
}
