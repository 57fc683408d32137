using System.Data.Common;
using System.Net.Sockets;
using System.Text;
using Corvane.Sandbox;
using Newtonsoft.Json;

namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>The sandbox of a data folder, inside the game or by itself. Its players are the same whatever port it gets.</summary>
internal static class LocalServer
{
    public static SandboxServer Start(string dataFolder, TimeProvider time, int port = 0)
    {
        try
        {
            return SandboxServer.Start(new SandboxOptions { Time = time, Port = port, DataDirectory = FolderIn(dataFolder) });
        }
        catch (Exception problem) when (problem is IOException or SocketException or UnauthorizedAccessException or DbException)
        {
            throw new StartupException($"Cannot start the sandbox in '{FolderIn(dataFolder)}': {problem.Message}", problem);
        }
    }

    /// <summary>"./run sandbox": serves until interrupted, having printed only the path of a configuration for it.</summary>
    public static int ServeAlone(int port, string dataFolder)
    {
        dataFolder = DataFolder.Prepare(dataFolder);
        using var stop = new StopSignal();
        using var sandbox = Start(dataFolder, TimeProvider.System, port);

        var file = Path.Combine(FolderIn(dataFolder), "TarrowConfig.json");
        var config = ConfigFile.Load(null).ServedBy(sandbox);
        AtomicFile.Write(file, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(config, Formatting.Indented)));
        Console.Error.WriteLine($"Serving at {sandbox.Address} until Ctrl+C. To play here, give --config this file:");
        Console.WriteLine(file);

        stop.Wait();
        return 0;
    }

    private static string FolderIn(string dataFolder) => Path.Combine(dataFolder, "sandbox");
}
