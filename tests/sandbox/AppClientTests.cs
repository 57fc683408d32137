/*
 * Runs the app's own client classes against a live sandbox server, so both sides must agree on the
 * wire format. It signs in over HTTP, opens the socket with the returned Hmac, plays a round on
 * the server and compares the pushed balance with the record from /me. Callbacks store their
 * answers in locals, which WaitFor polls while it runs the world.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.GameHub;
using Tarrow.Thirdparty;
using static Tarrow.GameHub.GameService.UserAPI;

namespace Vantry.Tests.Sandbox;

public sealed class AppClientTests
{
    [Fact]
    public void TheAppsClientSignsInAndReadsTheRecordAndThePushes()
    {
        using var bench = new SandboxBench();
        using var t = new TestWorld();
        new Node("Tarrow").Add<TarrowManager>().Config = new() { GameHubServer = bench.Server.Address };
        var (service, socket) = (new GameService(), new SocketIoClient());
        AuthResponse? auth = null;
        UserInfo? user = null;
        BalanceInfo? balance = null;
        string? failure = null;
        socket.OnAccountBalance += (_, pushed) => balance = pushed;

        service.User.Auth(new AuthRequest(), (_, answer) => auth = answer, null);
        t.WaitFor(() => auth is not null);
        socket.Connect(bench.Server.Address, auth!.Hmac, isNewSession: true, "/socket.io");
        t.WaitFor(socket.IsConnected);

        bench.Server.PlayRound(auth.UserId!, new("game", Bet: 2_500, Win: 0));
        // The server has to finish sending before the client's step, or balance could still be
        // null on the next line.
        SandboxBench.Until(() => bench.Server.Push.IsSettled);
        t.Step();
        Assert.Equal(2, balance!.XpLevel);

        // The dropped call must reach the failure callback, and the same request must succeed
        // straight afterwards.
        bench.Server.Faults.Drop("/me");
        service.User.Me(auth.Hmac, null, (_, error) => failure = error);
        t.WaitFor(() => failure is not null);
        service.User.Me(auth.Hmac, (_, answer) => user = answer!.User, null);
        t.WaitFor(() => user is not null);

        Assert.Equal((auth.UserId, bench.Server.CoinsOf(auth.UserId!), 2_500), (user!.ID, user.Coins, user.Xp));
        Assert.Equal((user.Coins, user.XpLevelStart, user.XpLevelEnd), (balance.Coins, balance.XpLevelStart, balance.XpLevelEnd));
    }
}
