/*
 * Hands the arguments to a command line built around Game.Play and LocalServer.ServeAlone, and
 * returns its exit code.
 */
using Corvane.GridloVantry.Desktop.Launch;

namespace Corvane.GridloVantry.Desktop;

/// <summary>The program behind "./run".</summary>
internal static class Program
{
    [STAThread]
    private static int Main(string[] arguments) =>
        CommandLine.Run(CommandLine.Describe(Game.Play, LocalServer.ServeAlone), arguments, Console.Error);
}
