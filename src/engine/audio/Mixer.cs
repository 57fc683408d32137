using System.Runtime.CompilerServices;

namespace Corvane.Engine.Audio;

/// <summary>Sums a world's playing sounds into one mono signal for its <see cref="IAudioOutput"/>.</summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44_100;

    // Above this level the sum is bent smoothly towards full scale, so that sounds piling up never clip.
    private const float Knee = .8f;

    // A sound not heard for this long lets its samples go, as the music of a game that was left does: they are tens of
    // megabytes in all, and render again in well under a second. Looking once a second is plenty.
    private const double UnheardSeconds = 60, TidySeconds = 1;

    // Only music and ambience run this long. A shorter sound goes with something seen, a win or a reel that stops, and
    // must start at once; all of them together weigh less than the music.
    private const float LongSeconds = 10;

    private readonly List<Voice> voices = [];
    private readonly List<Heard> heard = [];
    // Weakly: a short clip is never let go here, and one that its owner drops, as a theme's music replaced by another, must
    // not be kept for good.
    private readonly ConditionalWeakTable<AudioClip, object?> wanted = [];
    private bool hasOutput;
    private double tidiedAt;

    public static Mixer Current => World.Current.State<Mixer>();

    /// <summary>Renders clips one after another in the background, so that they start without delay later.</summary>
    public void Prepare(params IEnumerable<AudioClip> clips)
    {
        if (!Connect())
            return;

        // Not the world's tracked work: nothing in the game may ever wait for a sound.
        AudioClip[] asked = [.. clips];
        Array.ForEach(asked, Hear);
        Array.ForEach(asked, Want);
        _ = Task.Run(() => Array.ForEach(asked, static clip => Log.Guard(static each => each.Render(), clip)));
    }

    /// <summary>Whether this world has asked for the clip's samples, to play or ahead of playing, and not let them go.</summary>
    public bool Wants(AudioClip clip) => wanted.TryGetValue(clip, out _);

    /// <summary>Fills the buffer with the next samples. Safe from any thread.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (voices)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].MixInto(buffer))
                    continue;

                voices[i].Clip.End();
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

        // Counted before the samples are looked at, so that they cannot be let go between the look and the first mix.
        voice.Clip.Begin();
        Hear(voice.Clip);
        if (!voice.Clip.IsRendered)
            Prepare(voice.Clip);
        Want(voice.Clip);
        lock (voices)
            voices.Add(voice);
    }

    private bool Connect()
    {
        if (!hasOutput && World.Current.Services.Find<IAudioOutput>() is { } output)
        {
            hasOutput = true;
            var world = World.Current;
            world.FrameStarted += () => Tidy(world.Time.Real);
            output.Start(this);
        }

        return hasOutput;
    }

    /// <summary>Ends the world's voices, so that a clip it played can be let go by the worlds that remain.</summary>
    public void Dispose()
    {
        lock (voices)
        {
            voices.ForEach(voice => voice.Clip.End());
            voices.Clear();
        }
    }

    private void Want(AudioClip clip) => wanted.AddOrUpdate(clip, null);

    private void Hear(AudioClip clip)
    {
        if (clip.Length < LongSeconds)
            return;

        var now = World.Current.Time.Real;
        foreach (var each in heard)
        {
            if (each.Clip != clip)
                continue;

            each.At = now;
            return;
        }

        heard.Add(new Heard(clip, now));
    }

    /// <summary>Lets go of the samples of the clips that this world has not heard for a while.</summary>
    private void Tidy(double now)
    {
        if (now < tidiedAt + TidySeconds)
            return;

        tidiedAt = now;
        for (var i = heard.Count - 1; i >= 0; i--)
        {
            var each = heard[i];
            if (each.Clip.IsPlaying)
                each.At = now;
            else if (now - each.At >= UnheardSeconds)
            {
                each.Clip.Forget();
                wanted.Remove(each.Clip);
                heard.RemoveAt(i);
            }
        }
    }

    private sealed class Heard(AudioClip clip, double at)
    {
        public readonly AudioClip Clip = clip;
        public double At = at;
    }
}
