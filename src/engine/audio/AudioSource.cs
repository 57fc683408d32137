namespace Corvane.Engine.Audio;

/// <summary>A channel that plays one clip at a time. It keeps time by the world's clock, so it needs no sound device.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private double endsAt;

    /// <summary>Changing the clip stops the channel.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = Level;
        }
    } = 1;

    /// <summary>Silences the channel; the clip runs on.</summary>
    public bool Mute
    {
        get;
        set
        {
            field = value;
            voice?.Volume = Level;
        }
    }

    /// <summary>Takes effect at the next <see cref="Play"/>.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => voice is not null && World.Time.Real < endsAt;

    private float Level => Mute ? 0 : Volume;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsLive)
            return;

        voice = new Voice(Clip, Level, Loop);
        endsAt = Loop ? double.PositiveInfinity : World.Time.Real + Clip.Length;
        World.State<Mixer>().Add(voice);
    }

    public void Stop()
    {
        voice?.Stopped = true;
        voice = null;
    }

    protected override void OnDisable() => Stop();
}
