/*
 * Loads the configuration and settles who serves the game. Load turns failures to read or parse
 * into a StartupException, which CommandLine.Run prints. Callers then ask NamesServer, and where
 * the sandbox serves they pass the result through ServedBy.
 */
using Corvane.GridloVantry.Session;
using Corvane.Sandbox;
using Tarrow.Core;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>The configuration of a run, and the choice that it makes between a real game server and the sandbox.</summary>
public static class ConfigFile
{
    /// <summary>Reads the named file, or the built-in configuration.</summary>
    public static Config Load(string? path)
    {
        Config config;
        try
        {
            config = path is null ? Config.LoadBuiltIn() : Config.Load(path);
        }
        catch (FormatException problem)
        {
            // The parser's message goes to the player unchanged, while the file errors below gain
            // a prefix that says what was being read.
            throw new StartupException(problem.Message, problem);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Cannot read the configuration: {problem.Message}", problem);
        }

        // Checked only when a server is named, because otherwise ServedBy replaces all three
        // addresses.
        if (config.NamesServer())
        {
            RequireWebAddress(nameof(config.GameHubServer), config.GameHubServer);
            RequireWebAddress(nameof(config.MachineIconServer), config.MachineIconServer);
            RequireWebAddress(nameof(config.AssetBundlesServer), config.AssetBundlesServer);
        }

        return config;
    }

    /// <summary>
    /// When this is false, Game.Play starts a LocalServer; when true, the configuration is used as
    /// loaded.
    /// </summary>
    public static bool NamesServer(this Config config) => config.GameHubServer != "";

    /// <summary>
    /// Returns a changed copy and leaves the given configuration as it was. The icon and bundle
    /// addresses gain a closing slash, but the hub's does not.
    /// </summary>
    public static Config ServedBy(this Config config, SandboxServer sandbox) => config with
    {
        GameHubServer = sandbox.Address,
        MachineIconServer = sandbox.Address + "/",
        AssetBundlesServer = sandbox.Address + "/",
        SocketIOPath = "/socket.io",
    };

    private static void RequireWebAddress(string setting, string address)
    {
        if (WebPages.Parse(address) is null)
            throw new StartupException($"The configuration's {setting} must be an http or https address, not '{address}'.");
    }
}
