using Corvane.Engine.Audio;

namespace Corvane.GridloVantry.Harness;

/// <summary>A sound device that pulls nothing by itself: a world that has one renders its sounds, and a test may listen.</summary>
public sealed class QuietSpeaker : IAudioOutput
{
    private Mixer? mixer;

    public void Start(Mixer mixer) => this.mixer = mixer;

    /// <summary>The next samples, as the device would hear them.</summary>
    public float[] Pull(int count)
    {
        var samples = new float[count];
        mixer!.Read(samples);
        return samples;
    }
}
