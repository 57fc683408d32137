/*
 * Connects the reference client, running in Node, to a sandbox server that is started anew for
 * each test, as xUnit creates the class once per test.
 */
using Corvane.Sandbox;

namespace Vantry.Tests.Interop;

/// <summary>The reference socket.io client against the sandbox.</summary>
public sealed class SandboxPushTests : IDisposable
{
    private readonly SandboxServer sandbox = SandboxServer.Start();
    private readonly NodeScript client = new("client.js");

    public void Dispose()
    {
        client.Dispose();
        sandbox.Dispose();
    }

    [Fact]
    public void A_signed_in_client_gets_its_events_in_order_and_answers_pings()
    {
        var session = sandbox.Accounts.SignIn();
        Assert.True(client.Ask<bool>("connect", sandbox.Address, session.Hash));

        sandbox.Push.Send(session.PlayerId, "balance", new { coins = 5_000_000_000 });
        sandbox.Push.Broadcast("newsChanged");

        // Each "next" takes the oldest event not yet read, so these two lines prove the order as
        // well as the content.
        Assert.Equal("""balance {"coins":5000000000}""", client.Ask<string>("next"));
        Assert.Equal("global \"newsChanged\"", client.Ask<string>("next"));
        Assert.True(SpinWait.SpinUntil(() => sandbox.Push.IsSettled, NodeScript.GivenUpAfter));
        // Once the pushes have settled, the connection must still be there.
        Assert.Equal(1, sandbox.Push.ConnectionsOf(session.PlayerId));
    }

    /// <summary>
    /// The script answers false when the client raises connect_error.
    /// </summary>
    [Fact]
    public void An_unknown_hash_is_refused() => Assert.False(client.Ask<bool>("connect", sandbox.Address, "stranger"));
}
