using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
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
        List<double> floor = [], limit = [], lobby = [];
        var (floorWork, lobbyWork) = (TimeSpan.Zero, TimeSpan.Zero);
        var (context, changes) = (app.World.State<DrawContext>(), 0);
        for (var round = 0; round < Rounds; round++)
        {
            floorWork += Working(() => floor.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.Step())));
            limit.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.StepLimit()));
            var changesBefore = context.StateChanges;
            lobbyWork += Working(() => lobby.AddRange(Scroll(app, round * SecondsPerRound, SecondsPerRound)));
            changes += context.StateChanges - changesBefore;
        }

        // The processor's time, on all the process's threads, waits on no other process, and so is steadier on a busy machine.
        Report.Remark(Invariant(
            $"Processor time a frame: floor {floorWork.TotalMilliseconds / floor.Count:0.##} ms, lobby {lobbyWork.TotalMilliseconds / lobby.Count:0.##} ms"));

        // Each change ends a batch, at a price that a busy machine hides from the times but not from this count.
        Report.Remark(Invariant($"A lobby frame's draws change picture, sampling, tint or blend {changes / (double)lobby.Count:0.#} times"));
        Report.Figure("floorFrameMs", floor.Median());
        Report.Figure("limitFrameMs", limit.Median());
        Report.Figure("lobbyFrameMs", lobby.Median());
        Report.Figure("lobbyFrameP99Ms", lobby.Percentile(99));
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
        List<double> floor = [], lobby = [];
        // The first stretch begins at the near end and the last ends at the far one.
        var apart = (Grid.Scroll.Range / UnitsPerSecond - SecondsPerRound) / (Rounds - 1);
        for (var round = 0; round < Rounds; round++)
        {
            floor.AddRange(Enumerable.Range(0, FloorFramesPerRound).Select(_ => scene.Step()));
            Scroll(app, round * apart - LeadIn, LeadIn);
            lobby.AddRange(Scroll(app, round * apart, SecondsPerRound));
        }

        Report.Remark(Invariant($"The big lobby's 99th percentile: {lobby.Percentile(99):0.##} ms, over {Grid.Scroll.Range:0} units of row"));
        Report.Remark(Invariant($"With the big lobby, the process held at most {PeakMemoryMb():0} MB, and now ")
            + Invariant($"{GameTrips.PrivateBytes() / (1 << 20):0} MB of private memory: said only, since the memory goals are ")
            + "for the session sitting, which plays the usual lobby");

        // The big lobby runs in a process of its own, at another moment and so under another load than the lobby: it is
        // compared with the lobby by how far each is over the floor measured beside it.
        Report.Figure("bigFloorFrameMs", floor.Median());
        Report.Figure("bigLobbyFrameMs", lobby.Median());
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
