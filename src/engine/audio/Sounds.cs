using Corvane.Engine.Audio.Synthesis;

namespace Corvane.Engine.Audio;

/// <summary>The sounds that ship with the game, from the recipe files in assets/sounds.</summary>
public static class Sounds
{
    // Clips never change, so every world in the process shares them.
    private static readonly Lazy<Dictionary<string, AudioClip>> ByName = new(() => Directory
        .EnumerateFiles(AssetFolder.PathOf("sounds"), "*.sounds")
        .SelectMany(path => RecipeParser.Parse(File.ReadAllText(path), Path.GetFileName(path)))
        .ToDictionary(recipe => recipe.Name, recipe => new AudioClip(recipe)));

    /// <summary>The named clip. A missing one is logged as an error.</summary>
    public static AudioClip? Get(string name)
    {
        if (!ByName.Value.TryGetValue(name, out var clip))
            Log.Error($"Missing sound '{name}'");
        return clip;
    }
}
