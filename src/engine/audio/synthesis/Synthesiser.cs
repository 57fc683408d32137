namespace Corvane.Engine.Audio.Synthesis;

/// <summary>Renders a recipe: plays its notes, puts them in a room and sets the level.</summary>
internal static class Synthesiser
{
    private const float EchoFeedback = .78f;
    private const float EchoDamping = .35f;

    // Lengths in samples with no common factor, so that the echoes never line up into a flutter.
    private static ReadOnlySpan<int> EchoDelays => [1187, 1409, 1601, 1823, 2053, 2311];

    public static float[] Render(Recipe recipe)
    {
        var sound = new float[(int)MathF.Round(recipe.Length * Mixer.SampleRate)];
        var random = new Random(sound.Length);
        foreach (var note in recipe.Notes)
            NotePlayer.Play(note, sound, recipe.Loops, random);

        if (recipe.Room > 0)
            Reverberate(sound, recipe.Room, recipe.Loops);
        if (!recipe.Loops)
            FadeOut(sound);
        Normalise(sound, recipe.Peak);
        return sound;
    }

    private static void Reverberate(float[] sound, float room, bool loops)
    {
        var dry = (float[])sound.Clone();
        // A loop is heard after its own ending, so the room is first filled with the two seconds before the seam.
        var leadIn = loops ? 2 * Mixer.SampleRate : 0;
        foreach (var delay in EchoDelays)
        {
            var line = new float[delay];
            var damped = 0f;
            for (var i = -leadIn; i < sound.Length; i++)
            {
                ref var echo = ref line[(i + leadIn) % delay];
                if (i >= 0)
                    sound[i] += echo * room / EchoDelays.Length;
                damped = echo + (damped - echo) * EchoDamping;
                echo = dry[(i % dry.Length + dry.Length) % dry.Length] + damped * EchoFeedback;
            }
        }
    }

    private static void FadeOut(float[] sound)
    {
        var length = sound.Length / 5;
        for (var i = 0; i < length; i++)
            sound[^(i + 1)] *= (float)i / length;
    }

    private static void Normalise(float[] sound, float peak)
    {
        var loudest = sound.Max(Math.Abs);
        if (loudest == 0)
            return;
        foreach (ref var sample in sound.AsSpan())
            sample *= peak / loudest;
    }
}
