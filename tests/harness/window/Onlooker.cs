using Corvane.Engine.Devices;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.Sandbox.Boards;
using Corvane.Sandbox.Providers;

namespace Corvane.GridloVantry.Harness.Window;

/// <summary>
/// The eyes of a test that plays from another process: it runs the game as "./run" does, and answers each line of standard
/// input as soon as what the line asks about has come true. It presses nothing. <see cref="WatchedGame"/> is the other end.
/// </summary>
public sealed class Onlooker(Game game)
{
    internal const char Separator = '\t';
    internal const string AimAt = "aim", TextOf = "text", BalanceOtherThan = "balance", GaveUp = "gave up: ";

    // Short of the asker's own patience, so that it hears what stood in the way.
    private static readonly TimeSpan GivenUpAfter = ChildProcess.GivenUpAfter * 0.9;

    private string obstacle = "";

    private World World => game.World;

    /// <summary>Takes the ticks by which to shift the clock, then the arguments of "./run", and returns its exit code.</summary>
    public static int Run(string[] arguments)
    {
        var clock = new ShiftedClock(TimeSpan.FromTicks(long.Parse(arguments[0])));
        return CommandLine.Run(CommandLine.Describe(Play, (_, _) => 1), arguments[1..], Console.Error);

        int Play(LaunchOptions options) => Game.Play(options with { Time = clock }, game => new Onlooker(game).Watch());
    }

    private void Watch()
    {
        // A lobby of plain games, and rounds that end in a modest win.
        game.Sandbox!.Feature<EventsFeature>().IsOn = false;
        game.Sandbox.Feature<RoundsFeature>().Accepts = outcome => outcome.Win is > 1_000 and < 4_000;

        while (!World.HasQuit)
        {
            var line = Task.Run(Console.ReadLine);
            RunFramesUntil(() => line.IsCompleted);

            // With the end of the input, the test has gone.
            if (World.HasQuit || line.Result is not { } question)
                return;
            Console.WriteLine(Await(Understand(question.Split(Separator))));
        }
    }

    private string Await(Func<string?> tryToAnswer)
    {
        string? answer = null;
        var deadline = World.Time.Real + GivenUpAfter.TotalSeconds;
        RunFramesUntil(() => (answer = tryToAnswer()) is not null || World.Time.Real > deadline);
        return answer ?? $"{GaveUp}{obstacle}. Showing: {string.Join(", ", Looking.Texts(World.Root))}".ReplaceLineEndings(" ");
    }

    private void RunFramesUntil(Func<bool> condition)
    {
        do
            game.RunFrame();
        while (!World.HasQuit && !condition());
    }

    private Func<string?> Understand(string[] question) => question switch
    {
        [AimAt, var path] => Aiming(path),
        [TextOf, var path, var text] => () => Reading(path, text),
        [BalanceOtherThan, var coins] => () => Balance() is var balance && balance != coins ? balance : Wait("it stays so"),
        _ => throw new HarnessException($"\"{string.Join(' ', question)}\" is no question."),
    };

    /// <summary>The click comes some time after the answer, so the node must have come to rest as well as be free.</summary>
    private Func<string?> Aiming(string path)
    {
        var before = Aim.Missing;
        return () =>
        {
            var node = Looking.FindBelow(World.Root, path).LastOrDefault();
            var aim = node is null ? Aim.Missing : Aim.At(node);
            var isAtRest = before.IsClear && Vector2.Distance(before.Point, aim.Point) < 0.1f;
            before = aim;
            return aim.IsClear && isAtRest
                ? $"{aim.Point.X:0} {World.Screen.Height - aim.Point.Y:0} {node!.WorldRect.Size.X:0} {node.WorldRect.Size.Y:0}"
                : Wait(aim.Obstacle ?? "it keeps moving");
        };
    }

    private string? Reading(string path, string text) =>
        Looking.FindBelow(World.Root, path).SelectMany(Looking.Texts).Contains(text) ? text : Wait("it does not say so");

    private string? Balance() =>
        game.Sandbox!.Accounts.PlayerOn(Device.Facts.UniqueId) is { } player ? $"{game.Sandbox.CoinsOf(player)}" : null;

    private string? Wait(string reason)
    {
        obstacle = reason;
        return null;
    }
}
