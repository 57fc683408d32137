/*
 * Builds a lazy list of candidate paths and returns the first that exists as a file, or null. One
 * Find reads the environment and passes the values to the other, which does the search. Without a
 * chosen browser, the commands on the search path come before the usual places.
 */
namespace Corvane.GridloVantry.Desktop.Browser;

/// <summary>Looks for an installed Chromium, Chrome or Edge.</summary>
public static class BrowserFinder
{
    public const string Setting = "VANTRY_BROWSER";

    private static readonly string[] Commands =
        ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable", "microsoft-edge", "chrome.exe", "msedge.exe"];

    /// <summary>
    /// A variable that is not set stays in the path as written, so another system's entries simply
    /// do not exist and are passed over.
    /// </summary>
    private static readonly string[] UsualPlaces =
    [
        "/Applications/Google Chrome.app/Contents/MacOS/Google Chrome",
        "/Applications/Chromium.app/Contents/MacOS/Chromium",
        "/Applications/Microsoft Edge.app/Contents/MacOS/Microsoft Edge",
        "/opt/google/chrome/chrome",
        "/snap/bin/chromium",
        @"%ProgramFiles%\Google\Chrome\Application\chrome.exe",
        @"%LocalAppData%\Google\Chrome\Application\chrome.exe",
        @"%ProgramFiles(x86)%\Microsoft\Edge\Application\msedge.exe",
    ];

    public static string? Find() => Find(Environment.GetEnvironmentVariable(Setting), Environment.GetEnvironmentVariable("PATH"));

    /// <summary>A chosen browser, by its path or its command, is the only one tried.</summary>
    public static string? Find(string? chosen, string? searchPath)
    {
        var folders = searchPath?.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries) ?? [];
        // The order of commands outweighs that of folders: chromium in the last folder is found
        // before google-chrome in the first.
        var candidates = string.IsNullOrEmpty(chosen)
            ? Commands.SelectMany(OnPath).Concat(UsualPlaces.Select(Environment.ExpandEnvironmentVariables))
            : OnPath(chosen).Prepend(chosen);
        return candidates.FirstOrDefault(File.Exists);

        // Path.Combine returns an absolute command unchanged, so a browser chosen by its full path
        // is not looked for inside the folders.
        IEnumerable<string> OnPath(string command) => folders.Select(folder => Path.Combine(folder, command));
    }
}
