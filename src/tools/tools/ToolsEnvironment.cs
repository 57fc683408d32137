/*
 * Resolves the paths that the tools need by three means: walking up from the tool folder, scanning
 * the program folders, and reading environment variables. Nothing is looked up until a property is
 * read. The searched paths are then kept, while JavaHome and AndroidSdkRoot read their variable
 * again at each call. Where nothing is found, Fail throws an InvalidOperationException; no value
 * is stored then, so the next read searches anew.
 */
using Tarrow.Core;

namespace Tarrow.Tools;

/// <summary>Finds the framework, the project and the installed build tools. What it has found once, it keeps.</summary>
/// <param name="toolFolder">Where the search for the framework and the project begins.</param>
/// <param name="variable">Reads an environment variable.</param>
public sealed class ToolsEnvironment(string toolFolder, Func<string, string?> variable)
{
    /// <summary>
    /// Counts the start folder itself, so the walk reaches at most nine levels above it.
    /// </summary>
    private const int FoldersSearched = 10;

    /// <summary>The surroundings of the running tool.</summary>
    public static ToolsEnvironment Current { get; } = new(AppContext.BaseDirectory, Environment.GetEnvironmentVariable);

    /// <summary>Where the engine may be installed, in the order of the search.</summary>
    public IReadOnlyList<string> ProgramFolders { get; init; } = [@"C:\Program Files", "/Applications"];

    public string TarrowRootPath =>
        field ??= FolderHolding("packagekey.pem.pub") ?? Fail("Unable to determine the tarrow root path. Use -tarrow-dir.");

    public string ProjectRootPath => field ??= PathUtils.GetCanonicalPath(
        FolderHolding(Path.Combine("ProjectSettings", "ProjectSettings.asset"))
        ?? Fail("Unable to determine your project path."));

    public string JavaHome => Variable("JAVA_HOME") ?? Fail("JAVA_HOME not defined.");

    /// <summary>
    /// Each installation folder is tried before its own Editor/Data, and the first of them that
    /// holds PlaybackEngines wins.
    /// </summary>
    public string ZeltoHome => field ??= ProgramFolders.Where(Directory.Exists)
        .SelectMany(programs => Directory.EnumerateDirectories(programs, "Zelto*"))
        .SelectMany(installation => new[] { installation, Path.Combine(installation, "Editor", "Data") })
        .FirstOrDefault(folder => Directory.Exists(Path.Combine(folder, "PlaybackEngines")))
        ?? Fail("Unable to detect Zelto installation path.");

    public string AndroidSdkRoot => Variable("ANDROID_SDK_ROOT") ?? Variable("ANDROID_HOME")
        ?? Fail("Unable to detect Android SDK path. Set ANDROID_SDK_ROOT.");

    public string AndroidJarPath => field ??= LastInSdk("platforms", "android.jar") ?? Fail("Unable to find android.jar binary.");

    public string AndroidAaptPath => field ??= LastInSdk("build-tools", "aapt") ?? Fail("Unable to find AAPT binary.");

    /// <summary>
    /// Declared to return a string only so that it can stand on the right of ??.
    /// </summary>
    private static string Fail(string message) => throw new InvalidOperationException(message);

    /// <summary>
    /// An empty variable counts as unset, so an empty ANDROID_SDK_ROOT still lets ANDROID_HOME be
    /// used.
    /// </summary>
    private string? Variable(string name) => variable(name) is { Length: > 0 } value ? value : null;

    private string? FolderHolding(string file)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(toolFolder));
        for (var searched = 0; searched < FoldersSearched && folder is not null; searched++, folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, file)))
                return folder.FullName;
        }

        return null;
    }

    /// <summary>
    /// Takes the full path that sorts last by character code, for example
    /// platforms/android-34/android.jar over platforms/android-33/android.jar. Null if the
    /// subfolder is missing or holds no such file, since Max of an empty sequence of strings is
    /// null.
    /// </summary>
    private string? LastInSdk(string subfolder, string name) =>
        Path.Combine(AndroidSdkRoot, subfolder) is var folder && Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).Max(StringComparer.Ordinal)
            : null;
}
