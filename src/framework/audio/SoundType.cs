namespace Tarrow.Audio;

/// <summary>The kind of a sound, which selects its channel. Only the first three have one.</summary>
public enum SoundType
{
    SFX,
    MUSIC,
    AMBIENCE,
    COUNT,
    INVALID,
}
