using Corvane.Engine.Audio;

namespace Tarrow.Audio;

/// <summary>One row of the sound table. Without a given clip it loads the built-in one of that file name.</summary>
public sealed class SoundData(
    string fileName, float volume = 1, bool loop = false, SoundType type = SoundType.SFX, AudioClip? clip = null)
{
    public AudioClip? audioClip { get; private set; } = clip ?? Sounds.Get("Audio Files/" + fileName);

    public SoundType type { get; } = type;

    public float volume { get; } = volume;

    public bool loop { get; } = loop;

    public void Destroy() => audioClip = null;
}
