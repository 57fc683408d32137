/*
 * Describes the command tree and runs it, turning the outcome into an exit code. Describe binds
 * the options to the two callbacks but starts nothing. Run parses the arguments, reports a usage
 * error with code 2 or a StartupException with code 1, and otherwise returns what the chosen
 * callback returned.
 */
using System.CommandLine;
using System.CommandLine.Help;
using Corvane.GridloVantry.Desktop.Devices;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>The program's commands and options. Whatever is wrong with them is said in one line.</summary>
public static class CommandLine
{
    private const int CannotStart = 1;
    private const int BadUsage = 2;

    public static Command Describe(Func<LaunchOptions, int> play, Func<int, string, int> serveSandbox)
    {
        var config = Text("--config", "FILE", "A TarrowConfig as JSON. Unless it names a game server, the sandbox serves.");
        var link = Text("--link", "URL", "A deep link to open. If the game already runs, the link is handed to it.");
        var size = WindowSize.CreateOption();
        var manufacturer = Text("--manufacturer", "NAME", "The device's maker; \"amazon\" takes the Amazon store's path.");
        manufacturer.DefaultValueFactory = _ => DeviceProfile.DefaultManufacturer;
        var dataFolder = Text("--data-dir", "DIR", "Where preferences, downloads and the sandbox's players are kept.");
        dataFolder.DefaultValueFactory = _ => DataFolder.Default;
        // Lets the option also stand after "sandbox", whose action reads it too.
        dataFolder.Recursive = true;

        var port = new Option<int>("--port") { HelpName = "N", Description = "The loopback port; a free one if left out." };
        port.Validators.Add(result =>
        {
            // Parsing as ushort sets the range: 65535 passes, while 65536 and -1 are refused. With
            // the option left out there is no token to check, and the action gets 0.
            if (result.Tokens is [{ Value: var text }] && !ushort.TryParse(text, out _))
                result.AddError($"'{text}' is not a port from 0 to {ushort.MaxValue}.");
        });

        var sandbox = new Command("sandbox", "Runs only the local game server and prints a configuration file's path.") { port };
        sandbox.SetAction(given => serveSandbox(given.GetValue(port), given.GetRequiredValue(dataFolder)));

        // The name given here also appears in the hint that Run prints after a usage error. As
        // this is a plain Command, the help option has to be added by hand.
        var game = new Command("run", "Gridlo Vantry: a lobby of games played with virtual coins.")
        {
            config, dataFolder, size, link, manufacturer, new HelpOption(), sandbox,
        };
        game.SetAction(given => play(new LaunchOptions(
            given.GetValue(config), given.GetRequiredValue(dataFolder), given.GetValue(size), given.GetValue(link),
            given.GetRequiredValue(manufacturer))));
        return game;
    }

    /// <summary>Runs what the arguments ask for and returns the exit code.</summary>
    public static int Run(Command command, IReadOnlyList<string> arguments, TextWriter errors)
    {
        // Without a replacer, an argument that starts with "@" stays plain text instead of being
        // expanded from a file.
        var given = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first error is printed, which keeps the answer to one line however many there
        // are.
        if (given.Errors is [var first, ..])
        {
            errors.WriteLine($"{first.Message} See './{command.Name} --help'.");
            return BadUsage;
        }

        try
        {
            // The library's own handler would catch a StartupException before the catch below
            // could turn it into an exit code. Exceptions of other types leave this method.
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException problem)
        {
            // The message may carry text from the system or a parser, so its line breaks become
            // spaces.
            errors.WriteLine(problem.Message.ReplaceLineEndings(" "));
            return CannotStart;
        }
    }

    private static Option<string> Text(string name, string valueName, string description) =>
        new(name) { HelpName = valueName, Description = description };
}
