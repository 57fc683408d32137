namespace Corvane.Engine.Audio;

/// <summary>One playing of a clip. The main thread steers it through volatile fields; the device's thread mixes it.</summary>
internal sealed class Voice(AudioClip clip, float volume, bool loop)
{
    // Volume changes and stops glide over 10 ms; a jump would be heard as a click.
    private const float GlidePerSample = 100f / Mixer.SampleRate;

    public volatile float Volume = volume;
    public volatile bool Stopped;

    private float gain = volume;
    private int position;

    public AudioClip Clip => clip;

    /// <summary>Adds the next samples to the buffer; false once there is nothing more to hear.</summary>
    public bool MixInto(Span<float> buffer)
    {
        // Until the clip is rendered the voice waits at its start; it is never rendered on the device's thread.
        if (clip.Samples is not { } samples)
            return !Stopped;

        var target = Stopped ? 0 : Volume;
        foreach (ref var sample in buffer)
        {
            if (position == samples.Length)
            {
                if (!loop)
                    return false;
                position = 0;
            }

            gain += Math.Clamp(target - gain, -GlidePerSample, GlidePerSample);
            sample += (float)samples[position++] * gain;
        }

        return !Stopped || gain > 0;
    }
}
