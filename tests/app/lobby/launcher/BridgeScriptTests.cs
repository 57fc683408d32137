/*
 * Runs the script made by BridgeScript inside a browser page and checks which messages it passes
 * on, in what batches and from whom. Start must come first: it opens the page, loads the script
 * and takes the first batch without acknowledging it, so later messages pile up. Post then puts
 * messages into the page's window, and each Acknowledge lets one more batch out and returns it.
 * What the page says reaches the test through bench.Next, in order, so every batch has to be read
 * before the next can be checked.
 */
using System.Text.Json;
using Corvane.GridloVantry.Lobby.Launcher;
using Tarrow.GameHub;
using Vantry.Tests.Desktop.Browser;

namespace Vantry.Tests.App.Lobby.Launcher;

/// <summary>The bridge in a real browser, with the test in the app's place.</summary>
public sealed class BridgeScriptTests : IDisposable
{
    private readonly BrowserBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Batches_wait_for_their_acknowledgement_and_priority_messages_overtake()
    {
        Start(new());
        Post("{ name: 'result' }", """'{"name":"50% & #1 + é"}'""", "{ name: 'SPIN_RESULTS' }", "'no json'", "7");
        // Start's batch is still unacknowledged, so the marker has to be all that is heard, even
        // with a priority message waiting.
        Assert.Equal("nothing came", bench.Ask("'nothing came'"));

        // SPIN_RESULTS leaves alone, ahead of the two messages posted before it. Those follow in
        // their own order in the next batch, the JSON text now as an object, while the plain text
        // and the number are dropped.
        Assert.Equal("""{"eventJson":[{"name":"SPIN_RESULTS"}]}""", Acknowledge());
        Assert.EndsWith(
            """{"messageType":"request","request":"soundOn"}, {"name":"result"}, {"name":"50% & #1 + é"}]}""", Acknowledge());

        // Nothing hurries this one along, so the flush timer brings it.
        bench.View.Evaluate(BridgeScript.Acknowledgement);
        // The balance goes out with seven significant digits, so 123,456,789 becomes 123456800.
        bench.View.Evaluate(BridgeScript.BalanceIncreased(123_456_789));
        Assert.Equal("""{"eventJson":[{"name":"balanceIncreased","data":{"balance":123456800}}]}""", bench.Next());
    }

    [Fact]
    public void A_ready_page_gets_the_unlocked_bet_stops_and_strangers_get_nothing_through()
    {
        // Start passes experience level 5, so the stake that needs exactly 5 is unlocked and the
        // one that needs 20 is not. Only the whole numbers of Betlines may reach the page, never
        // the script text behind them.
        Start(new()
        {
            Provider = "PlayNGo",
            Betlines = "5, 20,]});say('injected');({[",
            BetLevels = [new() { BetStake = 100 }, new() { BetStake = 200, MinXp = 5 }, new() { BetStake = 300, MinXp = 20 }],
        });
        // A subdomain of a listed host may speak, but a host that merely ends in the same letters,
        // or continues after them, may not. The sandboxed frame has the origin "null". Its message
        // is awaited, so that its absence from the batch means it was refused and not just late.
        bench.View.Evaluate("""
            for (const origin of ['https://a.games.example', 'https://notgames.example', 'https://games.example.net'])
                handleThirdPartyWindowMessage({ origin, data: { name: origin } });
            addEventListener('message', e => e.origin === 'null' && say('the frame has spoken'));
            document.body.innerHTML =
                `<iframe sandbox="allow-scripts" srcdoc="<script>top.postMessage({name: 'lobby'}, '*')</script>">`;
            """);
        Assert.Equal("the frame has spoken", bench.Next());
        Post("{ name: 'gameReady', data: { isReady: 'true' } }", "null", "{ id: 'GAME_LOADED', data: { isReady: true } }");
        // One more round trip through the window's queue, so that anything the script posted to
        // itself in answer has arrived as well.
        Post();

        Assert.Contains("""{"messageType":"addEventListener","eventType":"roundEnded","sentToPlayNGo":true}""", Acknowledge());
        var batch = Acknowledge();
        // Two messages report the game ready, yet betStops is sent once. GAME_LOADED has an id and
        // no name, so Names passes over it.
        Assert.Equal(["https://a.games.example", "gameReady", "betStops"], Names(batch));
        Assert.EndsWith("""{"name":"betStops","data":{"lines":[5,20],"coins":[100,200]}}]}""", batch);
    }

