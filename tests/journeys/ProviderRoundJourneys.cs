/*
 * Opens the sandbox's game pages in a real browser and checks that each page's messages reach the
 * lobby correctly. A round locks the top bar's coin counter, and the page's closing message
 * unlocks it under a source name; the constructor records those names in a list that the tests
 * wait on. Other journeys follow a round into the challenge, piggy bank and leaderboard, send a
 * short balance to the store, and check that nested frames are ignored.
 */
using Corvane.Engine.WebViews;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Launcher;
using Corvane.Sandbox.Providers;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

/// <summary>The sandbox's game pages in the installed browser, from the launch to the coin counter.</summary>
public sealed class ProviderRoundJourneys : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the lobby has been entered by the
    /// time the subscription starts.
    /// </summary>
    private readonly TestApp app = new TestApp(new() { RealBrowser = true, Size = new(640, 360) }).EnterLobby(level: 30);
    private readonly List<string> releases = [];

    public ProviderRoundJourneys() => EventDispatcher.Subscribe<LockTopBarCoinAnimation>(change =>
    {
        if (!change.isLocked)
            releases.Add(change.source);
    });

    private static GameLauncher Launcher => LobbyManager.Instance.lobbyButtonsView.Launcher;

    /// <summary>
    /// Asks the server on each read, so a wait that compares against it follows the current
    /// balance.
    /// </summary>
    private string ServerBalance => $"{app.Sandbox.CoinsOf(app.PlayerId):N0}";

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_round_in_each_dialect_ends_with_the_counter_at_the_servers_balance()
    {
        (string Game, string Release)[] dialects =
        [
            ("gridloclassic", "update_balance_only"),
            ("embersevens", "spin_loaded"),
            ("frostfacets", "Everi event: RESULT"),
            ("comettrail", "leap_settlebet"),
            ("midnightcourt", "PlayNGO event: balanceUpdate"),
            ("orchardpop", "gameEnd"),
            ("jollyflurry", "GromadaGameEnd"),
        ];

        // A win is kept off the counter until the game's own message lets it on.
        app.Sandbox.Feature<RoundsFeature>().Accepts = outcome => outcome.Win > 0 && outcome.Events["freeSpins"] == 0;
        foreach (var (game, release) in dialects)
        {
            app.OpenGame(game);
            app.StartQuickRound();
            // The list is not cleared between games. This works because the release names all
            // differ, so finding one proves that this game's round has ended.
            app.WaitForBrowser(() => releases.Contains(release), $"the end of a round of {game}");
            app.WaitFor(() => app.TextOf("CoinCounter") == ServerBalance, what: $"the counter to catch up with {game}");

            Assert.Equal(1, app.Sandbox.Traffic.Count($"/games/{game}/round"));
            app.Press("TopBarManager/Home");
            Assert.False(Launcher.IsGameOpen);
        }
    }

    [Fact]
    public void A_round_counts_for_the_daily_challenge_the_piggy_bank_and_the_leaderboard()
    {
        long win = 0;
        // The win is stored as a side effect of the check, and only for outcomes with three
        // gridlos. The last value stored belongs to the accepted outcome, whose win the
        // leaderboard must show.
        app.Sandbox.Feature<RoundsFeature>().Accepts = outcome => outcome.Events["gridlos"] == 3 && (win = outcome.Win) > 0;
        app.OpenGame("gridloclassic");
        app.WaitFor("Standings/Row1");
        Assert.DoesNotContain("YOU", app.TextOf("Standings"));

        app.StartQuickRound();
        app.WaitForBrowser(() => releases.Contains("update_balance_only"), "the end of the round");
        app.WaitFor(() => app.TextOf("Standings").Contains($"YOU {win:N0}", StringComparison.Ordinal));

        app.Press("ChallengeButton");
        app.WaitForText("Score 12 Gridlos in any Gridlo game");
        app.WaitForText("3/12");

        // The pot starts at 25,000 and gains half of the page's opening bet of 10,000.
        app.OpenPiggy();
        Assert.Equal("30,000", app.TextOf("PiggyPanel/Saved"));
    }

    [Fact]
    public void A_bet_that_the_player_cannot_afford_leads_to_the_store_in_each_dialect()
    {
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Coins = 100);
        foreach (var game in (string[])["gridloclassic", "embersevens", "frostfacets", "comettrail", "midnightcourt"])
        {
            // The next game is opened straight over the last one, without a trip to the lobby. The
            // balance of 100 checked at the end shows that no bet was taken on the way.
            app.OpenGame(game);
            app.PressPage(0.85f, 0.93f);
            app.WaitForBrowser(() => app.Shows("STORE"), $"the store after {game}");

            app.Press("STORE/Close");
            app.WaitUntilGone("STORE");
            app.WaitFor(() => Launcher.IsGameOpen, what: $"the way back to {game}");
        }

        Assert.Equal("100", ServerBalance);
    }

    [Fact]
    public void Frames_inside_a_game_cannot_speak_for_it()
    {
        // With a priority word in it, so that it would reach the app ahead of the page's own message.
        const string Leave = """{"name":"lobby","next":"gameEnd"}""";
        app.OpenGame("gridloclassic");

        // The first frame is sandboxed without its own origin, so its message arrives with the
        // origin 'null'. The page answers with its own balance message, which proves that the
        // frame's message was delivered. The second frame tries the app's message scheme directly
        // by navigating to it.
        Launcher.WebView!.Evaluate($$"""
            const addFrame = fields => document.body.appendChild(Object.assign(document.createElement('iframe'), fields));
            addEventListener('message', e => e.origin === 'null' && postMessage({ name: 'update_balance_only' }));
            addFrame({ sandbox: 'allow-scripts', srcdoc: `<script>top.postMessage({{Leave}}, '*')</script>` });
            addFrame({
                srcdoc: `<script>location.href = '{{WebMessage.Scheme}}://event?data={"eventJson":[{{Leave}}]}'</script>`,
            });
            """);
        // Stops early if a frame managed to close the game, and the assertion below then fails at
        // once. Otherwise both proofs are needed: the page's answer and the log entry for the
        // ignored frame.
        app.WaitForBrowser(() => !Launcher.IsGameOpen || (releases.Contains("update_balance_only") && HasIgnoredAFrame()));

        Assert.True(Launcher.IsGameOpen);

        bool HasIgnoredAFrame() => app.Logs.Any(entry => entry.Message.StartsWith("Ignored a message", StringComparison.Ordinal));
    }
}
