namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>The folder that stands for one installation of the app on one device.</summary>
public static class DataFolder
{
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "GridloVantry");

    /// <summary>Creates the folder if need be and returns its full path.</summary>
    public static string Prepare(string path)
    {
        try
        {
            return Path.TrimEndingDirectorySeparator(Directory.CreateDirectory(path).FullName);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw Unusable(path, problem);
        }
    }

    public static StartupException Unusable(string path, Exception cause) =>
        new($"Cannot use the data folder '{path}': {cause.Message}", cause);
}
