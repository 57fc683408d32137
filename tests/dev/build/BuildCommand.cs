using Tarrow.Build;

namespace Corvane.GridloVantry.Dev.Build;

/// <summary>
/// "./dev build": runs the build driver on a project laid out under artifacts/, where it finds this program installed as
/// the editor. What the driver writes and what the editor builds stay there, out of the sources.
/// </summary>
internal static class BuildCommand
{
    public static int Run(string[] arguments)
    {
        var project = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));
        Write(project, "packagekey.pem.pub", "");
        Write(project, BuildSystem.SettingsFile, Path.Combine(project, "..", "src", "desktop"));
        Directory.CreateDirectory(Path.Combine(project, "Assets"));
        Directory.CreateDirectory(Path.Combine(project, "Tarrow.Core"));

        var editor = Write(project, "Zelto/Editor/Zelto.exe", """
            #!/bin/sh
            exec dotnet "$VANTRY_EDITOR" editor "$@"

            """);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(editor, File.GetUnixFileMode(editor) | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("VANTRY_EDITOR", typeof(BuildCommand).Assembly.Location);

        return MainClass.Main(arguments.Length == 0 ? [] : ["-zelto", Path.Combine(project, "Zelto"), .. arguments]);
    }

    private static string Write(string folder, string name, string text)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
