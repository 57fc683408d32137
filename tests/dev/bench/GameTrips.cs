using System.Diagnostics;
using Corvane.Engine.WebViews;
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

    /// <summary>A corner of the page that changes colour in every frame the page draws, so that every frame is new.</summary>
    private const string Flicker = """
        (() => {
          const corner = document.createElement('div');
          corner.style.cssText = 'position:fixed;left:0;top:0;width:48px;height:48px;z-index:2147483647;pointer-events:none';
          document.body.appendChild(corner);
          let frame = 0;
          const step = () => { corner.style.background = `hsl(${frame++ * 7 % 360} 80% 50%)`; requestAnimationFrame(step); };
          requestAnimationFrame(step);
        })();
        """;

    /// <summary>
    /// Keeps the reels spinning on a page that changes in every frame, and counts the pictures that were new when a frame of
    /// ours was drawn: the page's picture as that frame drew it, since one that comes after the drawing is shown only by the
    /// next frame, if a newer one has not overtaken it by then.
    /// </summary>
    public static void MeasurePage(WindowedApp app)
    {
        var page = Enter(app, Reels);
        app.World.Root.GetAllInChildren<WebView>().Last().Evaluate(Flicker);
        app.Advance(1);
        var (pictures, last, frames) = (0, 0u, new List<double>());
        var (began, decoded) = (app.World.Time.Real, page.Received);
        var (lastNew, longestStill) = (began, 0.0);
        void Count(double milliseconds)
        {
            frames.Add(milliseconds);
            var picture = page.ShownId;
            if (picture != last)
                (pictures, lastNew) = (pictures + 1, app.World.Time.Real);
            longestStill = Math.Max(longestStill, app.World.Time.Real - lastNew);
            last = picture;
        }

        app.FrameShown += Count;
        while (app.World.Time.Real < began + PageSeconds)
        {
            app.PressKey(Key.Space);
            app.Advance(0.5);
        }

        app.FrameShown -= Count;
        Report.Remark($"While the page changed, our frames took a median of {frames.Median():0.0} ms and at worst "
            + $"{frames.Max():0.0}; {pictures} of the {page.Received - decoded} pictures decoded were shown, and the page stood "
            + $"still for {1000 * longestStill:0} ms at most");
        Report.Figure("webViewFps", pictures / (app.World.Time.Real - began));
        app.Advance(4);
        Leave(app);
    }

    /// <summary>
    /// Growth is counted from after one trip into each kind of game. Each sample is taken in the lobby, soon after the page has
    /// closed and the game has given back what the page held, by a full collection and a trim of its heap: that is where one
    /// trip can be compared with the next. What a game holds while it is open is said by <see cref="MemoryWatch"/>. The browser
    /// is a process of its own, so only the game and its sandbox are counted.
    /// </summary>
    public static void MeasureMemory(WindowedApp app, int trips)
    {
        Visit(Reels);
        Visit(Card);
        var before = Environment.WorkingSet;
        var mostPrivate = PrivateBytes();
        for (var trip = 1; trip <= trips; trip++)
        {
            Visit(trip % 2 == 0 ? Card : Reels);
            mostPrivate = Math.Max(mostPrivate, PrivateBytes());
            if (trip % 10 == 0)
                Report.Remark($"After {trip} trips: {Environment.WorkingSet / Megabyte:0} MB, from {before / Megabyte:0}");
        }

        using var process = Process.GetCurrentProcess();
        Report.Remark($"Of the last {Environment.WorkingSet / Megabyte:0} MB, {PrivateBytes() / Megabyte:0} MB were private, "
            + $"and {GC.GetTotalMemory(forceFullCollection: false) / Megabyte:0} MB of it managed");
        Report.Remark($"The rest was mapped: {Resident("RssFile") / Megabyte:0} MB of files, mostly code, the driver's compiler "
            + $"the most, and {Resident("RssShmem") / Megabyte:0} MB of shared memory, mostly the runtime's compiled code");
        Report.Remark($"The managed heap held {GC.GetGCMemoryInfo().TotalCommittedBytes / Megabyte:0} MB from the system");
        if (MemoryWatch.Summary() is { } highest)
            Report.Remark($"{highest}. privateMemoryMb is the highest of the readings taken just after each return from a game");
        Report.Figure("peakMemoryMb", process.PeakWorkingSet64 / Megabyte);
        Report.Figure("privateMemoryMb", mostPrivate / Megabyte);
        Report.Figure("memoryGrowthPercent", 100.0 * (Environment.WorkingSet - before) / before);

        void Visit(string game)
        {
            Enter(app, game);
            app.Advance(0.3);
            Leave(app);
        }
    }

    /// <summary>The resident memory that is the process's own: its heaps, and not the code and files it maps.</summary>
    internal static double PrivateBytes() => Resident("RssAnon");

    /// <summary>One kind of the process's resident memory, as the system counts it; 0 where it is not counted.</summary>
    private static double Resident(string kind)
    {
        var line = File.ReadLines("/proc/self/status")
            .FirstOrDefault(line => line.StartsWith($"{kind}:", StringComparison.Ordinal));
        return line is null ? 0 : 1024.0 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }

    private static LiveSprite Enter(WindowedApp app, string game)
    {
        MemoryWatch.Now = MemoryWatch.Stage.InGame;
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
        MemoryWatch.Now = MemoryWatch.Stage.BackInLobby;
        app.Advance(0.3);

        // Every few returns an advertisement takes the screen.
        app.WaitFor(() => !app.Shows("AdSheet"));
    }
}
