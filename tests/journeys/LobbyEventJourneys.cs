/*
 * Checks how the lobby takes up event content, an empty event package and theme pictures, using a
 * TestApp whose server answers are replaced through the sandbox's faults. A test sets its answer
 * before the request it is meant for, then waits for nodes to appear or for the fault's hit count
 * before going on. The lobby is reached through static instances, so View is valid once an app has
 * built its lobby.
 */
using Corvane.GridloVantry.Content;
using Corvane.GridloVantry.Content.Images;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.Sandbox.Faults;

namespace Vantry.Tests.Journeys;

public sealed class LobbyEventJourneys
{
    private static LobbyButtonsView View => LobbyManager.Instance.lobbyButtonsView;

    [Fact]
    public void ANewEventReplacesTheColumnsByItselfAndOnlyItsCharacterStartsAGame()
    {
        using var app = new TestApp().EnterLobby();
        var events = """
            { "gameLists": [{
                "type": "featured", "active": true, "status": "Active", "startTime": "2000-01-01", "endTime": "2999-01-01",
                "columns": [
                  { "midgroundImg": "intro NoSuchSkin", "machines": [{ "gameId": "game-102" }] },
                  { "midgroundImg": "intro character Plain", "machines": [{ "gameId": "game-103" }] },
                  { "midgroundImg": "largesquare", "machines": [{ "gameId": "game-104" }, { "gameId": "game-105" }] }] }] }
            """;
        // The answer is set after the lobby has opened, so the broadcast below is what makes the
        // lobby fetch it and replace its columns without a tap.
        app.Sandbox.Faults.Answer("/eventGameList/*", events, FaultInjector.Always);

        app.Sandbox.Push.Broadcast("eventGameListChange");
        app.WaitFor("Column0/Decorations/introPanel");
        app.WaitFor("Column1/Decorations/introCharacter");
        app.WaitFor("Column2/Decorations/ring");

        // The unknown skin in column 0 yields an intro panel with no column background, while the
        // character in column 1 keeps its background.
        Assert.Equal((false, true), (app.Shows("Column0/Decorations/columnBG"), app.Shows("Column1/Decorations/columnBG")));
        Assert.False(app.CanPress("EventContentView/Column0/game-102"));
        app.Press("EventContentView/Column1/game-103");
        app.WaitFor(() => View.currentGameId == "game-103");
    }

    [Fact]
    public void AnEmptyEventPackageAtTheEndOfTheLoadHoldsTheLobbyUntilTheIconsAreBack()
    {
        using var app = new TestApp();
        app.ArrangePlayer();
        var empty = app.Sandbox.Faults.Answer("/AssetBundles/1/Android/events/*", "");
        app.Press("TITLE/Guest");
        // The icon package is delayed once the empty event package has been requested, so the
        // delay falls on an icon request made after that point.
        app.WaitFor(() => empty.Hits == 1);
        var icons = app.Sandbox.Faults.Delay("/AssetBundles/1/Android/art/machineicons/owlsgrove", TimeSpan.FromSeconds(5));

        app.WaitForLobby();

        // One hit shows that the icons were asked for again. The lookup below then succeeds
        // without further waiting, so the lobby did not open before they had arrived.
        Assert.Equal(1, icons.Hits);
        Assert.NotNull(AssetBundleManager.Instance.LookupMachineSquareIcon(View.LookupGameId("owlsgrove")));
    }

    [Fact]
    public void EveryPictureOfAThemeHasAPlaceInTheLobby()
    {
        using var app = new TestApp().EnterLobby();

        var places = app.World.Root.GetAllInChildren<ThemeImageChanger>().Select(changer => changer.imageKey);

        // Both sides are sorted and compared whole, so a key without a place fails just as a place
        // with an unknown key does. Several places may share one key, hence the Distinct.
        Assert.Equal(LobbyTheme.Keys.Order(), places.Distinct().Order());
    }
}
