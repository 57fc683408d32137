/*
 * Takes a new player through the scripted round or its slides, the lobby tour and the unlocks of
 * the daily wheel and the secondary bonus. Progress is one stored word on the server's player,
 * which Stored reads: it goes from empty to scripted_gameplay, lobby_tutorial, daily_wheel and
 * secondary_bonus. The round's costs and wins exist on the counter alone, so the server's balance
 * is the measure to return to. Other tests break the way off by quitting, reloading, restarting or
 * linking to a game, and check where the player resumes. The helpers at the end each play one
 * stage and leave the app ready for the next.
 */
using Corvane.Engine.Audio;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Games.Onboarding;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.SideBar;
using Tarrow.Audio;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

/// <summary>A new player's way from the title screen to the unlocked features.</summary>
public sealed class FirstTimeJourneys
{
    private const string Spin = "GridloTutorial/Spin", Home = "TopBarManager/Home", Counter = "CoinCounter";

    [Fact]
    public void ANewPlayerPlaysTheScriptTakesTheTourAndUnlocksBothFeatures()
    {
        (string Header, string? Pick, int Win, int Spent)[] script =
        [
            ("Spin 7 of 10", null, 0, 1075),
            ("Spin 6 of 10", null, 0, 1075),
            ("Spin 5 of 10", null, 0, 1075),
            ("Spin 4 of 10", null, 0, 1075),
            ("Spin 3 of 10", "Cell11", 5, 1075),
            ("Spin 2 of 10", null, 5, 1075),
            ("Spin 1 of 10", null, 10, 1075),
            ("Spin 1 of 10", null, 25, 1075),
            ("Spin 3 of 10", null, 100, 1100),
            ("Spin 2 of 10", null, 200, 1150),
            ("Spin 1 of 10", "Cell22", 1250, 1250),
        ];
        using var app = new TestApp();
        SignUp(app);
        app.WaitForText("7 Spins Remaining");
        app.WaitForText("Press Spin to Continue");
        Assert.True(AudioManager.Instance.IsPlaying(AudioId.MUSIC_DOVETTA_BG1));
        // The server's balance before the round. The round never changes it, so the counter is
        // checked against it throughout.
        var balance = app.Sandbox.CoinsOf(app.PlayerId);

        // A row holds the header after the press, the cell to pick if there is one, the win so far
        // and the coins spent so far. The last three spins are bought for 25, 50 and 100, which
        // takes the spending from 1,075 to 1,100, 1,150 and 1,250.
        foreach (var (header, pick, win, spent) in script)
        {
            app.Press(Spin);
            Assert.Equal(header, app.TextOf("Cabinet/Header"));
            app.Advance(3);
            if (pick is not null)
            {
                // While a pick is due, the named cell is the only one that can be pressed and Spin
                // is locked, so the player cannot leave the script.
                Assert.Equal([pick], app.Pressables().Select(found => found.Node.Name).Where(name => name.StartsWith("Cell")));
                Assert.False(app.CanPress(Spin));
                app.Press(pick);
            }

            // A spin ends with Spin free again or, when the round is over, with the big win.
            app.WaitFor(() => app.CanPress(Spin) || app.Shows("BigWin"));
            Assert.Equal($"{win}", app.TextOf("Ladder/Win/Amount"));
            Assert.Equal($"{balance - spent:N0}", app.TextOf(Counter));
        }

        app.WaitFor("HomeNotifier");
        Assert.Equal("9 GRIDLOS 1250", app.TextOf("Summary/Row"));
        // The final win of 1,250 equals the spending, so the counter comes back to where it
        // started.
        app.WaitFor(() => app.TextOf(Counter) == $"{balance:N0}");
        // Finishing the round stores nothing yet; the step is saved once the player presses Home.
        Assert.Equal(("", balance), (Stored(app), app.Sandbox.CoinsOf(app.PlayerId)));

        app.Press(Home);
        app.WaitFor(() => Stored(app) == "scripted_gameplay");
        Assert.Contains(app.Reported(), line => line.Contains("gameplay_ftue|ftue_payout"));
        app.WaitFor(() => AudioManager.Instance.IsPlaying(AudioId.MUSIC_LOBBY));
        TakeTour(app);

        // Inside a game an unlock waits behind the badge on the home button.
        BetUpTo(app, level: 2);
        app.WaitFor("HomeNotifier");
        // The level is reached, but the unlock is not stored before the player goes home and
        // accepts it.
        Assert.Equal("lobby_tutorial", Stored(app));
        app.Press(Home);
        Accept(app, "daily_wheel");
        Assert.False(app.Shows("HomeNotifier"));
        SpinTheWheel(app);

        app.OpenGame("embersevens");
        BetUpTo(app, level: 3);
        // Level 3 brings no unlock of this flow. The badge returns at level 4, with the secondary
        // bonus still locked until it is accepted in the lobby.
        Assert.False(app.Shows("HomeNotifier"));
        BetUpTo(app, level: 4);
        app.WaitFor("HomeNotifier");
        Assert.True(app.Shows("BonusLocked"));
        app.Press(Home);
        Accept(app, "secondary_bonus");
        app.WaitFor(() => app.CanPress("CollectBonus"));
    }

