using System.Text;
using Corvane.Engine.Audio.Synthesis;

namespace Corvane.Engine.Audio;

/// <summary>A sound. Its length comes from its recipe; its samples are synthesised the first time they are needed.</summary>
public sealed class AudioClip
{
    private readonly Recipe recipe;
    private readonly Lazy<Half[]> samples;

    internal AudioClip(Recipe recipe)
    {
        this.recipe = recipe;

        // Half precision is finer than the ear, and the music alone runs to tens of megabytes.
        samples = new(() => Array.ConvertAll(Synthesiser.Render(recipe), sample => (Half)sample));
    }

    public string Name => recipe.Name;

    /// <summary>In seconds.</summary>
    public float Length => recipe.Length;

    /// <summary>Whether the clip was written so that its end runs into its start.</summary>
    public bool IsSeamless => recipe.Loops;

    public bool IsRendered => samples.IsValueCreated;

    /// <summary>Reads the first sound of a recipe file, such as one from a content package.</summary>
    /// <exception cref="FormatException">The recipe is faulty; the message names the file and the line.</exception>
    public static AudioClip Parse(ReadOnlySpan<byte> utf8, string file) =>
        RecipeParser.Parse(Encoding.UTF8.GetString(utf8), file) is [var first, ..]
            ? new AudioClip(first)
            : throw new FormatException($"{file}: holds no sound");

    /// <summary>Mono samples at <see cref="Mixer.SampleRate"/>. The first call is slow: keep it off the main thread.</summary>
    public ReadOnlySpan<Half> Render() => samples.Value;

    public override string ToString() => Name;
}
