/*
 * Assembles the lobby scene in one pass. Each part is built inside its own stretched layer, and
 * parts that others need are kept in locals and handed on. The dialog layers are then registered
 * by placement, and last the managers node receives the managers that steer it all. The lobby
 * manager closes the sequence, since it is given the bars, lights and buttons view built before
 * it.
 */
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

        // The layers up to the top bar are made first, so that the backdrop knows what is drawn over it.
        var (backdrop, lobbyLayer, lightsLayer, gameLayer) = (Layer("Backdrop"), Layer("Lobby"), Layer("Lights"), Layer("Game"));
        var (bottomBarLayer, webviewArea, background) = (Layer("BottomBar"), Layer("WebviewAreaDialogs"), Layer("BackgroundDialogs"));
        var (rightBarLayer, topBarLayer) = (Layer("RightBar"), Layer("TopBar"));
        Backdrop.Create(backdrop, lobbyLayer, bottomBarLayer, topBarLayer);
        var lights = HolidayLights.Create(lightsLayer);
        var launcher = GameLauncher.Create(gameLayer);
        var bottomBar = BottomBarManager.Create(bottomBarLayer);
        var rightBar = RightBar.Create(rightBarLayer);
        var topBar = TopBarManager.Create(topBarLayer);
        PoorNetworkHandler.Create(Layer("Connection"));
        var overTopBar = Layer("TopBarDialogs");
        var middle = Layer("MiddleDialogs");
        LoadingScreenDialog.Create(Layer("LoadingScreen"));
        var foreground = Layer("ForegroundDialogs");

        // Placement decides depth. WEBVIEW_AREA and BACKGROUND dialogs come out behind the right
        // and top bars, TOPBAR_FOREGROUND and MIDDLE in front of the bars but behind the loading
        // screen, and FOREGROUND in front of that too.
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
        // The initializer fills these fields before Add receives the manager, so code that runs as
        // it wakes already finds them set.
        managers.Add(new LobbyManager
        {
            topBarManager = topBar,
            bottomBarManager = bottomBar,
            rightBar = rightBar,
            holidayLights = lights,
            lobbyButtonsView = LobbyButtonsView.Create(lobbyLayer, launcher),
        });

        // Layers are asked for from back to front, so moving a call changes what covers what.
        Node Layer(string name) => scene.Child(name).Stretch();
    }
}