    [Fact]
    public void AtTheFirstStepOutsideTheRoundAndTheTourTheHomeButtonIsCountedAndTheGameStays()
    {
        using var app = new TestApp();
        app.EnterLobby();
        app.OpenGame("embersevens");
        // Sets the first step by hand in a game that belongs to neither round nor tour. The press
        // is reported, but the player stays in the game.
        FTUEManager.Instance.tutorialStep = FTUEManager.TutorialStep.NEW_USER;

        Assert.Contains(app.ReportedBy(() => app.Press(Home)), line => line.Contains("lobby_button"));
        app.Advance(1);
        Assert.True(LobbyManager.Instance.IsReturnToLobbyPossible());
        Assert.True(app.Browser.Page is { IsClosed: false });
    }

    [Fact]
    public void TwoUnlocksEarnedInOneGameArriveOneAfterTheOther()
    {
        using var app = new TestApp().EnterLobby(
            level: 1, dailySpin: true, arrange: player => player.Data["data.tutorial"] = "lobby_tutorial");
        app.OpenGame("embersevens");
        // Goes from level 1 to 4 in one game and so earns both unlocks. The second dialog must
        // wait until the first one's wheel has been played.
        BetUpTo(app, level: 4);
        app.Press(Home);

        Accept(app, "daily_wheel");
        SpinTheWheel(app);
        Accept(app, "secondary_bonus");
        app.WaitFor(() => app.CanPress("CollectBonus"));
    }

