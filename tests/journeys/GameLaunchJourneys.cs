/*
 * Drives a TestApp through launching a game, playing it and coming back to the lobby, with a
 * scripted browser page and a sandbox server behind it. xUnit builds a new instance for each test
 * and each theory row, so every case enters a fresh lobby and Dispose tears it down. The tests
 * press a tile, speak as the page through Page.Say or Page.Fail, raise app events, and read what
 * the app shows. Dismiss and AssertBackInLobby end the failure paths by proving that the lobby is
 * whole again.
 */
using Corvane.Engine.WebViews;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Dialogs;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Launcher;
using SkiaSharp;
using Tarrow.Events;

namespace Vantry.Tests.Journeys;

/// <summary>Into a game and out again, on scripted pages.</summary>
public sealed class GameLaunchJourneys : IDisposable
{
    private const string Game = "gridloclassic";
    private const string TokenRoute = "/kestrum/getToken";

    private readonly TestApp app = new TestApp().EnterLobby();

    private static GameLauncher Launcher => LobbyManager.Instance.lobbyButtonsView.Launcher;

    /// <summary>
    /// Read afresh on each use, because a relaunch brings a new page. A test that needs the earlier
    /// one must keep its own reference, as the coin test does with first.
    /// </summary>
    private ScriptedPage Page => app.Browser.Page;

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_tile_opens_its_game_which_talks_to_the_app_until_it_asks_for_the_lobby()
    {
        app.WaitFor(() => app.Browser.IsWarm);
        PlayFromTile();

        // Only the start is compared, since the test does not know the token's value.
        Assert.StartsWith($"{app.Sandbox.Address}/games/{Game}/?token=", Page.Address.AbsoluteUri);
        // One game goes by two ids: the machine is named as in the address, while the launcher,
        // the game records and the icon lookup use "game-101".
        Assert.Equal((Game, "game-101"), (MachineManager.instance.activeMachine, Launcher.currentGameId));
        Assert.Equal(Game, app.Sandbox.WithPlayer(app.PlayerId, player => player.Data["settings.currentGame"]));
        Assert.StartsWith("const playNGoHost = '';", Page.Scripts[0]);
        Assert.Equal(BridgeScript.Acknowledgement, Page.Scripts[^1]);

        // Clearing first lets the equality below see only what the event caused: mute reaches the
        // page as volume 0.0.
        Page.Scripts.Clear();
        EventDispatcher.TriggerEvent(new SoundChangedEvent(isMute: true));
        Assert.Equal(
            ["msg = JSON.stringify({name: 'volume', data: {volume: 0.0}}); window.postMessage(msg, '*');"], Page.Scripts);

        Page.Scripts.Clear();
        // Each of the four messages breaks one condition: a foreign host, the right host on
        // another port, another name for the same machine, and the right address but not the main
        // frame. Obeying any one would close the game, so one check afterwards covers them all.
        Page.SayFrom("https://stranger.example", isMainFrame: true, """{"name":"lobby"}""");
        Page.SayFrom("http://127.0.0.1:1", isMainFrame: true, """{"name":"lobby"}""");
        Page.SayFrom(app.Sandbox.Address.Replace("127.0.0.1", "localhost"), isMainFrame: true, """{"name":"lobby"}""");
        Page.SayFrom(app.Sandbox.Address, isMainFrame: false, """{"name":"lobby"}""");
        Assert.True(Launcher.IsGameOpen);

        Page.Say("""{"name":"lobby"}""");
        Assert.True(Page.IsClosed);
        // The list was cleared before the strangers spoke, so its emptiness shows that neither
        // they nor the closing request got a script in reply.
        Assert.Empty(Page.Scripts);
        AssertBackInLobby();
    }

