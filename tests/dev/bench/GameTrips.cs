using System.Diagnostics;
using Corvane.GridloVantry.Games;
using Corvane.GridloVantry.Harness.Window;
using Corvane.GridloVantry.Lobby;
using Tarrow.Events;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>The sandbox's games in the installed browser: how smoothly they show, and what visiting them leaves behind.</summary>
internal static class GameTrips
{
    private const string Reels = "embersevens", Card = "gridloreef";
    private const double PageSeconds = 8, Megabyte = 1 << 20;

    /// <summary>Keeps the reels spinning, and counts the pictures that were new when a frame of ours was drawn.</summary>
    public static void MeasurePage(WindowedApp app)
    {
        var page = Enter(app, Reels);
        app.Advance(1);
        var (pictures, last) = (0, 0u);
        void Count(double _)
        {
            var picture = page.GetTexture(page.Size, 1)?.Image.UniqueId ?? last;
            (pictures, last) = (pictures + (picture == last ? 0 : 1), picture);
        }

        var began = app.World.Time.Real;
        app.FrameShown += Count;
        while (app.World.Time.Real < began + PageSeconds)
        {
            app.PressKey(Key.Space);
            app.Advance(0.5);
        }

        app.FrameShown -= Count;
        Report.Figure("webViewFps", pictures / (app.World.Time.Real - began));
        app.Advance(4);
        Leave(app);
    }

    /// <summary>Growth is counted from after one trip into each kind of game. No collection is forced.</summary>
    public static void MeasureMemory(WindowedApp app, int trips)
    {
        Visit(Reels);
        Visit(Card);
        var before = Environment.WorkingSet;
        for (var trip = 1; trip <= trips; trip++)
        {
            Visit(trip % 2 == 0 ? Card : Reels);
            if (trip % 10 == 0)
                Report.Remark($"After {trip} trips: {Environment.WorkingSet / Megabyte:0} MB, from {before / Megabyte:0}");
        }

        using var process = Process.GetCurrentProcess();
        Report.Figure("peakMemoryMb", process.PeakWorkingSet64 / Megabyte);
        Report.Figure("memoryGrowthPercent", 100.0 * (Environment.WorkingSet - before) / before);

        void Visit(string game)
        {
            Enter(app, game);
            app.Advance(0.3);
            Leave(app);
        }
    }

    private static LiveSprite Enter(WindowedApp app, string game)
    {
        var isReady = false;
        using var listening = EventDispatcher.Subscribe<MachineManager.GameLoadedEvent>(_ => isReady = true);
        LobbyManager.Instance.LoadGame(game, null);
        app.WaitFor(() => isReady, $"{game} to be ready");
        app.WaitFor(() => Page() is { Size.X: > 0 }, $"{game} to show");
        return Page()!;

        LiveSprite? Page() =>
            app.World.Root.GetAllInChildren<Image>().Select(it => it.Sprite).OfType<LiveSprite>().LastOrDefault();
    }

    private static void Leave(WindowedApp app)
    {
        app.Press("TopBarManager/Home");
        app.Advance(0.3);

        // Every few returns an advertisement takes the screen.
        app.WaitFor(() => !app.Shows("AdSheet"));
    }
}
