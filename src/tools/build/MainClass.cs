/*
 * Starts the build program and edits the compiler's response files. Without arguments it prints
 * the help and ends with 0; otherwise BuildDriver takes the arguments, and its result becomes the
 * exit code. The driver in turn calls AddDefineSymbolToFile for each response file before it runs
 * the editor.
 */
using Tarrow.Tools;

namespace Tarrow.Build;

/// <summary>The command-line program that builds the app on a build machine.</summary>
public static class MainClass
{
    private const string Help = """
        usage: Build [options...]
        Required options:
          -versionServerProjectName NAME        Specify the project name for versioning server and enables it
          -target PLATFORM                      Target platform (ios, android, webgl)
          -release-version X.Y.Z                        Version number
          -buildno BUILD                        Build number
          -config CONFIGURATION                 Configuration (debug, qa, profile, adhoc, appstore)
          -team-id TEAMID                       Development Team ID for iOS
          -keystore-password PASSWORD           Keystore password (Android-only)
          -keychain-password PASSWORD           Keychain password (iOS-only)
        Optional:
          -branch BRANCH                        Branch name
          -revision REVISION                    Source control revision number
          -zelto PATH                           Path to Zelto installation
        """;

    public static int Main(string[] args)
    {
        if (args.Length > 0)
            return new BuildDriver(ToolsEnvironment.Current, Console.Out).Run(args);

        PrintHelp();
        return 0;
    }

    public static void PrintHelp() => Console.WriteLine(Help);

    /// <summary>Adds the symbols that a compiler response file lacks. Those of earlier builds stay.</summary>
    public static void AddDefineSymbolToFile(string path, IEnumerable<string> defines)
    {
        // A missing file counts as empty and is created by the write at the end.
        var text = Path.Exists(path) ? File.ReadAllText(path) : "";
        foreach (var entry in defines.Select(symbol => $"-define:{symbol}"))
        {
            // Compares whole words, since a plain substring search would find TARROW_BUILD_QA
            // inside TARROW_BUILD_QA2 and leave it out. The text grows as the loop runs, so a
            // symbol given twice is added once.
            if (!text.Split().Contains(entry))
                text += text.Length == 0 ? entry : $" {entry}";
        }

        File.WriteAllText(path, text);
    }
}