    [Fact]
    public void A_game_hides_behind_dialogs_messages_and_the_right_bar_unless_locked()
    {
        app.OpenGame(Game);

        PopupManager.Instance.CreatePopup(DialogName.ERROR_GENERIC, new ErrorGenericDialogData());
        // No frame is stepped between the popup and this check, so the page must be hidden as part
        // of creating the dialog.
        Assert.False(Page.IsWatched);
        PopupManager.Instance.CloseAllActiveDialogs(skipAnim: false);
        // The dialogs close with their animation, so the page's return has to be waited for.
        app.WaitFor(() => Page.IsWatched);

        EventDispatcher.TriggerEvent(new RightBarOpenEvent(isOpen: true));
        Assert.Equal((false, false), (Page.IsWatched, app.Shows("BlackScreen")));
        EventDispatcher.TriggerEvent(new RightBarOpenEvent(isOpen: false));
        Assert.Equal((true, true), (Page.IsWatched, app.Shows("BlackScreen")));

        EventDispatcher.TriggerEvent(new LockWebViewEvent());
        EventDispatcher.TriggerEvent(new IAMShowingEvent(isShowing: true));
        // One second is longer than the 0.6 allowed for hiding at the end, so a lock that was
        // ignored would show here.
        app.Advance(1);
        Assert.True(Page.IsWatched);
        EventDispatcher.TriggerEvent(new UnlockWebViewEvent());
        EventDispatcher.TriggerEvent(new IAMShowingEvent(isShowing: true));
        app.WaitFor(() => !Page.IsWatched, seconds: 0.6);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_shows_its_own_art_and_a_loading_sign_until_its_page_has_loaded_and_drawn(bool drawsFirst)
    {
        // Opening a page now does nothing by itself, which leaves it to the test to say when
        // loading ends and when the first picture arrives.
        app.Browser.Opening = _ => { };
        app.PressGame(Game);
        app.WaitFor(() => Launcher.IsGameOpen);
        var icon = AssetBundleManager.Instance.LookupMachineSquareIcon("game-101");
        Assert.NotNull(icon);
        Assert.Same(icon, app.Find("Cover/Art").Get<Image>()!.Sprite);
        Assert.True(app.Shows("Cover/LoadingCircle"));

        // A picture that comes before the page has loaded is not shown yet; loading alone has nothing to show.
        if (drawsFirst)
            Page.Picture.Show(SKImage.Create(new SKImageInfo(4, 4)));
        else
            Page.Finish();
        // A few frames give the cover the chance to leave too early. Whichever half came first, it
        // must still stand.
        app.Step(3);
        Assert.True(app.Shows("Cover"));

        if (drawsFirst)
            Page.Finish();
        else
            Page.Picture.Show(SKImage.Create(new SKImageInfo(4, 4)));
        app.WaitUntilGone("Cover");

        app.Press("TopBarManager/Home");
        AssertBackInLobby();
    }

    [Fact]
    public void A_right_bar_opened_before_the_first_picture_shows_the_lobby_beside_it_not_the_loading_art()
    {
        app.Browser.Opening = _ => { };
        app.PressGame(Game);
        app.WaitFor(() => Launcher.IsGameOpen);
        Page.Finish();
        app.Step(2);
        Assert.True(app.Shows("Cover"));

        // The page is hidden behind the bar and sends nothing, so its cover must not stand over the lobby meanwhile.
        EventDispatcher.TriggerEvent(new RightBarOpenEvent(isOpen: true));
        // Same page state as before, still without a picture: only the bar decides whether the
        // cover shows, so closing the bar must bring it back.
        app.Step(2);
        Assert.False(app.Shows("Cover"));
        EventDispatcher.TriggerEvent(new RightBarOpenEvent(isOpen: false));
        app.Step(2);
        Assert.True(app.Shows("Cover"));

        Page.Picture.Show(SKImage.Create(new SKImageInfo(4, 4)));
        app.WaitUntilGone("Cover");
    }

    [Fact]
    public void Whatever_stops_a_launch_leaves_a_lobby_whose_tiles_work()
    {
        app.Sandbox.Faults.Fail(TokenRoute);
        app.PressGame(Game);
        Dismiss(LaunchErrors.NotStarted);

        // Here the request succeeds but its answer holds no token, which must end in the same
        // message as a failed request.
        app.Sandbox.Faults.Answer(TokenRoute, "{}");
        app.PressGame(Game);
        Dismiss(LaunchErrors.NotStarted);

        // Each cause shows its own picture; a browser that died has no better one than the jammed machine.
        (PageFailure Failure, string Picture)[] failures =
        [
            (PageFailure.NoBrowser, "dialogs/no-browser"),
            (PageFailure.NotLoaded, "dialogs/unplugged"),
            (PageFailure.BrowserDied, ErrorGenericDialogData.DEFAULT_PICTURE),
        ];
        // Keeps the table complete: a new PageFailure value fails here until it has a row, in the
        // order of the enum's values.
        Assert.Equal(Enum.GetValues<PageFailure>(), failures.Select(row => row.Failure));
        foreach (var (failure, picture) in failures)
        {
            PlayFromTile();
            Page.Fail(failure);
            app.WaitFor<ErrorGenericDialog>();
            Assert.Equal(picture, app.PictureOf("ERROR_GENERIC/Picture"));
            Dismiss(LaunchErrors.For(failure));
        }

        // A token that comes after the player has given up opens nothing.
        var slow = app.Sandbox.Faults.Hold(TokenRoute);
        // The answer is held until the player is back in the lobby; the half second after its
        // release is the time a late launch would need to show itself.
        app.PressGame(Game);
        LobbyManager.Instance.ReturnToLobby(false);
        slow.Release();
        app.Advance(0.5);
        AssertBackInLobby();

        var record = LobbyManager.Instance.lobbyButtonsView.games["game-101"];
        (record.Provider, record.Url) = ("deeplinks", "https://outside.example/");
        // An https address of this provider goes to the device, not to a page. The file address
        // after it must end in the error dialog and leave the device's list at one entry.
        app.PressGame(Game);
        record.Url = "file:///etc/passwd";
        app.PressGame(Game);
        Dismiss(LaunchErrors.NotStarted);
        Assert.Equal(["https://outside.example/"], app.Device.OpenedAddresses);
    }

    [Fact]
    public void Running_out_of_coins_leads_to_the_store_and_back_into_the_game()
    {
        app.OpenGame("embersevens");
        var first = Page;

        // The page asks twice in one go, as if the player had kept pressing, and this must still
        // count as a single trip to the store.
        first.Say("""{"event":"out_of_credits"}""", """{"event":"out_of_credits"}""");
        app.WaitFor("STORE");
        app.Advance(3);
        Assert.Equal((true, false), (first.IsClosed, Launcher.IsGameOpen));

        app.Press("STORE/Close");
        app.Advance(4);
        // Two pages in all, the first and one relaunch at the same address, so the doubled message
        // did not open the game twice.
        Assert.Equal(2, app.Browser.Pages.Count);
        Assert.Equal((first.Address, true), (Page.Address, Page.IsWatched));

        app.Press("TopBarManager/Home");
        AssertBackInLobby();
    }

    private void PlayFromTile()
    {
        app.PressGame(Game);
        // An open game is not enough: callers inspect the scripts or fail the page, so this waits
        // until the app has sent it something.
        app.WaitFor(() => Launcher.IsGameOpen && Page.Scripts.Count > 0);
    }

    private void Dismiss(string explanation)
    {
        // The text is checked before the button is pressed, and the lobby only after the dialog
        // has gone, since a dialog still closing would disturb the next launch.
        Assert.Equal(explanation, app.WaitFor<ErrorGenericDialog>().GetErrorMessage());
        app.Press(app.WaitFor<ErrorGenericDialog>().GetButton(0));
        app.WaitUntilGone("ERROR_GENERIC");
        AssertBackInLobby();
    }

    private void AssertBackInLobby()
    {
        // Empty strings mean that no game is active; the active buttons checked next show that the
        // tiles can be pressed again.
        Assert.Equal(("", "", false), (MachineManager.instance.activeMachine, Launcher.currentGameId, app.Shows("BlackScreen")));
        Assert.NotEmpty(LobbyManager.Instance.RequestActiveButtons());
    }
}
