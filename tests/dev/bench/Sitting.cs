using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Harness.Window;
using SDL;

namespace Corvane.GridloVantry.Dev.Bench;

/// <summary>One run of the game under the bench: opened as "./run" opens it, but without waiting for the display.</summary>
internal static class Sitting
{
    public const string Install = "install", Start = "start", Session = "session", Openings = "openings", BigLobby = "big";

    private const int PlayerLevel = 30;
    private const long PlayerCoins = 50_000_000;

    private static readonly Dictionary<string, Action<WindowedApp, int>> Plays = new()
    {
        [Install] = (app, _) => Settle(app),
        [Start] = (app, _) => StartUp.Measure(app),
        [Session] = PlayAll,
        ["scrolling"] = (app, _) => LobbyFrames.MeasureScrolling(Settle(app)),
        [BigLobby] = (app, _) => LobbyFrames.MeasureBigLobby(Settle(app)),
        ["idle"] = (app, _) => LobbyFrames.MeasureIdle(Settle(app)),
        [Openings] = (app, _) => FirstOpenings.Measure(Settle(app)),
        ["page"] = (app, _) => GameTrips.MeasurePage(Settle(app)),
        ["trips"] = (app, trips) => GameTrips.MeasureMemory(Settle(app), trips),
    };

    public static IEnumerable<string> Names => Plays.Keys;

    public static int Play(string name, string dataFolder, int trips)
    {
        // The same sound device as under the whole bench, whose sittings are told so by their environment: a sitting begun
        // by hand on a machine without one would otherwise play mute, and hold none of the sounds that a player's holds.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        var options = new LaunchOptions(null, dataFolder, new WindowSize(1280, 720), null, DeviceProfile.DefaultManufacturer);
        return Game.Play(options with { WaitsForDisplay = false }, game =>
        {
            game.Sandbox!.ArrangeNewPlayers(PlayerLevel, PlayerCoins);
            Plays[name](new WindowedApp(game), trips);
            game.World.Quit();
            Console.WriteLine(Report.End);
        });
    }

    // The openings come first, while nothing has been seen yet; the memory last, when everything has.
    private static void PlayAll(WindowedApp app, int trips)
    {
        MemoryWatch.Begin(MemoryWatch.Stage.Start);
        Settle(app);
        MemoryWatch.Now = MemoryWatch.Stage.Openings;
        FirstOpenings.Measure(app);
        MemoryWatch.Now = MemoryWatch.Stage.Idle;
        LobbyFrames.MeasureIdle(app);
        MemoryWatch.Now = MemoryWatch.Stage.Scrolling;
        LobbyFrames.MeasureScrolling(app);
        GameTrips.MeasurePage(app);
        GameTrips.MeasureMemory(app, trips);
    }

    private static WindowedApp Settle(WindowedApp app)
    {
        StartUp.EnterLobby(app);
        app.Advance(3);
        return app;
    }
}
