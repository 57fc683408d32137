/*
 * Checks how clips are parsed, rendered, mixed and let go. Two things move a test forward: Advance
 * runs the world's clock, and Pull draws samples out of the mixer as a sound device would. Listen
 * comes before Play where the output matters, since it gives the world its device. Clip and
 * SamplesOf supply the recipe's own samples to compare with what was pulled.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Corvane.Engine.Audio;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Engine.Audio;

public class AudioTests
{
    [Fact]
    public void WithoutADeviceAClipEndsOnTimeAndIsNeverRendered()
    {
        using var t = new TestWorld();
        var source = Play(Clip("sound a 1\n bell | C5"));

        // The clip lasts 1 second: at 0.9 it still plays, and at 1.1 it has ended.
        t.Advance(.9f);
        Assert.True(source.IsPlaying);
        t.Advance(.2f);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsRendered);
    }

    [Fact]
    public void TheMixerRepeatsLoopsHoldsAPileUpBelowFullScaleAndFallsSilentOnMute()
    {
        using var t = new TestWorld();
        var output = Listen(t);
        var clip = Clip("sound a .1 loop peak=.5\n organ | A4");
        var once = SamplesOf(clip);

        List<AudioSource> sources = [Play(clip)];
        // Two lengths of the loop must equal the clip written out twice, sample for sample, with
        // no gap or fade at the join.
        Assert.Equal([.. once, .. once], output.Pull(2 * once.Length));

        sources.AddRange(Play(clip), Play(clip));
        // Three sources with a peak of 0.5 would add up to as much as 1.5, so the mixer has to
        // hold them down. Pulling a whole loop makes sure the loudest moment is in it.
        Assert.InRange(output.Pull(once.Length).Max(Math.Abs), .9f, 1);

        sources.ForEach(source => source.Mute = true);
        // The first 1000 samples after muting are left unchecked, which gives the sound room to
        // fade; after them the output must be exactly zero.
        Assert.Equal(0, output.Pull(once.Length)[1000..].Max(Math.Abs));
    }

    [Fact]
    public void MusicUnheardForAMinuteLetsItsSamplesGoAndRendersTheSameAgainWhileEffectsStayReady()
    {
        using var t = new TestWorld();
        var output = Listen(t);
        var (music, click) = (Clip("sound a 10 loop peak=.5\n organ | A4"), Clip("sound b .1\n bell | C5"));

        // Rendered here, since a clip first played is rendered on a worker, which the test's clock does not wait for.
        var (heard, clicked) = (SamplesOf(music), SamplesOf(click));
        var playing = Play(music);
        Play(click);
        output.Pull(2 * clicked.Length);

        t.Advance(61);
        Assert.True(music.IsRendered, "a loop that plays on is heard");

        playing.Stop();
        // The mixer gets a stretch to run with the music stopped before the minute is counted. The
        // clip is still there after 58 seconds and gone after 62.
        output.Pull(clicked.Length);
        t.Advance(58);
        Assert.True(music.IsRendered);
        t.Advance(4);
        Assert.False(music.IsRendered);
        Assert.True(click.IsRendered, "an effect goes with something seen, and must start at once");
        // SamplesOf renders the clip anew here, and the result must not differ from the first
        // time.
        Assert.Equal(heard, SamplesOf(music));
    }

    [Fact]
    public void MusicThatAnEndedWorldWasPlayingCanBeLetGoByTheWorldAfterIt()
    {
        using var t = new TestWorld();
        var music = Clip("sound a 10 loop\n organ | A4");
        // The clip must hold samples at the start, or there would be nothing to let go of at the
        // end.
        _ = music.Render();
        Listen(t);
        Play(music);

        t.Restart();
        var output = Listen(t);
        // The first world's source was never stopped. Playing and stopping the clip makes it known
        // to the new world, where the old source must no longer count as a listener.
        Play(music).Stop();
        output.Pull(1000);
        t.Advance(61);
        Assert.False(music.IsRendered);
    }

    [Fact]
    public void AClipPlayedBeforeItIsRenderedWaitsAtItsStartAndThenPlaysFromIt()
    {
        using var t = new TestWorld();
        var output = Listen(t);
        var clip = Clip("sound a 2 peak=.5\n organ | A4 C5 E5 G5");
        const int Buffer = 1024;

        Play(clip);
        var first = output.Pull(Buffer);
        // Render returns only once the samples exist, so the next pull is sure to find them. The
        // clip then either starts in that pull at sample 0, or goes on from where the first one
        // left off.
        var samples = SamplesOf(clip);
        var then = output.Pull(4 * Buffer);

        // The worker may have rendered it before the first buffer was asked for: then nothing was waited for.
        float[] heard = first.All(sample => sample == 0) ? then : [.. first, .. then];
        Assert.Equal(samples[..heard.Length], heard);
    }

    [Fact]
    public void AShortClipThatWasPlayedAndThenDroppedByItsOwnerIsNotKeptByTheMixer()
    {
        using var t = new TestWorld();
        var output = Listen(t);

        var dropped = PlayAndDrop(output);
        // The first collection may only queue finalizers; the second frees what these were still
        // holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(dropped.TryGetTarget(out _));
    }

    [Fact]
    public void NotesSoundAtTheirPitch()
    {
        // Half a second of sound, 22050 samples at 44100 a second, taken after the first tenth. A4
        // is 440 Hz, so the wave should rise through zero about 220 times.
        var second = SamplesOf(Clip("sound a 1 loop room=0 step=1\n flute hold=1 | A4"))[4410..26460];

        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 218, 222);
    }

    [Theory]
    [InlineData("bell | C5", "a.sounds:1: expected \"sound\"")]
    [InlineData("sound a 9999", "a.sounds:1: 9999 is out of range")]
    [InlineData("sound a 1\n\n kazoo | C5", "a.sounds:3: unknown instrument \"kazoo\"")]
    [InlineData("sound a 1\n bell | H5", "a.sounds:2: \"H5\" is not a note")]
    [InlineData("sound a 1 step=.6\n bell | C5 C5 D5", "a.sounds:2: \"D5\" at 1.2 s does not fit the sound")]
    public void AFaultyRecipeNamesItsLine(string recipe, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => Clip(recipe)).Message);

    // Rendered here, so that no worker holds it; it ends while the device listens, and its channel lets go of it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<AudioClip> PlayAndDrop(QuietSpeaker output)
    {
        var clip = Clip("sound b .1\n bell | C5");
        var length = SamplesOf(clip).Length;
        var source = Play(clip);
        output.Pull(2 * length);
        // The mixer still wants the clip after it has ended, so the test shows that wanting it
        // does not keep it alive.
        Assert.True(Mixer.Current.Wants(clip));
        source.Clip = null;
        return new(clip);
    }

    /// <summary>Gives the world a sound device that the test pulls from itself.</summary>
    private static QuietSpeaker Listen(TestWorld t)
    {
        var speaker = new QuietSpeaker();
        t.World.Services.Add<IAudioOutput>(speaker);
        return speaker;
    }

    /// <summary>
    /// Renders the clip as well as reading it, and some tests call it for that alone. Samples are
    /// widened to float to match what Pull returns.
    /// </summary>
    private static float[] SamplesOf(AudioClip clip) => Array.ConvertAll(clip.Render().ToArray(), sample => (float)sample);

    private static AudioClip Clip(string recipe) => AudioClip.Parse(Encoding.UTF8.GetBytes(recipe), "a.sounds");

    private static AudioSource Play(AudioClip clip)
    {
        // The clip decides whether its source loops, so the word "loop" in a recipe is enough to
        // make it repeat.
        var source = new Node("Speaker").Add(new AudioSource { Clip = clip, Loop = clip.IsSeamless });
        source.Play();
        return source;
    }
}
