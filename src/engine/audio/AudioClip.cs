using System.Text;
using Corvane.Engine.Audio.Synthesis;

namespace Corvane.Engine.Audio;

/// <summary>
/// A sound. Its length comes from its recipe; its samples are synthesised the first time they are needed, and again after
/// a <see cref="Mixer"/> has let them go.
/// </summary>
public sealed class AudioClip
{
    private readonly Recipe recipe;
    private readonly Lock rendering = new(), playing = new();
    private Half[]? samples;
    private int voices;

    internal AudioClip(Recipe recipe) => this.recipe = recipe;

    public string Name => recipe.Name;

    /// <summary>In seconds.</summary>
    public float Length => recipe.Length;

    /// <summary>Whether the clip was written so that its end runs into its start.</summary>
    public bool IsSeamless => recipe.Loops;

    public bool IsRendered => Samples is not null;

    /// <summary>The samples if they are rendered; a mixer's thread reads them without waiting.</summary>
    internal Half[]? Samples => Volatile.Read(ref samples);

    /// <summary>Whether a voice is playing the clip in any world.</summary>
    internal bool IsPlaying => Volatile.Read(ref voices) > 0;

    /// <summary>Reads the first sound of a recipe file, such as one from a content package.</summary>
    /// <exception cref="FormatException">The recipe is faulty; the message names the file and the line.</exception>
    public static AudioClip Parse(ReadOnlySpan<byte> utf8, string file) =>
        RecipeParser.Parse(Encoding.UTF8.GetString(utf8), file) is [var first, ..]
            ? new AudioClip(first)
            : throw new FormatException($"{file}: holds no sound");

    /// <summary>Mono samples at <see cref="Mixer.SampleRate"/>. The first call is slow: keep it off the main thread.</summary>
    public ReadOnlySpan<Half> Render()
    {
        if (Samples is { } done)
            return done;

        // Half precision is finer than the ear, and the music alone runs to tens of megabytes.
        lock (rendering)
            return samples ??= Array.ConvertAll(Synthesiser.Render(recipe), sample => (Half)sample);
    }

    /// <summary>Counts a voice that starts; a clip being played keeps its samples.</summary>
    internal void Begin()
    {
        lock (playing)
            voices++;
    }

    internal void End()
    {
        lock (playing)
            voices--;
    }

    /// <summary>Lets the samples go, unless a voice has begun meanwhile; they are the same when rendered again.</summary>
    internal void Forget()
    {
        lock (playing)
        {
            if (voices == 0)
                Volatile.Write(ref samples, null);
        }
    }

    public override string ToString() => Name;
}