    [Fact]
    public void QuittingLeadsToATourThatSurvivesALinkedGameAReloadAndARestart()
    {
        using var app = new TestApp();
        SignUp(app);
        app.Press(Spin);
        // A reload in mid-round starts the round over: the next spin is again the first, and its
        // cost is taken once, not twice.
        EventDispatcher.TriggerEvent(new ReloadLobbyAfterDisconnectEvent());
        app.SignInAsGuest();
        app.Press(Spin);
        Assert.Equal("Spin 7 of 10", app.TextOf("Cabinet/Header"));
        Assert.Equal($"{app.Sandbox.CoinsOf(app.PlayerId) - 1075:N0}", app.TextOf(Counter));

        // In the round the button is the first-time flow's: it asks, and the lobby's bars stay away.
        Assert.Contains(app.ReportedBy(() => app.Press(Home)), line => line.Contains("lobby_button"));
        // Return keeps the player in the round, so the same button can be pressed again below to
        // quit.
        app.Press("TUTORIAL_EARLY_END/Return");
        app.Advance(1);
        Assert.False(app.Shows("BottomBarManager"));
        app.Press(Spin);
        app.Press(Home);
        app.Press("TUTORIAL_EARLY_END/Quit");
        app.WaitFor(() => Stored(app) == "scripted_gameplay");
        // Quitting gives back what the round had taken, as none of it was spent on the server.
        app.WaitFor(() => app.TextOf(Counter) == $"{app.Sandbox.CoinsOf(app.PlayerId):N0}");
        Assert.Contains(app.Reported(), line => line.Contains("gameplay_ftue|ftue_skip"));
        Assert.DoesNotContain(app.Reported(), line => line.Contains("ftue_payout"));

        // A game that opens in mid-tour, as from a link, is left with the home button: not every page offers a way back.
        app.OpenGame("embersevens");
        Assert.Contains(app.ReportedBy(() => app.Press(Home)), line => line.Contains("lobby_button"));
        app.WaitFor(() => !LobbyManager.Instance.IsReturnToLobbyPossible());

        app.Press("Tabs/SLOTS");
        // The stored step is still scripted_gameplay, so after signing in again the tour begins
        // anew with the SLOTS tab.
        EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));
        app.Press("TITLE/Guest");
        app.Press("Tabs/SLOTS");
        app.WaitFor("TabArrow");

        // Stopped once more in mid-tour, this time by a restart, and then taken from its first tab
        // to its end.
        app.Restart();
        app.Press("TITLE/Guest");
        TakeTour(app);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterruptedTutorialLeavesNothingBehindForAPlayerWhoIsPastIt(bool inTour)
    {
        using var app = new TestApp();
        SignUp(app);
        app.Press(Spin);
        if (inTour)
        {
            app.Press(Home);
            app.Press("TUTORIAL_EARLY_END/Quit");
            app.WaitFor("TabArrow");
            app.WaitFor(() => Stored(app) == "scripted_gameplay");
        }

        // Moves the player past the tutorial on the server while the app is still in it. After the
        // reload the app must follow the server: no round music, no locked buttons and the true
        // balance on the counter.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Data["data.tutorial"] = "lobby_tutorial");
        EventDispatcher.TriggerEvent(new ReloadLobbyAfterDisconnectEvent());
        app.WaitFor("TITLE");
        app.Advance(2);
        Assert.False(AudioManager.Instance.IsPlaying(AudioId.MUSIC_DOVETTA_BG1));
        app.SignInAsGuest().Advance(2);

        Assert.All(["PiggyButton", "TopBarManager/Buy", "Tabs/GRIDLO", "CoinSale"], part => Assert.True(app.CanPress(part)));
        Assert.Equal("Regular0", app.Find("ChallengeButton").Get<BarButton>()!.Rig.Current()?.Name);
        Assert.Equal($"{app.Sandbox.CoinsOf(app.PlayerId):N0}", app.TextOf(Counter));
    }

    [Theory]
    [InlineData(true, "welcome spincount joker superjoker gridlo payout")]
    [InlineData(false, "welcome spincount skip")]
    public void SlidesStandInForTheRoundWhenItIsSwitchedOff(bool readsAll, string steps)
    {
        using var app = new TestApp();
        // Set before signing up, so that the new player gets the slides in place of the round.
        app.Sandbox.Config.Set("tutorial_levels", "play_scripted_ftue", "false");
        SignUp(app);

        // Reading all means five presses of Next and then Play, six steps in all. The other case
        // presses Next once and closes, which reports welcome, spincount and skip.
        for (var slide = 1; slide < (readsAll ? 6 : 2); slide++)
            app.Press("FTUE/Next");
        app.Press(readsAll ? "FTUE/Play" : "FTUE/Close");
        TakeTour(app);

        var reported = app.Reported().Where(line => line.Contains("logEvent tutorial|")).Select(line => line.Split('|')[1]);
        Assert.Equal(steps, string.Join(' ', reported));
    }

    [Fact]
    public void ATourThatEndsBeforeTheStoreHasItsCatalogueOffersThePlainBuyButton()
    {
        using var app = new TestApp();
        app.Sandbox.Config.Set("tutorial_levels", "play_scripted_ftue", "false");
        // The offers fail at each request, so the store has no catalogue. Its error has to be
        // dismissed before the slides can be closed.
        app.Sandbox.Faults.Fail("/offers", times: int.MaxValue);
        SignUp(app);

        app.Press("ERROR_GENERIC/Ok");
        app.Press("FTUE/Close");
        TakeTour(app);
        // The tour ended inside a game, so the player has to go home before the bottom bar can be
        // checked.
        app.Press(Home);
        app.WaitFor(() => app.CanPress("BuyCoins"));
        Assert.False(app.Shows("CoinSale"));
    }

    [Fact]
    public void TheScriptedRoundsMusicIsRenderedWhileTheLobbyLoadsSoThatItBeginsWithTheRound()
    {
        using var app = new TestApp(new() { Arrange = world => world.Services.Add<IAudioOutput>(new QuietSpeaker()) });
        var music = new SoundLibrary().GetSoundData(AudioId.MUSIC_DOVETTA_BG1)!.audioClip!;

        SignUp(app);
        // The mixer wants the clip while the lobby is still loading and nothing plays, so the
        // sound can be ready when the round begins.
        app.WaitFor(() => app.World.State<Mixer>().Wants(music));
        Assert.False(LobbyManager.Instance.IsLobbyLoaded() || AudioManager.Instance.IsPlaying(AudioId.MUSIC_DOVETTA_BG1));
        app.WaitFor(() => AudioManager.Instance.IsPlaying(AudioId.MUSIC_DOVETTA_BG1));
    }

    private static void SignUp(TestApp app)
    {
        app.Press("TITLE/Guest");
        app.Press("TOS_PP/Accept");
    }

    /// <summary>
    /// Asks the server, not the app, so a match proves that the step was saved.
    /// </summary>
    private static string Stored(TestApp app) => app.Sandbox.WithPlayer(app.PlayerId, player => player.Data["data.tutorial"]);

    /// <summary>Bets until the level is reached, and waits for the XP bar to let its reward onto the counter.</summary>
    private static void BetUpTo(TestApp app, int level)
    {
        // Bets in small portions with time between them, so the app can follow the rising level.
        while (app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Level) < level)
        {
            app.Sandbox.WithPlayer(app.PlayerId, player => player.Wallet.Bet(1_000));
            app.Advance(0.5);
        }

        var balance = $"{app.Sandbox.CoinsOf(app.PlayerId):N0}";
        // The level's reward is on the server but not yet on the counter. Call this with a level
        // above the player's own: without a bet, nothing would be outstanding and the check would
        // fail.
        Assert.NotEqual(balance, app.TextOf(Counter));
        app.WaitFor(() => app.TextOf(Counter) == balance);
    }

    private static void Accept(TestApp app, string unlock)
    {
        app.Press("CTA_GENERIC/Ok");
        app.WaitUntilGone("CTA_GENERIC");
        // Accepting the dialog is what stores the unlock, so the word is checked after the dialog
        // has gone.
        Assert.Equal(unlock, Stored(app));
    }

    private static void SpinTheWheel(TestApp app)
    {
        app.Press("WheelScene/Spin");
        app.WaitUntilGone("NEW_DAILY_SPIN", seconds: 60);
        app.WaitFor(() => app.TextOf(Counter) == $"{app.Sandbox.CoinsOf(app.PlayerId):N0}");
    }

    private static void TakeTour(TestApp app)
    {
        foreach (var tab in (string[])["SLOTS", "FEATURED"])
        {
            app.WaitFor(() => app.CanPress($"Tabs/{tab}"));
            // The tour leaves one pressable node in the whole app, the tab it points to. This also
            // shows that the previous step has been left.
            Assert.Equal([tab], app.Pressables().Select(found => found.Node.Name));
            app.Press($"Tabs/{tab}");
        }

        app.WaitFor("GameArrow");
        app.PressGame("embersevens");
        // Opening the game ends the tour. The step must be stored and both overlays gone, with the
        // player now inside the game.
        app.WaitFor(() => Stored(app) == "lobby_tutorial");
        Assert.False(app.Shows("TourScrim") || app.Shows("LobbyTour"));
    }
}
