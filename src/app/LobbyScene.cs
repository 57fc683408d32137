using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Games.Links;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Ambience;
using Corvane.GridloVantry.Lobby.BottomBar;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.GridloVantry.Lobby.Launcher;
using Corvane.GridloVantry.Lobby.Loading;
using Corvane.GridloVantry.Lobby.SideBar;
using Corvane.GridloVantry.Lobby.TopBar;
using Corvane.GridloVantry.Session.Connection;
using Corvane.GridloVantry.Store;

namespace Corvane.GridloVantry;

/// <summary>The second scene, which stays for the run: the lobby's parts and the dialog layers, from back to front.</summary>
public static class LobbyScene
{
    public static void Build(Node scene)
    {
        // Components wake in tree order, and every part may rely on these.
        var managers = scene.Child("Managers");

        var backdrop = Layer("Backdrop");
        var lobbyLayer = Layer("Lobby");
        Backdrop.Create(backdrop, lobbyLayer);
        var lights = HolidayLights.Create(Layer("Lights"));
        var launcher = GameLauncher.Create(Layer("Game"));
        var bottomBar = BottomBarManager.Create(Layer("BottomBar"));
        var webviewArea = Layer("WebviewAreaDialogs");
        var background = Layer("BackgroundDialogs");
        var rightBar = RightBar.Create(Layer("RightBar"));
        var topBar = TopBarManager.Create(Layer("TopBar"));
        PoorNetworkHandler.Create(Layer("Connection"));
        var overTopBar = Layer("TopBarDialogs");
        var middle = Layer("MiddleDialogs");
        LoadingScreenDialog.Create(Layer("LoadingScreen"));
        var foreground = Layer("ForegroundDialogs");

        DialogTable.Install(
            managers,
            new(DialogPlacementLayer.WEBVIEW_AREA, webviewArea),
            new(DialogPlacementLayer.BACKGROUND, background),
            new(DialogPlacementLayer.TOPBAR_FOREGROUND, overTopBar),
            new(DialogPlacementLayer.MIDDLE, middle),
            new(DialogPlacementLayer.FOREGROUND, foreground));
        managers.Add(new SwrveScrim(middle.AddScrim("MarketingScrim").Hidden().Node));
        managers.Child(nameof(StoreManager)).Add<StoreManager>();
        managers.Child(nameof(URLHandler)).Add<URLHandler>();
        managers.Add<MachineManager>();
        managers.Add(new LobbyManager
        {
            topBarManager = topBar,
            bottomBarManager = bottomBar,
            rightBar = rightBar,
            holidayLights = lights,
            lobbyButtonsView = LobbyButtonsView.Create(lobbyLayer, launcher),
        });

        Node Layer(string name) => scene.Child(name).Stretch();
    }
}
