/*
 * Checks the table of sounds: which ids have no clip, and whether each row's clip, once rendered,
 * has the stated length, a sensible peak and ends that suit the way it is played. Both tests build
 * a SoundLibrary directly and need no TestWorld.
 */
using Corvane.Engine.Audio;
using Tarrow.Audio;

namespace Vantry.Tests.Framework.Audio;

public class SoundLibraryTests
{
    [Fact]
    public void EveryIdButTheRetiredOnesHasAClip()
    {
        var library = new SoundLibrary();

        // Null covers both an id without a row and a row without a clip.
        var silent = Enum.GetValues<AudioId>().Where(id => library.GetSoundData(id)?.audioClip is null);

        Assert.Equal([0, 14, 15, 16, 18], silent.Select(id => (int)id));
    }

    [Fact]
    public void ClipsAreAudibleNeverClipAndHaveNoClickAtTheirEnds() => Assert.All(new SoundLibrary().Rows, row =>
    {
        var clip = row.audioClip!;
        var samples = Array.ConvertAll(clip.Render().ToArray(), sample => (float)sample);

        Assert.Equal(clip.Length, (float)samples.Length / Mixer.SampleRate, .001f);
        Assert.True(samples.Max(Math.Abs) is > .2f and < .95f, $"{clip} is too faint or too loud");
        Assert.True(row.loop == clip.IsSeamless, $"{clip} and its row differ about looping");
        // A loop may end at any level if the step back to its start is at most 1.1 times the
        // largest of the 400 steps before it; a one-shot has to begin and end near zero.
        if (row.loop)
            Assert.True(IsSmoothAcrossTheSeam(samples), $"{clip} jumps where it repeats");
        else
            Assert.True(Math.Abs(samples[0]) + Math.Abs(samples[^1]) < .001f, $"{clip} starts or ends with a click");
    });

    // The step from the last sample to the first is no bigger than the steps just before it.
    private static bool IsSmoothAcrossTheSeam(float[] samples) =>
        Math.Abs(samples[0] - samples[^1]) <= Enumerable.Range(1, 400).Max(i => Math.Abs(samples[^i] - samples[^(i + 1)])) * 1.1f;
}
