using System.CommandLine;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Desktop.Window;

namespace Corvane.GridloVantry.Dev;

/// <summary>
/// "./dev probe": the real window around a bare scene that prints what reaches it, to check a machine or the host apart from
/// the game. The top half is a red button that turns green, the bottom half a text field.
/// </summary>
public sealed class WindowProbe : Component
{
    public static Command Describe()
    {
        var command = new Command("probe", "Opens the window on a bare scene and prints the input that reaches it.");
        command.SetAction(_ => Run());
        return command;
    }

    protected override void Start()
    {
        var half = Screen.ReferenceSize.Y / 2;
        var face = Node.AddFill("Button", new Color(1, 0, 0)).Docked(Anchor.Top, half);
        face.AsButton(() => face.Tinted(new Color(0, 1, 0))).HasFeedback = false;

        var field = Node.AddTextField("Field", TextStyle.Default).Docked(Anchor.Bottom, half);
        field.Submitted += text => Console.WriteLine($"entered {text}");
        World.FrameEnded += ReportKeyboard;
        World.Screen.Resized += () => Console.WriteLine($"resized {World.Screen.Width}x{World.Screen.Height}");
        Console.WriteLine("started");
    }

    protected override void OnApplicationPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");

    protected override void OnApplicationFocus(bool focused) => Console.WriteLine(focused ? "focused" : "unfocused");

    protected override void OnApplicationQuit() => Console.WriteLine("quit");

    private static void Run()
    {
        using var window = new GameWindow(new WindowSize(640, 360));
        using var world = new World(TimeProvider.System);
        world.Logged += entry => Console.WriteLine(entry);
        world.Scenes.Add("Probe", scene => scene.Add<WindowProbe>());
        world.Scenes.Load(0);

        var loop = new GameLoop(window, world);
        while (!world.HasQuit)
            loop.RunFrame();
    }

    // A frame late, by when the host has begun to collect text.
    private void ReportKeyboard()
    {
        if (!World.Input.WantsText)
            return;

        World.FrameEnded -= ReportKeyboard;
        World.Post(() => Console.WriteLine("typing"));
    }
}
