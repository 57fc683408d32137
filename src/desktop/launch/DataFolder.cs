namespace Corvane.GridloVantry.Desktop.Launch;

/// <summary>The folder that stands for one installation of the app on one device.</summary>
public static class DataFolder
{
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "GridloVantry");

    /// <summary>Creates the folder if need be and returns its full path.</summary>
    public static string Prepare(string path) =>
        string.IsNullOrWhiteSpace(path)
            ? throw new StartupException("The data folder has no name.")
            : Use(path, () => Directory.CreateDirectory(path).FullName);

    /// <summary>Does start-up work in the folder, and words a failure of the file system for the player.</summary>
    public static T Use<T>(string path, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot use the data folder '{path}': {problem.Message}", problem);
        }
    }
}
