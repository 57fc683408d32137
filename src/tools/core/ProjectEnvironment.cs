namespace Tarrow.Core;

/// <summary>Finds the framework inside a project's asset folder.</summary>
public sealed class ProjectEnvironment(string assetFolder)
{
    private const string Marker = "Tarrow.Core.meta";

    /// <summary>Null, and looked for again next time, while the project has no framework.</summary>
    public string? RootPath => field ??= File.Exists(Path.Combine(assetFolder, "Tarrow", Marker))
        ? Path.Combine(assetFolder, "Tarrow")
        : Path.GetDirectoryName(Directory.EnumerateFiles(assetFolder, Marker, SearchOption.AllDirectories).FirstOrDefault());
}
