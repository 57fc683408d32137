using Corvane.Engine.Devices;
using Corvane.Engine.WebViews;
using Corvane.GridloVantry.Desktop.Browser;
using Corvane.GridloVantry.Desktop.Devices;
using Corvane.GridloVantry.Desktop.Window;
using Tarrow.Core;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>One run of the game in a real window, from the command line to the exit code.</summary>
internal static class Game
{
    public static int Play(LaunchOptions options)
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
        var serving = Task.Run(() => config.NamesServer() ? null : LocalServer.Start(folder));
        using var window = new GameWindow(options.Size);
        using var sandbox = serving.GetAwaiter().GetResult();
        var served = sandbox is null ? config : config.ServedBy(sandbox);
        using var world = DataFolder.Use(folder, () => CreateWorld(folder, options, served));
        using var scope = world.Enter();

        if (options.Link is { } launchLink)
            Device.Links.Deliver(launchLink);

        var loop = new GameLoop(window, world);
        while (!world.HasQuit)
        {
            loop.RunFrame();
            AnswerLaterStarts(instance, window, world);
            if (stop.IsRaised)
                world.Quit();
        }

        return 0;
    }

    private static World CreateWorld(string folder, LaunchOptions options, Config config)
    {
        var world = new World(TimeProvider.System, Wiring.OpenPreferences(folder));
        world.Logged += Print;

        var serverIsLocal = new Uri(config.GameHubServer).IsLoopback;
        world.Services.Add<IDevice>(new DesktopDevice(folder, DeviceProfile.Load(folder, options.Manufacturer), serverIsLocal));
        world.Services.Add<IWebBrowser>(new Chromium(world, folder, BrowserFinder.Find));
        Wiring.AddStandins(world);
        Wiring.Boot(world, config);
        return world;
    }

    private static void AnswerLaterStarts(SingleInstance instance, GameWindow window, World world)
    {
        while (instance.TryTakeCall(out var link))
        {
            window.BringForward();
            if (link != "")
                Deliver(world, link);
        }
    }

    // With the next frame, so that a minimised app has resumed by then.
    private static void Deliver(World world, string link) => world.Post(() => Device.Links.Deliver(link));

    private static void Print(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info || Environment.GetEnvironmentVariable("VANTRY_VERBOSE") is not null)
            Console.Error.WriteLine(entry);
    }
}