    [Fact]
    public void Only_frames_of_the_games_own_origin_or_a_trusted_one_speak_for_it()
    {
        var (port, otherPort) = (bench.Address.Port, bench.Serve().Port);
        // The first of these is the page's own origin and the second is listed in full with its
        // port. The strangers have the same hosts with the ports swapped, so a check of the host
        // alone would let them in.
        string[] trusted = [$"http://127.0.0.1:{port}", $"http://localhost:{otherPort}"];
        string[] strangers = [$"http://127.0.0.1:{otherPort}", $"http://localhost:{port}"];
        bench.FrameBody = "<script>top.postMessage({ name: origin }, '*')</script>";

        // As the shipped settings have them: bare hosts, which stand for their https pages alone.
        Start(new(), ["127.0.0.1", "localhost", $"http://localhost:{otherPort}"]);
        bench.View.Evaluate($$"""
            let heard = 0;
            addEventListener('message', e => e.data?.name?.startsWith?.('http') && ++heard === 4 && say('heard'));
            document.body.innerHTML = {{JsonSerializer.Serialize(trusted.Concat(strangers))}}
                .map(origin => `<iframe src="${origin}/frame"></iframe>`).join('');
            """);
        // All four frames have spoken by now, so a stranger's name missing from the batch was held
        // back. Frames load in no fixed order, hence the sorting below.
        Assert.Equal("heard", bench.Next());

        Assert.Equal(trusted.Order(), Names(Acknowledge()).Order());
    }

    [Fact]
    public void A_game_on_an_IPv6_address_is_heard_from_its_own_origin()
    {
        var address = bench.Serve("[::1]");
        // The list of origins is empty, so the message can pass only if the bracketed host of the
        // page's address matches the origin the browser reports.
        Start(new(), [], address);

        Post("{ name: 'round_complete' }");
        Assert.Equal("""{"eventJson":[{"name":"round_complete"}]}""", Acknowledge());
    }

    private static IEnumerable<string?> Names(string batch) =>
        from message in JsonElement.Parse(batch).GetProperty("eventJson").EnumerateArray()
        where message.ValueKind == JsonValueKind.Object && message.TryGetProperty("name", out _)
        select message.GetProperty("name").GetString();

    /// <summary>The echo of a start request has a priority word in it, so this leaves a first batch unacknowledged.</summary>
    private void Start(CoreGameInfo.Games game, string[]? trustedOrigins = null, Uri? address = null)
    {
        address ??= bench.Address;
        bench.Open("<body>", address);
        bench.View.Evaluate(
            BridgeScript.GetEventHandlingJS(game, address, xpLevel: 5, trustedOrigins ?? ["127.0.0.1", "games.example"]));
        // Reading this batch here keeps it out of the way of the test's own calls to Next.
        Assert.Equal("""{"eventJson":[{"messageType":"addEventListener","eventType":"roundEnded"}]}""", bench.Next());
    }

    /// <summary>Posts to the page's window, and waits until all of it has been delivered there.</summary>
    private void Post(params string[] messages)
    {
        // Each message is script source, not text. A window delivers its messages in the order
        // posted, so the marker at the end arrives last. Assigning onmessage replaces the handler
        // of an earlier call, which keeps the marker from being reported twice.
        bench.View.Evaluate($$"""
            onmessage = e => e.data === 'posted' && say('posted');
            [{{string.Join(", ", messages.Append("'posted'"))}}].forEach(message => postMessage(message));
            """);
        Assert.Equal("posted", bench.Next());
    }

    private string Acknowledge()
    {
        bench.View.Evaluate(BridgeScript.Acknowledgement);
        return bench.Next();
    }
}
