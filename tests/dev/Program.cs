using System.CommandLine;
using System.CommandLine.Help;
using Corvane.GridloVantry.Desktop.Launch;
using Corvane.GridloVantry.Dev.Build;
using Corvane.GridloVantry.Dev.Soak;
using Tarrow.Build;

namespace Corvane.GridloVantry.Dev;

/// <summary>The developer tools behind "./dev".</summary>
internal static class Program
{
    // The build driver and its editor read their own single-dash options.
    private static int Main(string[] arguments) => arguments switch
    {
        ["build", .. var options] => BuildCommand.Run(options),
        ["editor", .. var options] => BuildSystem.Build(options),
        _ => RunTool(arguments),
    };

    private static int RunTool(string[] arguments)
    {
        var tools = new Command("dev", "Developer tools for Gridlo Vantry.")
        {
            new HelpOption(),
            ShotsCommand.Describe(),
            SoakCommand.Describe(),
            new Command("build", "Run the build driver; without arguments it lists its options."),
            WindowProbe.Describe(),
        };
        return CommandLine.Run(tools, arguments, Console.Error);
    }
}
