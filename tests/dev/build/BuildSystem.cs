using Corvane.Sandbox.Content;
using Tarrow.OS;

namespace Tarrow.Build;

/// <summary>Stands in for the engine's editor: takes its command line, and builds what can be built for a desktop.</summary>
internal static class BuildSystem
{
    /// <summary>Holds the path of the program to publish.</summary>
    public const string SettingsFile = "ProjectSettings/ProjectSettings.asset";

    public static int Build(string[] arguments)
    {
        string Value(string name) => arguments.SkipWhile(argument => argument != name).ElementAtOrDefault(1) ?? "";

        var (project, target) = (Value("-projectPath"), Value("-target"));
        var output = Path.Combine(project, "Builds", target);
        var exitCode = target switch
        {
            "android" => Publish(project, output, Value("-release-version"), Value("-buildcode")),
            "assetbundles" => WritePackages(output),
            _ => Refuse(target),
        };

        if (exitCode == 0)
            Console.WriteLine($"Built {output}");
        return exitCode;
    }

    private static int Publish(string project, string output, string version, string buildNumber)
    {
        // As variables, because on MSBuild's command line a ";" in the version would set further properties.
        Environment.SetEnvironmentVariable("VantryVersion", ForMSBuild(version));
        Environment.SetEnvironmentVariable("VantryBuildNumber", ForMSBuild(buildNumber));
        Environment.SetEnvironmentVariable("CompilerResponseFile", ForMSBuild(Path.Combine(project, "Assets", "mcs.rsp")));
        return Execute.Run("dotnet",
        [
            "publish", File.ReadAllText(Path.Combine(project, SettingsFile)), "--self-contained", "--verbosity", "quiet",
            "-maxcpucount:1", "--artifacts-path", Path.Combine(project, "Library"), "--output", output,
        ]);
    }

    // MSBuild takes a variable's value as escaped text, in which "%3B" would be a ";" and "@(x)" a list of items.
    private static string ForMSBuild(string value) =>
        string.Concat(value.Select(c => "%$@';?*()".Contains(c) ? $"%{(int)c:X2}" : $"{c}"));

    private static int WritePackages(string output)
    {
        ContentPackages.WriteAll(output);
        return 0;
    }

    private static int Refuse(string target)
    {
        Console.Error.WriteLine($"The target '{target}' cannot be built here: only android, amazon and assetbundles can.");
        return 1;
    }
}
