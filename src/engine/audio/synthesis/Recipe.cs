namespace Corvane.Engine.Audio.Synthesis;

/// <summary>Everything needed to synthesise one sound.</summary>
/// <param name="Room">How much reverberation is mixed in.</param>
/// <param name="Peak">The level that the loudest sample is brought to.</param>
internal sealed record Recipe(string Name, float Length, bool Loops, float Step, float Room, float Peak)
{
    public List<Note> Notes { get; } = [];
}

/// <summary>One note of a recipe; times are in seconds, and the pitch glides from one frequency to the other.</summary>
internal readonly record struct Note(Instrument Instrument, float Start, float Length, float FromHz, float ToHz, float Gain);
