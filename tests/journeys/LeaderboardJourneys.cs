/*
 * Follows leaderboards from the player's side against a sandbox server: the standings beside an
 * open game, the panel opened from the lobby, and the dialogs that pay out a finished board. Each
 * test builds its own TestApp and moves its clock with Skip and Advance, so countdowns and board
 * ids come out the same on every run. Rounds are booked on the server first; Win then lets the
 * page announce them, which makes the app ask for the standings again. Faults fails, replaces or
 * holds single answers to show how the app treats missing, malformed and late data.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Progression.Leaderboards;
using Corvane.Sandbox.Boards;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Players;
using Corvane.Sandbox.Spin;

namespace Vantry.Tests.Journeys;

public sealed class LeaderboardJourneys
{
    private const string Root = "/lboards/v1", Winner = "LEADERBOARD_VICTORY_GENERIC";

    /// <summary>The second leg of the ordinary event. By default it is the tournament's turn.</summary>
    private static readonly TestOptions DuringEvent = new() { StartTime = new(2030, 3, 16, 12, 0, 0, TimeSpan.Zero) };

    [Fact]
    public void APlayerClimbsWinsCollectsOnceAndIsNotToldAgain()
    {
        using var app = new TestApp(DuringEvent).EnterLobby();
        app.OpenGame("gridloclassic");
        app.WaitFor("Standings/Row1");
        // Nothing has been won yet, so the player is not listed.
        Assert.DoesNotContain("YOU", app.TextOf("Standings"));
        // The clock starts at noon with twelve hours left, so the board ends at midnight, which is
        // where the later skip of twelve hours lands.
        Assert.Equal("0D : 12H : 0M", app.TextOf("LeftBarController/Timer"));

        Win(app, "gridloclassic", 10_000);
        app.WaitFor(() => app.TextOf("Standings/Row3").EndsWith("YOU 10,000", StringComparison.Ordinal));
        // Wins add up on a board: 10,000 gave third place, and 160,000 more makes 170,000 and
        // first place.
        Win(app, "gridloclassic", 160_000);
        app.WaitFor(() => app.TextOf("Standings/Row1") == "1 YOU 170,000");

        // The board ends during the game: the bar moves on to the next one, and the news waits for the lobby.
        app.Skip(TimeSpan.FromHours(12));
        app.WaitFor(() => !app.TextOf("Standings").Contains("YOU", StringComparison.Ordinal));
        // Two seconds in which the dialog could wrongly open over the running game.
        app.Advance(2);
        Assert.False(app.Shows(Winner));
        // Read after the wins are booked and before the prize is collected, so the 50,000 is the
        // only difference expected later.
        var before = app.Sandbox.CoinsOf(app.PlayerId);

        app.Press("TopBarManager/Home");
        app.WaitForText("1st Place Event Winner");
        Assert.True(app.ShowsText("50,000 Credits Awarded"));
        // A push about the same win while its dialog is open must not queue a second one; the
        // check two seconds after collecting would catch it.
        app.Sandbox.Push.Send(app.PlayerId, "leaderboard_win", new { });
        app.Press($"{Winner}/Collect");
        app.WaitFor(() => app.TextOf("CoinCounter") == $"{before + 50_000:N0}");
        app.Advance(2);
        Assert.False(app.Shows(Winner));
        Assert.Single(app.Reported(), line =>
            line.StartsWith("hollinanalytics logEvent currency_add|tournament|", StringComparison.Ordinal));

        // The sandbox outlives the app, so a result that was not marked as settled there would be
        // shown and paid again after this new sign-in.
        app.Restart();
        app.SignInAsGuest().Advance(2);
        Assert.False(app.Shows(Winner));
        Assert.Equal(before + 50_000, app.Sandbox.CoinsOf(app.PlayerId));
    }

    [Fact]
    public void TheMorningAfterAWinTheDailySpinComesFirst()
    {
        using var app = new TestApp().EnterLobby();
        // Booked straight on the server without opening the game; 170,000 is enough for first
        // place.
        app.Sandbox.PlayRound(app.PlayerId, new Round(GameCatalogue.Get("gridloclassic").Id, Bet: 100, Win: 170_000));
        // The default date lies far in the past, so a daily spin is due at the next sign-in.
        app.Sandbox.WithPlayer(app.PlayerId, player => player.State<SpinRights>().NextDay = default);
        app.KillAndRestart();
        // The board ends while the app is shut, so the spin and the win both wait for the same
        // sign-in and their order can be seen.
        app.Skip(TimeSpan.FromDays(1));

        app.SignInAsGuest();
        app.WaitFor("WheelScene/Spin");
        Assert.False(app.Shows(Winner));

        // Closing the wheel, even without spinning, must let the waiting win dialog through.
        PopupManager.Instance.CloseActiveDialogsByName(DialogName.NEW_DAILY_SPIN, skipAnim: false);
        app.WaitForText("1st Place Event Winner");
    }

    [Fact]
    public void TheBarDropsAnAnswerForTheGameBefore()
    {
        using var app = new TestApp(DuringEvent).EnterLobby();
        var late = app.Sandbox.Faults.HoldAnswer($"{Root}/leaderboard/gridloclassic-2030031600/userid/{app.PlayerId}");
        app.OpenGame("gridloclassic");
        // Leaving before the request has reached the server would prove nothing, as there would be
        // no late answer to drop.
        app.WaitFor(() => late.Hits > 0);
        app.Press("TopBarManager/Home");
        app.OpenGame("velvetwheel");
        // This game's bar lists games instead of standings, so an old answer that got through
        // would visibly replace them.
        app.WaitFor("Games/Row5");

        late.Release();
        app.Advance(1);

        Assert.Equal((true, false), (app.Shows("Games/Row5"), app.Shows("Standings")));
    }

    [Fact]
    public void TheBarDropsAnAnswerForTheBoardThatHasEnded()
    {
        using var app = new TestApp(DuringEvent).EnterLobby();
        app.OpenGame("gridloclassic");
        app.WaitFor("Standings/Row1");
        // Held only after the first standings have arrived, so that it catches the refresh which
        // the win sets off.
        var late = app.Sandbox.Faults.HoldAnswer($"{Root}/leaderboard/gridloclassic-2030031600/userid/{app.PlayerId}");
        Win(app, "gridloclassic", 170_000);
        app.WaitFor(() => late.Hits > 0);
        // Moves past midnight to the next board while the old board's answer is still on its way.
        app.Skip(TimeSpan.FromHours(12));
        app.Advance(1);

        late.Release();
        app.Advance(1);

        // The player has won nothing on the new board, so YOU could only come from the late
        // answer.
        Assert.DoesNotContain("YOU", app.TextOf("Standings"));
    }

    [Fact]
    public void ResultsWithPartsMissingStillOpenInTurnAndAreResolved()
    {
        using var app = new TestApp().EnterLobby();
        var results = $"{Root}/results/{app.PlayerId}";
        // With the list of event games failing as well, the dialogs must manage without it.
        app.Sandbox.Faults.Fail($"/eventGameList/{app.PlayerId}");
        app.Sandbox.Faults.Answer(results, """
            { "results": [
              { "leaderboardID": "a", "results": { "lType": "EVENT", "userScore": { "position": 12 } } },
              { "leaderboardID": "a" },
              { "leaderboardID": "b" } ] }
            """);

        LeaderboardDisplayHandler.Instance.CheckLeaderboardVictories();
        // Position 12 is worded as a top place, whereas first place is named as such in the other
        // tests.
        app.WaitForText("Top Place Event Winner");
        app.WaitFor("Winner3");
        // The result names no winners, so the third place falls back to question marks and a score
        // of 0.
        Assert.Equal("??? 0", app.TextOf("Winner3"));
        app.Press("LEADERBOARD_VICTORY_EVENT/Collect");
        // The entry without a type opens as the generic dialog, once the event's has been
        // collected.
        app.Press($"{Winner}/Collect");
        app.Advance(2);

        Assert.False(app.Shows("Collect"));
        // Board "a" comes twice in the answer but is resolved once, and "b" is resolved although
        // its entry holds nothing but its id.
        Assert.All(["a", "b"], board => Assert.Equal(1, app.Sandbox.Traffic.Count($"{results}/resolve/{board}")));
        Assert.Contains(app.Reported(), line => line.Contains("CouldNotRetrieve", StringComparison.Ordinal));
    }

    [Fact]
    public void ThePanelOpensRankingsAndGetsOverFailedOnes()
    {
        using var app = new TestApp(DuringEvent).EnterLobby();
        // Builds the path of this player's standings on a given board, so that a fault hits that
        // board alone.
        string Standings(string board) => $"{Root}/leaderboard/{board}/userid/{app.PlayerId}";
        app.Press("LeaderboardButton");
        app.Press("Tile1/View");
        app.WaitForText("In Progress");
        Assert.Contains("+250,000 Credits", app.TextOf("Rewards"));

        app.Sandbox.Faults.Fail(Standings("treasuretides-gridlogalleon-2030031500"));
        app.Press("Ranking/Toggle");
        // The toggle can be pressed again once the failed answer is in, and its unchanged label
        // shows that the ranking stayed where it was.
        app.WaitFor(() => app.CanPress("Ranking/Toggle"));
        Assert.Equal("In Progress", app.TextOf("Ranking/Toggle"));
        // The fault was spent on one request, so the same press now succeeds.
        app.Press("Ranking/Toggle");
        app.WaitForText("Completed March 16, 2030");

        // A short board after a full one keeps none of its players, and trusts neither a name nor an address.
        const string Name = "<size=400>Someone with a very long name indeed</size>";
        app.Press("Tabs/EVENT");
        app.Sandbox.Faults.Answer(Standings("treasuretides-sugargridlo-2030031500"), $$"""
            { "results": { "topUsers": [{ "userID": "x", "username": "{{Name}}",
                "position": 1, "score": 5, "avatarurl": "file:///x" }] } }
            """);
        app.Press("Tile2/View");
        app.WaitFor("Ranking");
        // One player fills the first place and placeholders fill the rest, where names from the
        // full board would otherwise linger. The size tag in the name must appear as plain text.
        Assert.Equal([$"1 {Name} 5", "??? ??? 0", "??? ??? 0"],
            [app.TextOf("Place1"), app.TextOf("Place2"), app.TextOf("Ranking/Row1")]);
        // The file address is not loaded; the portrait keeps the default avatar.
        Assert.Equal("leaderboards/avatar", app.Find("Place1/Portrait").Get<PlayerPortrait>()!.Shown!.Name);
        Assert.False(app.Shows("Ranking/Toggle"));

        app.Press("Tabs/BIG WINS");
        // Waits for a picture other than the default, the counterpart to the refused address
        // above.
        app.WaitFor(() => app.Find("Row1/Portrait").Get<PlayerPortrait>()!.Shown!.Name != "leaderboards/avatar");

        app.Press("Tabs/GRIDLO");
        app.Sandbox.Faults.Fail(Standings("gridloreef-2030031600"));
        app.Press("gridloreef/View");
        app.WaitForText("No Leaderboard Data");
        Assert.False(app.Shows("GridloPage/embersevens"));
        app.Press("ERROR_GENERIC/Ok");
        // After the error is dismissed the same board must open, as its fault too is spent.
        app.Press("gridloreef/View");
        app.Press("Ranking/Play");
        app.WaitFor(() => MachineManager.instance.activeMachine == "gridloreef");
        app.WaitUntilGone("Leaderboards");
    }

    [Fact]
    public void TheTournamentFollowsRealSpinsAndGivesWayToTheNextEvent()
    {
        using var app = new TestApp();
        // Without rivals a single round with no win is enough for first place, which the banner
        // checks below.
        app.Sandbox.Feature<BoardsFeature>().HasRivals = false;
        app.EnterLobby();
        app.Sandbox.PlayRound(app.PlayerId, new Round(GameCatalogue.Get("cactusfiesta").Id, Bet: 100, Win: 0));

        app.OpenTab(GameListType.SLOTS);
        app.OpenGame("cactusfiesta");
        app.WaitFor("Tournament/Row4");
        app.Press("LeaderboardButton");
        app.WaitFor("EventPage/Ranking");
        // Collects only what this one press reports, so lines from earlier visits cannot satisfy
        // the check. Pressing the tab from within a ranking goes back to the tiles.
        var reportedByBack = app.ReportedBy(() => app.Press("Tabs/EVENT"));
        app.Advance(1);
        Assert.False(app.Shows("Ranking"));
        Assert.Contains(reportedByBack, line => line.Contains("|leaderboard|leaderboard_event|-|", StringComparison.Ordinal));
        app.Press("Tabs/EVENT");
        Assert.Equal("1ST PLACE", app.TextOf("Tile4/Banner").Trim());
        // The one round booked above already brings the bar to 1.
        Assert.Equal(1, app.Find("Tile4/Spins").Get<ProgressBar>()!.Value);
        app.WaitFor("EventPage/Ranking");
        app.Press("LeaderboardButton");
        app.Press("TopBarManager/Home");

        app.Skip(TimeSpan.FromHours(36));
        app.Advance(5);
        app.Press("LeaderboardButton");
        app.WaitForText("Time Remaining: 2D : 0H : 0M");
        app.Advance(1);
        // The next event has three tiles, and its first bears no banner because the player has not
        // played in it.
        Assert.Equal((true, false, false), (app.Shows("Tile3"), app.Shows("Tile4"), app.Shows("Tile1/Banner")));
    }

    [Fact]
    public void WithoutAnEventThePanelFallsBackAndAnOverdueBoardIsAskedForSparingly()
    {
        const string Boards = $"{Root}/leaderboards";
        using var app = new TestApp();
        app.Sandbox.Feature<EventsFeature>().IsOn = false;
        // The last argument repeats this answer for every request, so the app keeps being told of
        // a board that is already over.
        app.Sandbox.Faults.Answer(Boards, """{ "leaderboards": [{ "expiredAt": "2020-01-01T00:00:00Z" }] }""", int.MaxValue);
        app.EnterLobby();
        Assert.DoesNotContain(app.Reported(), line => line.Contains("|leaderboard_games|", StringComparison.Ordinal));

        app.Press("LeaderboardButton");
        app.WaitFor("GridloPage/gridloclassic");
        Assert.False(app.Shows("Tabs/EVENT"));

        var asked = app.Sandbox.Traffic.Count(Boards);
        app.Advance(11);
        // Eleven seconds hold two or three requests if the app asks about every five, depending on
        // when the last one fell; asking each frame would give far more.
        Assert.InRange(app.Sandbox.Traffic.Count(Boards) - asked, 2, 3);

        // An event that begins later brings its tab back.
        app.Sandbox.Feature<EventsFeature>().IsOn = true;
        app.Sandbox.Push.Broadcast("eventGameListChange");
        // The change closes the open panel, so it has to be opened again before the tab can be
        // found.
        app.WaitUntilGone("Leaderboards");
        app.Press("LeaderboardButton");
        app.Press("Tabs/EVENT");
        app.WaitFor("Tile1/View");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void TheBoardsFillTheirSheetBetweenTheBarsAtEveryShape(int width, int height)
    {
        // The with expression copies the shared options, so one size does not leak into another
        // row or test.
        using var app = new TestApp(DuringEvent with { Size = new(width, height) }).EnterLobby();
        app.Press("LeaderboardButton");
        app.WaitFor("Tile1/View");
        app.Advance(1);

        var sheet = app.Find("Room/Sheet").WorldRect;
        // Heights grow upwards, so a top edge that is lower than the bar's bottom has the smaller
        // value.
        Assert.True(sheet.Top <= app.Find("TopBarManager").WorldRect.Bottom, $"{sheet} runs under the top bar");
        Assert.False(sheet.Overlaps(app.Find("BottomBarManager/CoinSale").WorldRect), $"{sheet} runs over the store button");

        // The pages and their tabs take up the sheet, rather than shrink inside it.
        var content = new[] { "Leaderboards/Pages", "Tabs/EVENT", "Tabs/GRIDLO", "Tabs/SLOTS", "Tabs/BIG WINS" }
            .Select(path => app.Find(path).WorldRect).Aggregate(Union);
        // The pages and tabs are merged into one rectangle; it must cover at least 85 percent of
        // the sheet each way and be no larger than it.
        Assert.InRange(content.Width / sheet.Width, 0.85f, 1);
        Assert.InRange(content.Height / sheet.Height, 0.85f, 1);

        // A Rect is made from a corner and a size, hence the subtraction: corners (0,0)-(2,2) and
        // (1,1)-(4,3) give corner (0,0) and size (4,3).
        static Rect Union(Rect a, Rect b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max) - Vector2.Min(a.Min, b.Min));
    }

    /// <summary>A round of the open game: the server books it, and then the page reveals the win.</summary>
    private static void Win(TestApp app, string game, long coins)
    {
        // Booked before the page speaks, because its message carries no amount: the app has to
        // fetch the figures, and they must be there by then.
        app.Sandbox.PlayRound(app.PlayerId, new Round(GameCatalogue.Get(game).Id, Bet: 100, coins));
        app.Step(2);
        app.Browser.Page.Say("""{"name":"update_balance_only"}""");
    }
}
