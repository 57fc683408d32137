using System.CommandLine;
using System.CommandLine.Help;
using Corvane.GridloVantry.Desktop.Launch;

namespace Corvane.GridloVantry.Dev;

/// <summary>The developer tools behind "./dev".</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var tools = new Command("dev", "Developer tools for Gridlo Vantry.")
        {
            new HelpOption(),
            ShotsCommand.Describe(),
        };
        return CommandLine.Run(tools, arguments, Console.Error);
    }
}
