namespace Corvane.Engine.Audio;

/// <summary>A sound device. A world that has none keeps time for its sounds but never renders them.</summary>
public interface IAudioOutput
{
    /// <summary>From now on, pull samples with <see cref="Mixer.Read"/>, on any thread.</summary>
    void Start(Mixer mixer);
}
