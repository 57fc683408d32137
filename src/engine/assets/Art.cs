using System.Collections.Concurrent;

namespace Corvane.Engine.Assets;

/// <summary>The pictures that ship with the game: "kit/coin" is assets/art/kit/coin.svg.</summary>
public static class Art
{
    // Sprites never change, so every world in the process shares them.
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    /// <summary>The named picture. A missing one is logged as an error and draws nothing.</summary>
    public static Sprite Get(string name)
    {
        if (Find(name) is { } sprite)
            return sprite;

        Log.Error($"Missing picture '{name}'");
        return Sprite.Empty;
    }

    /// <summary>The named picture, or null. The name may come from outside: it cannot leave the art folder.</summary>
    public static Sprite? Find(string name)
    {
        if (Loaded.TryGetValue(name, out var sprite))
            return sprite;
        if (name.Contains("..") || Path.IsPathRooted(name))
            return null;

        var path = AssetFolder.PathOf($"art/{name}.svg");
        return File.Exists(path) ? Loaded.GetOrAdd(name, new SvgSprite(name, () => File.OpenRead(path))) : null;
    }

    /// <summary>The names of the pictures in a folder and below it; all of them by default.</summary>
    public static IEnumerable<string> Names(string folder = "")
    {
        var root = AssetFolder.PathOf("art");
        var start = Path.Combine(root, folder);
        return Directory.Exists(start)
            ? Directory.EnumerateFiles(start, "*.svg", SearchOption.AllDirectories)
                .Select(path => Path.ChangeExtension(Path.GetRelativePath(root, path), null).Replace('\\', '/')).Order()
            : [];
    }

    /// <summary>Parses a folder's pictures ahead of their first frame. Meant for a background thread.</summary>
    public static void Warm(string folder = "")
    {
        foreach (var name in Names(folder))
            Get(name).Warm();
    }
}
