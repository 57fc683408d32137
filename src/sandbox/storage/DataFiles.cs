using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Sandbox.Storage;

/// <summary>The files that lie beside the sandbox's code, by paths such as "levels/levels.json".</summary>
public static class DataFiles
{
    private static readonly Dictionary<string, string> ResourceNames =
        typeof(DataFiles).Assembly.GetManifestResourceNames().ToDictionary(name => name.Replace('\\', '/'));

    private static readonly ConcurrentDictionary<(string Path, Type Type), object> Parsed = new();

    private static readonly JsonSerializerOptions Reading = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        RespectRequiredConstructorParameters = true,
    };

    public static bool Exists(string path) => ResourceNames.ContainsKey(path);

    /// <summary>The paths of all files in a folder and below it, in order.</summary>
    public static IEnumerable<string> Under(string folder) =>
        ResourceNames.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    public static byte[] Bytes(string path)
    {
        var name = ResourceNames.GetValueOrDefault(path) ?? throw new FileNotFoundException($"No sandbox data file {path}");
        using var stream = typeof(DataFiles).Assembly.GetManifestResourceStream(name)!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string Text(string path) => Encoding.UTF8.GetString(Bytes(path));

    /// <summary>Parsed once and shared by every sandbox of the process, so never change what this returns.</summary>
    public static T Json<T>(string path) =>
        (T)Parsed.GetOrAdd((path, typeof(T)), key => JsonSerializer.Deserialize<T>(Bytes(key.Path), Reading)!);
}
