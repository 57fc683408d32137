/*
 * Plays through the open lobby: tabs, scrolling, the offer, limited-time games, starting and
 * leaving a game, and the drawing shortcuts. Tests shape the sandbox's game lists before the app
 * fetches them, enter the lobby, and then read the grid through the static LobbyManager. The
 * painting tests swap a tile's sprites for PaintedAhead, which records requests and draws, and
 * call Capture to make the stage draw a frame. The covered-pixel theory draws the same scene with
 * and without skipping and compares the two pictures.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.GridloVantry.Store.Ads;
using Corvane.Sandbox.Boards;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Faults;
using SkiaSharp;
using Tarrow.Audio;
using Tarrow.Events;
using static Corvane.GridloVantry.Lobby.GameListType;
using Slot = Corvane.Sandbox.Catalogue.CatalogueFeature.Slot;

namespace Vantry.Tests.Journeys;

// The covered-pixel theory compares two drawings of the lobby, which another world drawing its pictures meanwhile would change.
[Collection(nameof(DrawnAlone))]
public sealed class LobbyJourneys
{
    private static LobbyManager Lobby => LobbyManager.Instance;

    private static LobbyButtonsView View => Lobby.lobbyButtonsView;

    /// <summary>
    /// Runs anew each time it is enumerated, so it gives the grid as it is at that moment. Call
    /// ToList to keep an earlier state for comparison.
    /// </summary>
    private static IEnumerable<string> ListedGames =>
        View.Grid.activeButtons.Select(button => Lobby.LookupGameName(button.gameId));

    [Fact]
    public void TabsLockWhileTheGridChangesAndAChangedListWaitsForTheNextLayout()
    {
        using var app = WithoutEvents().EnterLobby();

        app.Press("Tabs/SLOTS");
        Assert.False(app.CanPress("Tabs/FEATURED") || app.CanPress("Tabs/GRIDLO"));
        app.WaitFor(() => app.CanPress("Tabs/GRIDLO"));
        // The tab that is open stays locked after the change, which is why the wait above looks at
        // another tab.
        Assert.False(app.CanPress("Tabs/SLOTS"));
        Assert.Equal(Lists(app)["slots"].Select(slot => slot.Game), ListedGames);

        Lists(app)["slots"] = [new("owlsgrove")];
        app.Sandbox.Faults.Delay("/gameInfo*", TimeSpan.FromSeconds(1));
        app.Sandbox.Push.Broadcast("gameListChange");
        // The flag tells that the changed list has arrived. The grid must still hold embersevens,
        // which the new list lacks, until a change of tab lays it out again.
        app.WaitFor(() => View.isGameListReadyForUpdate);
        Assert.Contains("embersevens", ListedGames);

        app.OpenTab(GRIDLO);
        app.OpenTab(SLOTS);
        Assert.Equal(["owlsgrove"], ListedGames);

        Lobby.ResetLeftBarTabs();
        // The slots list now holds owlsgrove alone, so midnightcourt can come only from another
        // tab, and SLOTS can be pressed again because it is no longer the open one.
        Assert.Contains("midnightcourt", ListedGames);
        Assert.True(app.CanPress("Tabs/SLOTS"));
    }

    [Fact]
    public void OnlyTheButtonsInSightAreBuiltAndALongListChangesTabAsQuicklyAsAShortOne()
    {
        using var app = WithoutEvents();
        // Makes 500 slots, 499 tall ones and owlsgrove at the very end, against 24 in the other
        // tab. Pressing owlsgrove later proves that the far end of the list gets built and works.
        Slot[] many = [.. Enumerable.Repeat(new Slot("embersevens", Tall: true), 499), new("owlsgrove")];
        (Lists(app)["slots"], Lists(app)["gridlo"]) = (many, many[..24]);
        app.EnterLobby().OpenTab(SLOTS);

        // The tuple is evaluated from left to right and the slots tab is open, so the first figure
        // is leaving the long list and the second is coming back to it.
        var (longToShort, shortToLong) = (FramesToOpen(GRIDLO), FramesToOpen(SLOTS));
        // A difference of one frame either way is allowed. A cost that grew with the 500 slots
        // would show as many more.
        Assert.InRange(longToShort - shortToLong, -1, 1);
        Assert.InRange(View.Grid.activeButtons.Count(button => button.Node.Children.Count > 0), 4, 7);

        View.Grid.Scroll.NormalizedPosition = 1;
        Assert.InRange(View.Grid.activeButtons.Count(button => button.IsLive), 4, 7);
        app.PressGame("owlsgrove");
        app.WaitFor(() => Lobby.LookupGameName(View.currentGameId) == "owlsgrove");

        long FramesToOpen(GameListType tab)
        {
            var start = app.World.Time.Frame;
            app.OpenTab(tab);
            return app.World.Time.Frame - start;
        }
    }

    [Fact]
    public void ATileComingBackNearSightHasThePicturesItShowsPaintedAheadEvenOnceGivenOthers()
    {
        using var app = WithoutEvents();
        var (scroll, tile, next) = AtTileTwenty(app);
        var (icon, logo) = (Picture("Icon"), Picture("Logo"));
        // Wrapping the sprites the tile already has keeps their size and texture, while painting
        // ahead and drawing can now be observed.
        var (iconAhead, logoAhead) = (new PaintedAhead(icon.Sprite!), new PaintedAhead(logo.Sprite!));
        (icon.Sprite, logo.Sprite) = (iconAhead, logoAhead);

        // Far off, and then back to two columns short of the view's right edge.
        var inSight = scroll.Offset;
        scroll.NormalizedPosition = 1;
        app.Capture().Dispose();
        // Half a view length back from the scrolled-to position brings the tile to the right edge,
        // and two column steps more leave it just out of sight. With a view 1,000 long and columns
        // 200 apart, the offset becomes inSight - 500 - 400.
        scroll.Offset = inSight - scroll.ViewLength / 2 - 2 * (next.Node.Parent!.X - tile.Node.Parent!.X);
        app.Capture().Dispose();
        app.WaitFor(() => iconAhead.Warmed is not null && logoAhead.Warmed is not null);

        Assert.False(tile.IsLive);
        // The size has to match the rectangle the image is shown in, since a picture painted at
        // another size would have to be painted again when it is shown.
        Assert.Equal((icon.Node.Rect.Size, logo.Node.Rect.Size), (iconAhead.Warmed, logoAhead.Warmed));
        Assert.Equal((0, 0), (iconAhead.Drawn, logoAhead.Drawn));

        Image Picture(string name) => LobbyJourneys.Picture(tile, name);
    }

    [Fact]
    public void TheColumnsAheadHaveTheirPicturesPaintedAgainAsTheViewMovesTowardsThem()
    {
        using var app = WithoutEvents();
        var (scroll, tile, next) = AtTileTwenty(app);

        // Three columns short of the view's right edge, where it was painted ahead as it came near.
        scroll.Offset -= scroll.ViewLength / 2 + 3 * (next.Node.Parent!.X - tile.Node.Parent!.X);
        app.Capture().Dispose();
        var (icon, logo) = (Picture(tile, "Icon"), Picture(tile, "Logo"));
        // The sprites are wrapped after the tile's first painting ahead, so Asked starts from zero
        // and counts what the later moves cause.
        var (iconAhead, logoAhead) = (new PaintedAhead(icon.Sprite!), new PaintedAhead(logo.Sprite!));
        (icon.Sprite, logo.Sprite) = (iconAhead, logoAhead);

        // No column comes newly near, but what was painted for it may since have been freed.
        scroll.Offset += 10;
        app.Capture().Dispose();
        Assert.Equal((1, 1), (iconAhead.Asked, logoAhead.Asked));
        app.WaitFor(() => iconAhead.Warmed is not null && logoAhead.Warmed is not null);
        Assert.Equal((icon.Node.Rect.Size, logo.Node.Rect.Size), (iconAhead.Warmed, logoAhead.Warmed));
        Assert.Equal((0, 0), (iconAhead.Drawn, logoAhead.Drawn));

        // Away from it, it is not asked for again.
        scroll.Offset -= 10;
        app.Capture().Dispose();
        Assert.Equal((1, 1), (iconAhead.Asked, logoAhead.Asked));
    }

    [Fact]
    public void ASectionLeftFarBehindHasNothingPaintedAheadAsTheViewMovesOn()
    {
        using var app = new TestApp();
        var events = """
            { "gameLists": [{
                "type": "featured", "active": true, "status": "Active", "startTime": "2000-01-01", "endTime": "2999-01-01",
                "columns": [
                  { "midgroundImg": "largesquare", "machines": [{ "gameId": "game-102" }, { "gameId": "game-103" }] },
                  { "midgroundImg": "largesquare", "machines": [{ "gameId": "game-104" }, { "gameId": "game-105" }] }] }] }
            """;
        app.Sandbox.Faults.Answer("/eventGameList/*", events, FaultInjector.Always);
        Lists(app)["featured"] = [.. Enumerable.Repeat(new Slot("embersevens", Tall: true), 60)];
        app.EnterLobby().OpenTab(FEATURED);
        var eventTiles = View.Grid.activeButtons.Where(button => button.Node.Parent!.Parent!.Name == "EventContentView").ToList();
        // Two event columns of two machines each make four tiles. The sixty games after them give
        // the view room to move far away.
        Assert.Equal(4, eventTiles.Count);

        View.Grid.Scroll.NormalizedPosition = 0.5f;
        app.Capture().Dispose();
        // The assignment inside Select swaps the sprite and also yields the new one. ToList makes
        // this happen once and now, before the view moves.
        var ahead = eventTiles.SelectMany(tile => tile.Node.GetAllInChildren<Image>())
            .Where(image => image.Node.Name is "Icon" or "Logo" && image.Sprite is not null)
            .Select(image => (PaintedAhead)(image.Sprite = new PaintedAhead(image.Sprite!))).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed having
        // watched nothing.
        Assert.NotEmpty(ahead);

        // Either way, the view moves within the games, far from the event's columns.
        foreach (var move in new[] { 10f, -20f })
        {
            View.Grid.Scroll.Offset += move;
            app.Capture().Dispose();
        }
        Assert.All(ahead, picture => Assert.Equal(0, picture.Asked));
    }

    [Fact]
    public void TheOfferComesAndGoesWithTheGames()
    {
        const string Offer = "PersistentSale";
        using var app = WithoutEvents().EnterLobby();
        var featured = View.Grid.Plan;

        app.Press("Tabs/SLOTS");
        app.WaitUntilGone(Offer);
        // The offer leaves while the old plan is still in place. The new plan must be there by the
        // time the offer returns, so offer and games change together.
        Assert.Same(featured, View.Grid.Plan);
        app.WaitFor(Offer);
        Assert.NotSame(featured, View.Grid.Plan);

        app.OpenGame("embersevens");
        app.WaitUntilGone(Offer);
        app.Press("TopBarManager/Home");
        app.WaitFor($"{Offer}/Buy");
    }

    [Fact]
    public void ALimitedTimeGameCountsDownAndReloadsTheGridOnceEvenFromOutOfSight()
    {
        // Two minutes before midnight, the clock is close enough to the game's expiry for the
        // countdown to be read. At 1:45 left, the skip of two minutes below lands 15 seconds past
        // the end.
        using var app = new TestApp(new() { StartTime = new(2030, 3, 17, 23, 58, 0, TimeSpan.Zero) }).EnterLobby();
        var limited = View.Grid.activeButtons.Single(button => button.Slot.expireTime is not null);
        View.Grid.Scroll.ScrollTo(limited);
        app.WaitForText("00:00:01:45");
        View.Grid.Scroll.NormalizedPosition = 1;
        Assert.False(limited.IsLive);
        // The delay covers up to nine requests so that repeated reloads would be counted too. The
        // assertion wants exactly one hit.
        var fetches = app.Sandbox.Faults.Delay("/gameInfo*", TimeSpan.FromSeconds(0.5), times: 9);

        app.Skip(TimeSpan.FromMinutes(2));
        app.Advance(2);

        Assert.Equal((1, true), (fetches.Hits, limited.IsDestroyed));
    }

    [Fact]
    public void AGameTakesOneTapAndTheLobbysSoundsAndGridComeBackAfterIt()
    {
        using var app = new TestApp().EnterLobby();
        // The names are copied now because the grid empties when the game opens, and they are
        // compared with the grid after the return.
        var (audio, games) = (AudioManager.Instance, ListedGames.ToList());
        var (first, second) = (Button("embersevens"), Button("orchardpop"));

        first.Click();
        // Follows the first click with no frame between them, while the second button still
        // exists. The second tap must be ignored, leaving one page and the first game.
        second.Click();
        app.WaitFor(() => !ListedGames.Any());
        Assert.Equal((1, "embersevens"), (app.Browser.Pages.Count, Lobby.LookupGameName(View.currentGameId)));
        Assert.True(app.Device.KeepsScreenOn && !audio.IsPlaying(AudioId.AMBIENCE_LOBBY));

        Lobby.ReturnToLobby(true);
        // The two steps bracket the start of the music: ambience is back by 3.4 seconds without
        // it, and the music plays by 3.6.
        app.Advance(3.4);
        Assert.Equal(games, ListedGames);
        Assert.True(!app.Device.KeepsScreenOn && audio.IsPlaying(AudioId.AMBIENCE_LOBBY));
        Assert.False(audio.IsPlaying(AudioId.MUSIC_LOBBY));
        app.Advance(0.2);
        Assert.True(audio.IsPlaying(AudioId.MUSIC_LOBBY));
        app.WaitFor(() => audio.IsPlaying(AudioId.SFX_LOBBY_JACKPOT1) || audio.IsPlaying(AudioId.SFX_LOBBY_JACKPOT2), 22);

        Lobby.LoadGame("nosuchgame", null);
        app.WaitForText("This machine is not currently available to play.");

        // Runs from both starting states, because an ad must give back the setting it found and
        // not simply unmute. The close event after the failure must leave that restored setting
        // alone.
        foreach (var wasMuted in new[] { false, true })
        {
            audio.SetMute(wasMuted);
            EventDispatcher.TriggerEvent(new VantryAdManager.RVAShowEvent());
            Assert.True(audio.IsMuted());
            EventDispatcher.TriggerEvent(new VantryAdManager.RVAFailEvent());
            EventDispatcher.TriggerEvent(new VantryAdManager.RVAClosedEvent(true));
            Assert.Equal(wasMuted, audio.IsMuted());
        }

        static Button Button(string name) =>
            View.Grid.activeButtons.First(button => button.gameId == View.LookupGameId(name)).Node.Get<Button>()!;
    }

    /// <summary>
    /// These strings choose the case in the theory's switch. "at rest" has no case there and leaves
    /// the lobby untouched.
    /// </summary>
    public static TheoryData<string> Coverings =>
        ["at rest", "without its tiles", "without its bottom bar", "under a clear theme", "over a game"];

    /// <summary>The backdrop skips what the tiles and the bars' faces will cover, and nothing of it may show.</summary>
    [Theory]
    [MemberData(nameof(Coverings))]
    public void TheLobbySkippingWhatItsTilesAndBarsCoverLooksAsItDoesDrawnWhole(string state)
    {
        using var app = WithoutEvents().EnterLobby();
        switch (state)
        {
            case "without its tiles":
                Lobby.topBarManager.Node.Parent!.Parent!.Find("Lobby")!.Active = false;
                break;
            case "without its bottom bar":
                Lobby.bottomBarManager.HideBottomBar();
                break;
            case "under a clear theme":
                // Alpha 128 of 255 lets the backdrop show through the top bar, so a shortcut that
                // counted this picture as covering would change the drawn result.
                var clear = Sprite.Painted(new object(), (canvas, _) => canvas.Clear(SKColors.Red.WithAlpha(128)));
                EventDispatcher.TriggerEvent(new ThemeImageDownloadedEvent(clear, "topBarBG"));
                break;
            case "over a game":
                Lobby.LoadGame("embersevens", null);
                app.WaitFor(() => !ListedGames.Any() && app.Browser.Pages.Count == 1);

                // The page shows a picture of its own, opaque as a page's always is, and the stage skips what it covers.
                using (var frame = new SKBitmap(64, 36))
                {
                    frame.Erase(SKColors.Teal);
                    app.Browser.Page.Picture.Show(SKImage.FromBitmap(frame));
                }

                app.Browser.Page.Finish();
                break;
        }

        // A picture drawn small gets its levels after its first showing, so neither frame compared is the first.
        var context = app.World.State<DrawContext>();
        app.Capture().Dispose();
        using var whole = app.Capture();
        // Skipping is switched on for one frame, and the counters are read just before it, so
        // their rise belongs to that frame.
        context.OccludesRaster = true;
        var (covered, hidden) = (context.CoveredDraws, context.HiddenParts);
        using var skipping = app.Capture();
        context.OccludesRaster = false;

        // Without a rise in skipped draws, two equal pictures would prove nothing about skipping.
        Assert.True(context.CoveredDraws > covered);
        Assert.Equal(state == "over a game", context.HiddenParts > hidden);
        // Finds the largest difference in red, green or blue over all pixel pairs; alpha is not
        // compared. For example, (10, 20, 30) against (11, 20, 28) gives 2, which is above the
        // permitted 1.
        var worst = whole.Pixels.Zip(skipping.Pixels).Max(pair => Math.Max(
            Math.Abs(pair.First.Red - pair.Second.Red),
            Math.Max(Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));
        Assert.True(worst <= 1, $"A channel differs by {worst}");
        if (state == "over a game")
        {
            // What the stage draws skips the page's pixels only through the page's occluder.
            var page = app.World.Root.GetAllInChildren<Occluder>().Single(occluder => occluder.IsOpaque);
            var skipped = Skipped();
            page.Enabled = false;
            // The second Skipped call runs with the page's occluder disabled. Fewer draws must be
            // skipped then, which ties the saving to that occluder.
            Assert.True(skipped > Skipped(), "The stage draws beneath the page as if it were not there");
            page.Enabled = true;
        }

        // Draws one frame with skipping on and returns how many draws it left out, since
        // CoveredDraws keeps a running total. The switch is off again afterwards.
        int Skipped()
        {
            var before = context.CoveredDraws;
            context.OccludesRaster = true;
            app.Capture().Dispose();
            context.OccludesRaster = false;
            return context.CoveredDraws - before;
        }
    }

    /// <summary>Another picture, which notes the size it is painted at ahead of its showing, and its draws.</summary>
    private sealed class PaintedAhead(Sprite shown) : Sprite("painted ahead")
    {
        /// <summary>
        /// Guards warmed, because the painting action may run on another thread than the test that
        /// polls Warmed.
        /// </summary>
        private readonly Lock painting = new();
        private Vector2? warmed;

        public Vector2? Warmed
        {
            get
            {
                lock (painting)
                    return warmed;
            }
        }

        public int Drawn { get; private set; }

        /// <summary>How many times it was asked to be painted ahead, on the thread that draws.</summary>
        public int Asked { get; private set; }

        public override Vector2 Size => shown.Size;

        public override Texture? GetTexture(Vector2 size, float density)
        {
            Drawn++;
            return shown.GetTexture(size, density);
        }

        /// <summary>
        /// Counts the request at once but notes the size when the returned action runs, so Asked
        /// can be 1 while Warmed is still null. The action paints nothing.
        /// </summary>
        protected override Action PainterWithin(RasterBudget budget, Vector2 size, float density)
        {
            Asked++;
            return () =>
            {
                lock (painting)
                    warmed = size;
            };
        }
    }

    /// <summary>
    /// Single throws when the tile has no image of that name, or more than one. The tile must
    /// therefore be built, which is why callers look for pictures while it is in or near sight.
    /// </summary>
    private static Image Picture(GameButtonOrganizer tile, string name) =>
        tile.Node.GetAllInChildren<Image>().Single(image => image.Node.Name == name);

    /// <summary>
    /// The lists the sandbox serves by tab name. A change shows in the app after its next fetch, so
    /// set it before EnterLobby or follow it with a broadcast.
    /// </summary>
    private static Dictionary<string, Slot[]> Lists(TestApp app) => app.Sandbox.Feature<CatalogueFeature>().Lists;

    /// <summary>Sixty tall tiles in the slots tab, scrolled to the twenty-first: the view's scroll, that tile and the next.</summary>
    private static (ScrollView Scroll, GameButtonOrganizer Tile, GameButtonOrganizer Next) AtTileTwenty(TestApp app)
    {
        Lists(app)["slots"] = [.. Enumerable.Repeat(new Slot("embersevens", Tall: true), 60)];
        app.EnterLobby().OpenTab(SLOTS);
        // The index counts from zero, so 20 is the twenty-first tile. Tall tiles stand in columns
        // of their own, and callers use the distance between these two as one column step.
        var (scroll, tile, next) = (View.Grid.Scroll, View.Grid.activeButtons.ElementAt(20), View.Grid.activeButtons.ElementAt(21));
        scroll.ScrollTo(tile);
        app.Step();
        return (scroll, tile, next);
    }

    /// <summary>
    /// Events are turned off before the lobby loads, so the featured tab has no event columns. The
    /// app is returned before sign-in, leaving room to change the lists, and the caller must
    /// dispose it.
    /// </summary>
    private static TestApp WithoutEvents()
    {
        var app = new TestApp();
        app.Sandbox.Feature<EventsFeature>().IsOn = false;
        return app;
    }
}
