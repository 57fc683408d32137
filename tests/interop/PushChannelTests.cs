/*
 * Drives the push client against a real Node server and checks the exact transcript of what its
 * subscribers hear. Each test has a fixture of its own, acts through the client or the server
 * script, and then states the lines it expects in order. Since a check also empties the
 * transcript, a call without lines asserts silence since the one before. Reconnection and ping
 * timeouts are reached by skipping the world's time.
 */
using Corvane.Engine.Net;
using Corvane.GridloVantry;

namespace Vantry.Tests.Interop;

/// <summary>Our push channel against the reference socket.io server.</summary>
public sealed class PushChannelTests
{
    private const string OtherDevice = """{"reason":"connection from another device","socketId":"s"}""";

    [Fact]
    public void A_session_connects_with_its_hash_intact()
    {
        using var c = new PushFixture();
        Assert.Equal((false, ""), (c.Client.IsConnected(), c.Client.GetSessionID()));

        // The hash holds characters with a meaning in a query string. Sent unescaped, "+" would
        // arrive as a space and "&" would cut the hash off after "a+b".
        c.Connect("a+b&c=d %", isNewSession: true);

        c.Expect("connected");
        Assert.Equal([$"{c.Client.GetSessionID()} a+b&c=d % true"], c.Sessions);
    }

    [Fact]
    public void Events_reach_their_callbacks_in_order_and_a_bad_one_harms_no_other()
    {
        using var c = PushFixture.Connected();
        c.Client.OnAccountBalance += (_, m) => c.Heard.Add($"balance {m.Coins} {m.XpLevelEnd} {m.Deltas?.reason}");
        c.Client.OnPiggyBankEvent += (_, m) => c.Heard.Add($"piggy {m.PiggyBankBalance}");
        c.Client.OnLoyaltyEvent += (_, m) => c.Heard.Add($"loyalty {m.rewards![0].value}");
        c.Client.OnLeaderboardWin += (_, m) => c.Heard.Add($"win {m.xp} {m.deltas.coins}");
        // Announces the error that the balance with "lots" for coins is about to cause.
        c.World.ExpectError("lots");

        // 5,000,000,000 does not fit in 32 bits, so a narrower field for coins or xp would fail
        // here.
        c.Emit("balance", """{"coins":5000000000,"xplevelend":7,"deltas":{"reason":"campaign"}}""");
        c.Emit("balance", """{"coins":"lots"}""");
        c.Emit("unlockedGames", """{"spotlights":[{"gameId":"g"}]}""");
        c.Emit("unheardOf", "1");
        c.Emit("piggyBank", """{"PiggyBankBalance":40}""");
        c.Emit("loyalty", """{"rewards":[{"value":"2x"}]}""");
        c.Emit("leaderboard_win", """{"xp":5000000000}""");

        // The bad balance, the unlocked games and the unknown event leave no line, yet the events
        // after them arrive. The win was sent without deltas and still reads 0 coins from them.
        c.Expect("balance 5000000000 7 campaign", "piggy 40", "loyalty 2x", "win 5000000000 0");
    }

    [Fact]
    public void Global_notices_become_bus_events_by_their_exact_names()
    {
        using var c = PushFixture.Connected();
        string[] notices =
        [
            "gameListChange", "saleStarted", "offersChanged", "NewsChanged", "newsChanged", "loyaltyTiersChanged",
            "eventGameListChange",
        ];
        c.Hear<LobbyButtonsUpdatedEvent>("games").Hear<SaleStartedEvent>("sale").Hear<OffersChangedEvent>("offers")
            .Hear<NewsChangeEvent>("news").Hear<LoyaltyTiersChangedEvent>("tiers").Hear<EventGameListChange>("events");

        foreach (var notice in notices)
            c.Emit("global", $"\"{notice}\"");

        // Seven notices give six lines: "NewsChanged" with a capital N raises nothing, while
        // "newsChanged" does.
        c.Expect("games", "sale", "offers", "news", "tiers", "events");
    }

    [Fact]
    public void A_disconnect_notice_is_examined_unless_it_was_expected()
    {
        using var c = PushFixture.Connected().Hear<DifferentDeviceConnectionEvent>("other device");
        // Neither notice raises the event: the first has the right reason but no socketId, the
        // second a socketId but another reason.
        c.Emit("disconnectmessage", """{"reason":"connection from another device"}""");
        c.Emit("disconnectmessage", """{"reason":"idle","socketId":"s"}""");
        c.Expect();

        // The connection closes when the world next steps, so both notices still arrive on it. The
        // first is taken as expected and reported as suppressed, the timeout one still raises the
        // event, and the closing itself is heard last.
        c.Client.Disconnect(suppressEvent: true);
        c.Emit("disconnectmessage", OtherDevice);
        c.Emit("disconnectmessage_timeout", OtherDevice);
        c.Expect(
            "disconnected: DefaultDisconnectAction - events were suppressed.", "other device",
            "disconnected: io client disconnect");
    }

