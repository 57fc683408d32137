using Corvane.Engine.Devices;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Desktop.Browser;
using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Desktop.Window;
using Corvane.Sandbox;
using Tarrow.Core;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>One run of the game in a real window, from the command line to the exit code.</summary>
public sealed class Game
{
    private readonly GameLoop loop;
    private readonly SingleInstance instance;
    private readonly StopSignal stop;

    private Game(GameWindow window, World world, SandboxServer? sandbox, SingleInstance instance, StopSignal stop)
    {
        (Window, World, Sandbox) = (window, world, sandbox);
        (loop, this.instance, this.stop) = (new GameLoop(window, world), instance, stop);
    }

    public GameWindow Window { get; }

    public World World { get; }

    /// <summary>Null when the configuration names another server.</summary>
    public SandboxServer? Sandbox { get; }

    /// <summary>Where the time of the last frame shown went.</summary>
    public FrameSplit LastFrame => loop.LastFrame;

    public static int Play(LaunchOptions options) => Play(options, game =>
    {
        while (!game.World.HasQuit)
            game.RunFrame();
    });

    /// <summary>Opens the game, leaves its frames to <paramref name="run"/>, and closes it.</summary>
    public static int Play(LaunchOptions options, Action<Game> run)
    {
        var config = ConfigFile.Load(options.ConfigFile);
        var folder = DataFolder.Prepare(options.DataFolder);
        using var instance = DataFolder.Use(folder, () => SingleInstance.TryClaim(folder));
        if (instance is null)
        {
            SingleInstance.HandOver(folder, options.Link);
            Console.WriteLine($"Gridlo Vantry is already running{(options.Link is null ? "" : " and has taken the link")}.");
            return 0;
        }

        using var stop = new StopSignal();
        _ = Task.Run(() => Art.Warm());

        // The server and the window each take a few tenths of a second to come up, so they do it side by side.
        var serving = Task.Run(() => config.NamesServer() ? null : LocalServer.Start(folder, options.Time));
        using var window = new GameWindow(options.Size, options.WaitsForDisplay);
        using var sandbox = serving.GetAwaiter().GetResult();
        var served = sandbox is null ? config : config.ServedBy(sandbox);
        using var world = DataFolder.Use(folder, () => CreateWorld(folder, options, served));
        using var scope = world.Enter();

        if (options.Link is { } launchLink)
            Device.Links.Deliver(launchLink);

        run(new Game(window, world, sandbox, instance, stop));
        return 0;
    }

    public void RunFrame()
    {
        loop.RunFrame();
        AnswerLaterStarts();
        if (stop.IsRaised)
            World.Quit();
    }

    private static World CreateWorld(string folder, LaunchOptions options, Config config)
    {
        var world = new World(options.Time, Wiring.OpenPreferences(folder));
        world.Logged += Print;

        var serverIsLocal = new Uri(config.GameHubServer).IsLoopback;
        world.Services.Add<IDevice>(new DesktopDevice(folder, DeviceProfile.Load(folder, options.Manufacturer), serverIsLocal));
        world.Services.Add<IWebBrowser>(new Chromium(world, folder, BrowserFinder.Find));
        Wiring.AddStandins(world);
        Wiring.Boot(world, config);
        return world;
    }

    private void AnswerLaterStarts()
    {
        while (instance.TryTakeCall(out var link))
        {
            Window.BringForward();
            if (link != "")
                Deliver(link);
        }
    }

    // With the next frame, so that a minimised app has resumed by then.
    private void Deliver(string link) => World.Post(() => Device.Links.Deliver(link));

    private static void Print(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info || Environment.GetEnvironmentVariable("VANTRY_VERBOSE") is not null)
            Console.Error.WriteLine(entry);
    }
}
