namespace Corvane.Engine.Audio;

/// <summary>Sums a world's playing sounds into one mono signal for its <see cref="IAudioOutput"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44_100;

    // Above this level the sum is bent smoothly towards full scale, so that sounds piling up never clip.
    private const float Knee = .8f;

    private readonly List<Voice> voices = [];
    private bool hasOutput;

    public static Mixer Current => World.Current.State<Mixer>();

    /// <summary>Renders clips one after another in the background, so that they start without delay later.</summary>
    public void Prepare(params IEnumerable<AudioClip> clips)
    {
        if (!Connect())
            return;

        // Not the world's tracked work: nothing in the game may ever wait for a sound.
        AudioClip[] wanted = [.. clips];
        _ = Task.Run(() => Array.ForEach(wanted, static clip => Log.Guard(static each => each.Render(), clip)));
    }

    /// <summary>Fills the buffer with the next samples. Safe from any thread.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].MixInto(buffer))
                    voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    internal void Add(Voice voice)
    {
        if (!Connect())
            return;

        if (!voice.Clip.IsRendered)
            Prepare(voice.Clip);
        lock (voices)
            voices.Add(voice);
    }

    private bool Connect()
    {
        if (!hasOutput && World.Current.Services.Find<IAudioOutput>() is { } output)
        {
            hasOutput = true;
            output.Start(this);
        }

        return hasOutput;
    }
}