    [Fact]
    public void A_disconnect_and_a_connect_in_one_frame_leave_a_new_connection_that_expects_no_notice()
    {
        using var c = PushFixture.Connected().Hear<DifferentDeviceConnectionEvent>("other device");
        c.Client.Disconnect(suppressEvent: true);
        c.Connect();
        c.Expect("disconnected: io client disconnect", "connected");
        // The server may notice the closed connection a little later. Waiting for one session
        // means that the notice below goes to the new connection alone.
        c.AwaitSessions(1);

        // The suppression asked for above ended with the old connection, so this notice counts
        // again.
        c.Emit("disconnectmessage", OtherDevice);
        c.Expect("other device");
    }

    [Fact]
    public void Connecting_again_closes_the_earlier_connection_silently()
    {
        using var c = PushFixture.Connected().Hear<NewsChangeEvent>("news");
        // This attempt is replaced before any frame runs. One "connected" is heard and no
        // "disconnected", either for it or for the connection the fixture opened.
        c.Connect("overtaken");
        c.Connect("second");
        c.Expect("connected");

        c.AwaitSessions(1);
        Assert.Equal([$"{c.Client.GetSessionID()} second false"], c.Sessions);
        c.Emit("global", "\"newsChanged\"");
        c.Expect("news");
        Assert.Equal(1, c.World.World.State<OpenSockets>().Count);
    }

    [Fact]
    public void The_channel_comes_back_after_a_server_restart()
    {
        using var c = PushFixture.Connected().Hear<NewsChangeEvent>("news");
        c.StopServer();
        c.AwaitLoss();
        // The stopped server still holds its port but breaks each new connection, so the attempt
        // fails.
        c.ExpectAfter(seconds: 1.5, "attempt 1", "attempt failed");

        c.StartServer();
        // The count goes on from the failed attempt, so the successful one is number 2.
        c.ExpectAfter(seconds: 3, "attempt 2", "connected", "reconnected 2");
        c.Emit("global", "\"newsChanged\"");
        c.Expect("news");
    }

    [Fact]
    public void A_failed_first_connect_is_retried()
    {
        using var c = new PushFixture();
        c.StopServer();
        c.Connect();
        c.Expect();

        c.StartServer();
        c.ExpectAfter(seconds: 1.5, "attempt 1", "connected", "reconnected 1");
    }

    [Fact]
    public void A_refused_session_is_reported_and_tried_as_often_as_allowed()
    {
        using var c = new PushFixture();
        c.Client.Timings = c.Client.Timings with { ReconnectionAttempts = 1 };
        c.Connect("stranger");

        // The server script refuses the hash "stranger" with this message.
        c.Expect("error: unknown hash");
        // With one attempt allowed, the second refusal also ends the retries, and the next minute
        // stays silent.
        c.ExpectAfter(seconds: 1.5, "attempt 1", "error: unknown hash", "attempt failed", "gave up");
        c.ExpectAfter(seconds: 60);
    }

    [Fact]
    public void A_server_is_given_up_45_seconds_after_its_last_ping()
    {
        using var c = PushFixture.Connected();
        c.ExpectAfter(seconds: 40);
        // The ping at 40 seconds starts the count afresh. Another 44.8 seconds pass quietly,
        // although 84.8 have gone by since the connection, and the last 0.2 complete the 45.
        c.Server.Tell("ping");
        c.ExpectAfter(seconds: 44.8);

        c.ExpectAfter(seconds: 0.2, "disconnected: ping timeout");
        c.ExpectAfter(seconds: 1.5, "attempt 1", "connected", "reconnected 1");
        c.AwaitSessions(1);
    }

    [Fact]
    public void A_client_that_the_server_sent_away_stays_away()
    {
        using var c = PushFixture.Connected();
        c.Server.Tell("dismiss");
        c.AwaitLoss();

        // A broken connection would be retried within this minute; one that the server closed on
        // purpose is not.
        c.ExpectAfter(seconds: 60);
        Assert.Empty(c.Sessions);
    }
}
