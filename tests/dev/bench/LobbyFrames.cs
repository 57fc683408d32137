using Corvane.GridloVantry.Harness.Window;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.Sandbox.Catalogue;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>What a frame of the lobby costs: in time while it scrolls, and in allocation while it rests.</summary>
internal static class LobbyFrames
{
    private const int Rounds = 6, FloorFramesPerRound = 100, BigList = 500, IdleFrames = 600;
    private const float SecondsPerRound = 1.5f, UnitsPerSecond = 1500;

    private static GameGrid Grid => LobbyManager.Instance.lobbyButtonsView.Grid;

    /// <summary>The floor and the lobby take turns, so that whatever else the machine is doing weighs on both alike.</summary>
    public static void MeasureScrolling(WindowedApp app)
    {
        using var scene = new FloorScene(app.Game.Window);
        List<double> floor = [], lobby = [];
        for (var round = 0; round < Rounds; round++)
        {
            floor.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.Step()));
            lobby.AddRange(Scroll(app, round * SecondsPerRound, SecondsPerRound));
        }

        Report.Figure("floorFrameMs", floor.Median());
        Report.Figure("lobbyFrameMs", lobby.Median());
        Report.Figure("lobbyFrameP99Ms", lobby.Percentile(99));

        var lists = app.Game.Sandbox!.Feature<CatalogueFeature>().Lists;
        var usual = lists["featured"];
        ShowList([.. Enumerable.Range(0, BigList).Select(i => usual[i % usual.Length])]);
        Report.Figure("bigLobbyFrameMs", Scroll(app, 0, Rounds * SecondsPerRound).Median());
        ShowList(usual);

        void ShowList(CatalogueFeature.Slot[] slots)
        {
            var before = Grid.Plan;
            lists["featured"] = slots;
            LobbyManager.Instance.ForceLoadLobbyButtons();
            app.WaitFor(() =>
                !ReferenceEquals(Grid.Plan, before) && Grid.activeButtons.Count() >= BigList == slots.Length >= BigList);
            app.Advance(2);
        }
    }

    /// <summary>Counts every thread, the sandbox's too, at the 60 frames a second that timers are spread over in play.</summary>
    public static void MeasureIdle(WindowedApp app)
    {
        app.Advance(3);
        var (before, began) = (GC.GetTotalAllocatedBytes(precise: true), app.World.Time.Real);
        var mineBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1; frame <= IdleFrames; frame++)
        {
            app.Step();
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, began + frame / 60.0 - app.World.Time.Real)));
        }

        var all = GC.GetTotalAllocatedBytes(precise: true) - before;
        var mine = GC.GetAllocatedBytesForCurrentThread() - mineBefore;
        Report.Remark($"Idle, the main thread alone: {mine / IdleFrames} bytes a frame");
        Report.Figure("idleBytesPerFrame", all / (double)IdleFrames);
    }

    /// <summary>Sweeps to the end of the row and back, taking up the sweep that many seconds into it.</summary>
    private static List<double> Scroll(WindowedApp app, double from, double seconds)
    {
        var (frames, scroll, began) = (new List<double>(), Grid.Scroll, app.World.Time.Real);
        for (double elapsed = 0; elapsed < seconds; elapsed = app.World.Time.Real - began)
        {
            scroll.Offset = (float)Math.Abs(Math.IEEERemainder((from + elapsed) * UnitsPerSecond, 2 * scroll.Range));
            frames.Add(app.Step());
        }

        return frames;
    }
}
