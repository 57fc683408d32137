using System.Collections.Concurrent;
using System.Text;
using Corvane.Engine.Rigs.Parsing;

namespace Corvane.Engine.Rigs;

/// <summary>The bones, skins and clips of one rig file; assets/rigs/README.md describes the format.</summary>
public sealed class RigData
{
    // Rig data never changes once it is read, so every world in the process shares it.
    private static readonly ConcurrentDictionary<string, RigData> Loaded = new();

    internal RigData(string name) => Name = name;

    public static RigData Empty { get; } = new("empty");

    public string Name { get; }

    public IReadOnlyCollection<string> ClipNames => Clips.Keys;

    internal List<BoneLook> Bones { get; } = [];

    internal Dictionary<string, BoneLook[]> Skins { get; } = [];

    internal Dictionary<string, RigClip> Clips { get; } = [];

    internal Vector2? Size { get; set; }

    internal (string Clip, bool Loop)? Opening { get; set; }

    internal string? Always { get; set; }

    /// <summary>A rig of the game's own: "kit/prize" is assets/rigs/kit/prize.rig. A fault is logged as an error.</summary>
    public static RigData Get(string name)
    {
        try
        {
            return Loaded.GetOrAdd($"{name}.rig", Load);
        }
        catch (Exception exception) when (exception is IOException or FormatException)
        {
            Log.Error($"Cannot load rig '{name}': {exception.Message}");
            return Empty;
        }
    }

    /// <summary>Reads a rig file, such as one from a content package.</summary>
    /// <param name="pictures">Finds the package's own pictures; the game's art is searched after it.</param>
    /// <exception cref="FormatException">A fault or a missing picture; the message names the file and the line.</exception>
    public static RigData Parse(ReadOnlySpan<byte> utf8, string file, Func<string, Sprite?>? pictures = null) =>
        new RigParser(file, name => pictures?.Invoke(name) ?? Art.Find(name)).Parse(Encoding.UTF8.GetString(utf8));

    public RigClip? FindClip(string name) => Clips.GetValueOrDefault(name);

    public override string ToString() => Name;

    private static RigData Load(string file) => Parse(File.ReadAllBytes(AssetFolder.PathOf($"rigs/{file}")), file);
}
