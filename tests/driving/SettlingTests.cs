/*
 * Pins down in which frame network events reach the game. Each test sets faults on the sandbox (a
 * hold, a delay, a cut), steps a TestApp by a known number of frames and checks what has arrived.
 * The numbers only hold while a frame is a sixtieth of a second and the harness waits for real I/O
 * between frames.
 */
using Corvane.Engine.Net;
using Corvane.GridloVantry.Harness;
using Tarrow.Thirdparty;

namespace Vantry.Tests.Driving;

/// <summary>Frames are counted exactly here: real I/O must take no game time, however slow the machine is.</summary>
public sealed class SettlingTests
{
    [Fact]
    public void AnAnswerTakesOneFrameAndAHeldRequestHoldsNothingUp()
    {
        using var app = new TestApp();
        var hold = app.Sandbox.Faults.Hold("/held");
        app.Sandbox.Faults.Delay("/slow", TimeSpan.FromSeconds(1));
        var (held, slow, quick) = (Get(app, "/held"), Get(app, "/slow"), Get(app, "/healthcheck"));

        // One second is 60 frames: this one and the next 58 make 59, with the slow answer still
        // out, and the 60th brings it.
        app.Step();
        Assert.Equal((false, false, true), (held.IsDone, slow.IsDone, quick.IsDone));
        app.Step(58);
        Assert.False(slow.IsDone);
        app.Step();
        Assert.True(slow.IsDone);

        // The ended run's held request must not be mistaken for one of the new run's.
        app.KillAndRestart();
        quick = Get(app, "/healthcheck");
        app.Step();
        // The hold outlives the restart, and the new run's request is still answered in one frame.
        Assert.Equal((false, true), (held.IsDone, quick.IsDone));

        hold.Release();
        app.Step();
        Assert.True(held.IsDone);
    }

    [Fact]
    public void AHeldRequestTimesOutInTheFrameOfItsDeadline()
    {
        using var app = new TestApp();
        // One hold for each of the ten rounds below, so that no request is answered before its
        // timeout.
        app.Sandbox.Faults.Hold("/held", times: 10);
        for (var round = 0; round < 10; round++)
        {
            var request = new WebRequest("GET", app.Sandbox.Address + "/held") { Timeout = TimeSpan.FromSeconds(1) }.Send();
            // Advances by exactly the timeout, so an error that came even one frame late would
            // fail the check.
            app.Advance(1);
            Assert.Equal("Request timeout", request.Error);
        }
    }

    [Fact]
    public void AConnectAPushAndACutEachReachTheirDeviceInTheNextFrame()
    {
        using var first = new TestApp();
        using var app = first.SecondDevice();
        app.Step(3);
        var player = app.Sandbox.Accounts.SignIn();
        var (socket, balances) = (new SocketIoClient(), 0);
        // Counts a push only if it is raised while this device's world is current; one delivered
        // in the first device's world would leave the count short.
        socket.OnAccountBalance += (_, _) => balances += World.Current == app.World ? 1 : 0;

        socket.Connect(app.Sandbox.Address, player.Hash, isNewSession: true, "/socket.io");
        app.Step();
        Assert.True(socket.IsConnected());

        // One push and one frame per pass, so a push that is late, lost or doubled shows in the
        // very pass where it happens.
        for (var sent = 1; sent <= 20; sent++)
        {
            app.Sandbox.Push.Send(player.PlayerId, "balance", new { coins = sent });
            app.Step();
            Assert.Equal(sent, balances);
        }

        app.Sandbox.Faults.CutSockets();
        app.Step();
        Assert.False(socket.IsConnected());
        // Nothing here calls Connect again: the client has to come back by itself, within two
        // seconds of game time.
        app.WaitFor(socket.IsConnected, seconds: 2);

        // A jump of the clock is no silence of the server's.
        app.Skip(TimeSpan.FromHours(5));
        Assert.True(socket.IsConnected());
    }

    private static WebRequest Get(TestApp app, string path) => WebRequest.Get(app.Sandbox.Address + path).Send();
}
