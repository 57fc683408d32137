namespace Corvane.Sandbox.Content;

/// <summary>
/// Every package that the sandbox serves, by its path: one for each folder below "content/packages", and the games' icons.
/// Each is packed when it is first asked for, once for the whole process.
/// </summary>
public static class ContentPackages
{
    private const string Sources = "content/packages";

    /// <summary>Lists a folder's files in the order that its package needs. Without it they go by name.</summary>
    private const string OrderFile = "order.txt";

    private static readonly Dictionary<string, Lazy<byte[]>> All = FromFolders()
        .Concat(IconPackages.All())
        .Concat(Boards.EventArt.Packages())
        .ToDictionary(package => package.Path, package => new Lazy<byte[]>(() => PackageWriter.Pack([.. package.Files])));

    public static IEnumerable<string> Paths => All.Keys;

    public static byte[]? Find(string path) => All.GetValueOrDefault(path)?.Value;

    /// <summary>Writes each package to its path below <paramref name="folder"/>, ready for any static file server.</summary>
    public static void WriteAll(string folder)
    {
        foreach (var (path, archive) in All)
        {
            var file = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, archive.Value);
        }
    }

    private static IEnumerable<PackageSource> FromFolders() => DataFiles.Under(Sources)
        .GroupBy(file => file[..file.LastIndexOf('/')], Path.GetFileName)
        .Select(folder => new PackageSource(folder.Key[(Sources.Length + 1)..], ReadFolder(folder.Key, folder!)));

    private static IEnumerable<(string, byte[])> ReadFolder(string folder, IEnumerable<string> names)
    {
        var order = $"{folder}/{OrderFile}";
        var first = DataFiles.Exists(order) ? DataFiles.Text(order).Trim().Split('\n', StringSplitOptions.TrimEntries) : [];
        foreach (var name in first.Union(names).Where(name => name != OrderFile && !name.StartsWith('#')))
            yield return (name, DataFiles.Bytes($"{folder}/{name}"));
    }
}

/// <summary>A package before packing. Its files are not read or drawn until they are enumerated.</summary>
internal sealed record PackageSource(string Path, IEnumerable<(string Path, byte[] Bytes)> Files);
