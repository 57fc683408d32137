using System.CommandLine;
using System.CommandLine.Help;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Dev.Bench;
using Corvane.GridloVantry.Dev.Build;
using Corvane.GridloVantry.Dev.Soak;
using Corvane.GridloVantry.Harness.Window;
using Tarrow.Build;

namespace Corvane.GridloVantry.Dev;

/// <summary>The developer tools behind "./dev".</summary>
internal static class Program
{
    // The first three read their own options. "watch" is the host of the tests that play in the real window.
    private static int Main(string[] arguments) => arguments switch
    {
        ["build", .. var options] => BuildCommand.Run(options),
        ["editor", .. var options] => BuildSystem.Build(options),
        ["watch", .. var options] => Onlooker.Run(options),
        _ => RunTool(arguments),
    };

    private static int RunTool(string[] arguments)
    {
        var tools = new Command("dev", "Developer tools for Gridlo Vantry.")
        {
            new HelpOption(),
            ShotsCommand.Describe(),
            SoakCommand.Describe(),
            BenchCommand.Describe(),
            new Command("build", "Run the build driver; without arguments it lists its options."),
            WindowProbe.Describe(),
        };
        return CommandLine.Run(tools, arguments, Console.Error);
    }
}
