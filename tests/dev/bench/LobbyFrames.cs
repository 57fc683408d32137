using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Corvane.GridloVantry.Desktop.Window;
using Corvane.GridloVantry.Harness.Window;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Lobby.Buttons;
using Corvane.GridloVantry.Lobby.Grid;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Catalogue.Art;
using static System.FormattableString;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>What a frame of the lobby costs: in time while it scrolls, and in allocation while it rests.</summary>
internal static class LobbyFrames
{
    private const int Rounds = 6, FloorFramesPerRound = 100, BigList = 500, IdleFrames = 600;
    private const float SecondsPerRound = 1.5f, UnitsPerSecond = 1500, LeadIn = 1;

    private static GameGrid Grid => LobbyManager.Instance.lobbyButtonsView.Grid;

    /// <summary>
    /// The floor, the least a frame costs and the lobby take turns, so that whatever else the machine is doing weighs on all
    /// alike.
    /// </summary>
    public static void MeasureScrolling(WindowedApp app)
    {
        using var scene = new FloorScene(app.Game.Window);
        List<double> floor = [], limit = [];
        List<Frame> lobby = [];
        var (floorWork, lobbyWork) = (TimeSpan.Zero, TimeSpan.Zero);
        var (context, changes) = (app.World.State<DrawContext>(), 0);
        for (var round = 0; round < Rounds; round++)
        {
            floorWork += Working(() => floor.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.Step())));
            limit.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.StepLimit()));
            var changesBefore = context.StateChanges;
            var at = round;
            lobbyWork += Working(() => lobby.AddRange(
                Scroll(app, round * SecondsPerRound, SecondsPerRound).Select(frame => frame with { Round = at })));
            changes += context.StateChanges - changesBefore;
        }

        // The processor's time, on all the process's threads, waits on no other process, and so is steadier on a busy machine.
        Report.Remark(Invariant(
            $"Processor time a frame: floor {floorWork.TotalMilliseconds / floor.Count:0.##} ms, lobby {lobbyWork.TotalMilliseconds / lobby.Count:0.##} ms"));

        // Each change ends a batch, at a price that a busy machine hides from the times but not from this count.
        Report.Remark(Invariant($"A lobby frame's draws change picture, sampling, tint or blend {changes / (double)lobby.Count:0.#} times"));
        Report.Remark(Slowest("lobby", lobby));
        var times = lobby.ConvertAll(frame => frame.Ms);
        Report.Figure("floorFrameMs", floor.Median());
        Report.Figure("limitFrameMs", limit.Median());
        Report.Figure("lobbyFrameMs", times.Median());
        Report.Figure("lobbyFrameP99Ms", times.Percentile(99));
    }

    /// <summary>
    /// A lobby of 500 games, each tile with pictures of its own as a catalogue that large would have, scrolled in turns with
    /// the floor. Tiles are built as they come into sight, so a first sweep, unmeasured, goes over the whole row and gives
    /// each its pictures. The row is well over a minute of scrolling long, so each timed round scrolls a stretch of its own,
    /// the stretches spread evenly along the row, and is led into it by a second of scrolling that is not timed: what is timed
    /// is a player's scrolling through all of the big lobby, and not its near end again and again, nor a jump.
    /// </summary>
    public static void MeasureBigLobby(WindowedApp app)
    {
        var lists = app.Game.Sandbox!.Feature<CatalogueFeature>().Lists;
        var usual = lists["featured"];
        var before = Grid.Plan;
        lists["featured"] = [.. Enumerable.Range(0, BigList).Select(i => usual[i % usual.Length])];
        LobbyManager.Instance.ForceLoadLobbyButtons();
        app.WaitFor(() => !ReferenceEquals(Grid.Plan, before) && Grid.activeButtons.Count() >= BigList);

        var buttons = Grid.activeButtons.ToList();
        var given = new Dictionary<Image, string>();
        app.Advance(2);
        Sweep(app, () => GiveOwnPictures(buttons, given));
        var tiles = buttons.Count(button => button.Node.GetAllInChildren<Image>().Any(given.ContainsKey));
        var pictures = buttons.SelectMany(button => button.Node.GetAllInChildren<Image>())
            .Select(image => image.Sprite).OfType<Sprite>().Distinct();
        Report.Remark($"The sweep through the big lobby gave {tiles} of its {buttons.Count} tiles pictures of their own, "
            + $"{given.Count} pictures of which {given.Values.Distinct().Count()} differ in what they "
            + $"draw; its tiles show {pictures.Count()} distinct pictures in all");
        app.Advance(2);

        using var scene = new FloorScene(app.Game.Window);
        List<double> floor = [];
        List<Frame> lobby = [];
        // The first stretch begins at the near end and the last ends at the far one.
        var apart = (Grid.Scroll.Range / UnitsPerSecond - SecondsPerRound) / (Rounds - 1);
        for (var round = 0; round < Rounds; round++)
        {
            floor.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.Step()));
            Scroll(app, round * apart - LeadIn, LeadIn);
            lobby.AddRange(Scroll(app, round * apart, SecondsPerRound).Select(frame => frame with { Round = round }));
        }

        var times = lobby.ConvertAll(frame => frame.Ms);
        Report.Remark(Invariant($"The big lobby's 99th percentile: {times.Percentile(99):0.##} ms, over {Grid.Scroll.Range:0} units of row"));
        Report.Remark(Slowest("big lobby", lobby));
        Report.Remark(Invariant($"With the big lobby, the process held at most {PeakMemoryMb():0} MB, and now ")
            + Invariant($"{GameTrips.PrivateBytes() / (1 << 20):0} MB of private memory: said only, since the memory goals are ")
            + "for the session sitting, which plays the usual lobby");

        // The big lobby runs in a process of its own, at another moment and so under another load than the lobby: it is
        // compared with the lobby by how far each is over the floor measured beside it.
        Report.Figure("bigFloorFrameMs", floor.Median());
        Report.Figure("bigLobbyFrameMs", times.Median());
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

    /// <summary>
    /// Gives each tile that has been built a picture and a title of its own, drawn as the sandbox draws a game's, in colours
    /// of its own; <paramref name="given"/> keeps a digest of what each draws, so that it can be told that no two are alike.
    /// </summary>
    private static void GiveOwnPictures(List<GameButtonOrganizer> buttons, Dictionary<Image, string> given)
    {
        foreach (var (i, button) in buttons.Index())
        {
            if (GameCatalogue.Find(button.Slot.GameId) is not { } game || button.Slot.IsIntro)
                continue;

            var twin = game with { Title = $"{game.Title} {i}", Palette = game.Palette with { Mid = Colour(i) } };
            var (icon, logo) = button.Slot.Art;
            foreach (var image in button.Node.GetAllInChildren<Image>())
            {
                if (given.ContainsKey(image) || image.Sprite is null || (image.Sprite != icon && image.Sprite != logo))
                    continue;

                var svg = (button.Slot.Type, image.Sprite == icon) switch
                {
                    (GameType.Tall, true) => GameArt.TallTile(twin),
                    (GameType.Square, true) => GameArt.SquareTile(twin),
                    (_, true) => GameArt.LimitedTile(twin),
                    (GameType.Square, false) => GameArt.Logo(twin),
                    _ => GameArt.TallLogo(twin),
                };
                var bytes = Encoding.UTF8.GetBytes(svg);
                image.Sprite = Sprite.FromSvg(bytes, $"{image.Sprite.Name}-{i}");
                given[image] = Convert.ToHexString(SHA256.HashData(bytes));
            }
        }
    }

    /// <summary>A colour for each of the first 512 tiles, its number's three octal digits making its red, green and blue.</summary>
    private static string Colour(int i)
    {
        var (red, green, blue) = (40 + i % 8 * 25, 40 + i / 8 % 8 * 25, 40 + i / 64 % 8 * 25);
        return $"#{red:x2}{green:x2}{blue:x2}";
    }

    /// <summary>The processor time that all the process's threads spent while the work ran.</summary>
    private static TimeSpan Working(Action work)
    {
        using var process = Process.GetCurrentProcess();
        var before = process.TotalProcessorTime;
        work();
        process.Refresh();
        return process.TotalProcessorTime - before;
    }

    /// <summary>
    /// Goes once along the whole row, half a view a frame, so that every column is in sight for a frame or two and is built;
    /// <paramref name="shown"/> runs after each frame.
    /// </summary>
    private static void Sweep(WindowedApp app, Action shown)
    {
        var scroll = Grid.Scroll;
        for (var offset = 0f; ; offset += scroll.ViewLength / 2)
        {
            scroll.Offset = Math.Min(offset, scroll.Range);
            app.Step();
            shown();
            if (offset >= scroll.Range)
                return;
        }
    }

    private static double PeakMemoryMb()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (double)(1 << 20);
    }

    /// <summary>Sweeps to the end of the row and back, taking up the sweep that many seconds into it.</summary>
    private static List<Frame> Scroll(WindowedApp app, double from, double seconds)
    {
        var (frames, scroll, began) = (new List<Frame>(), Grid.Scroll, app.World.Time.Real);
        var (budget, sheet) = (app.World.State<RasterBudget>(), app.World.State<DrawContext>().Sheet);
        using var process = Process.GetCurrentProcess();
        for (double elapsed = 0; elapsed < seconds; elapsed = app.World.Time.Real - began)
        {
            scroll.Offset = (float)Math.Abs(Math.IEEERemainder((from + elapsed) * UnitsPerSecond, 2 * scroll.Range));
            process.Refresh();
            var (copies, collections, worked, queued) = (sheet.Copies, GC.CollectionCount(0), process.TotalProcessorTime, Queued());
            var ms = app.Step();
            process.Refresh();
            frames.Add(new Frame(ms, app.Game.LastFrame, budget.Waits, sheet.Copies - copies, GC.CollectionCount(0) - collections)
            {
                Worked = process.TotalProcessorTime - worked,
                Queued = Queued() - queued,
            });
        }

        return frames;
    }

    /// <summary>
    /// What the frames at or above the 99th percentile were made of, beside the frame at the median. The parts, the drawing
    /// thread's own work in each, the work of all the process's threads and the drawing thread's wait for a processor tell a
    /// frame that worked from one that waited: for the driver's threads, or for a busy machine. So do how many of them waited
    /// for a picture's painting, copied pictures onto the sheet, or had a collection, and how many came in the first round,
    /// which in the usual lobby is the first to show most of the row.
    /// </summary>
    private static string Slowest(string what, List<Frame> frames)
    {
        var least = frames.ConvertAll(frame => frame.Ms).Percentile(99);
        var (slow, median) = (frames.FindAll(frame => frame.Ms >= least), frames.MedianBy(frame => frame.Ms));
        return Invariant($"The {what}'s {slow.Count} frames at or above its 99th percentile ({least:0.#} ms), on average: {Mean(slow)}; ")
            + Invariant($"{Besides(slow)}. The frame at the median ({median.Ms:0.#} ms): {median.Split}; {Besides([median])}. ")
            + Invariant($"Of the slow ones {slow.Count(f => f.Waits > 0)} waited for a picture's painting, ")
            + Invariant($"{slow.Count(f => f.Copies > 0)} copied pictures onto the sheet, {slow.Count(f => f.Collections > 0)} ")
            + Invariant($"had a collection, {slow.Count(f => f.Round == 0)} came in the first round; of all {frames.Count}, ")
            + Invariant($"{frames.Count(f => f.Waits > 0)}, {frames.Count(f => f.Copies > 0)}, {frames.Count(f => f.Collections > 0)} ")
            + Invariant($"and {frames.Count(f => f.Round == 0)}");

        static string Besides(List<Frame> frames) =>
            Invariant($"the process's threads worked {frames.Average(f => f.Worked.TotalMilliseconds):0.#} ms in each")
            + (frames.TrueForAll(f => f.Queued is not null)
                ? Invariant($", and the drawing thread waited {frames.Average(f => f.Queued!.Value.TotalMilliseconds):0.#} ms for a processor")
                : "");
    }

    /// <summary>Each part's average, so that the parts add up to the frames' average.</summary>
    private static FrameSplit Mean(List<Frame> frames)
    {
        TimeSpan Average(Func<FrameSplit, TimeSpan> part) => TimeSpan.FromTicks((long)frames.Average(frame => part(frame.Split).Ticks));

        var busy = frames.TrueForAll(frame => frame.Split.Busy is not null)
            ? (Average(s => s.Busy!.Value.Tick), Average(s => s.Busy!.Value.Walk), Average(s => s.Busy!.Value.Flush),
                Average(s => s.Busy!.Value.Swap))
            : default((TimeSpan, TimeSpan, TimeSpan, TimeSpan)?);
        return new FrameSplit(Average(s => s.Tick), Average(s => s.Walk), Average(s => s.Flush), Average(s => s.Swap)) { Busy = busy };
    }

    /// <summary>
    /// How long the calling thread has waited for a processor while it could run, as the scheduler counts it; null where it
    /// is not told. Only Linux tells it.
    /// </summary>
    private static TimeSpan? Queued()
    {
        const string Source = "/proc/thread-self/schedstat";
        return File.Exists(Source) && File.ReadAllText(Source).Split(' ') is [_, var waited, ..]
            && long.TryParse(waited, CultureInfo.InvariantCulture, out var nanoseconds)
            ? TimeSpan.FromTicks(nanoseconds / 100)
            : null;
    }

    /// <summary>
    /// A lobby frame: its time, where the time went, and what it did besides drawing; the processor time of all the process's
    /// threads while it ran, the drawing thread's wait for a processor, and the round of scrolling it came in.
    /// </summary>
    private readonly record struct Frame(double Ms, FrameSplit Split, int Waits, int Copies, int Collections)
    {
        public int Round { get; init; }

        public TimeSpan Worked { get; init; }

        public TimeSpan? Queued { get; init; }
    }
}
