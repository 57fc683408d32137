/*
 * Checks how the audio manager shares its sources among music, ambience and effects, and how
 * volume, muting, fades, replacement tracks and early rendering behave. xUnit makes a new instance
 * of the class for each test, so the field initialiser builds a fresh TestWorld before the
 * constructor reads AudioManager.Instance. Tests start sounds through Play, let time pass with
 * Advance, and then read the state of the sources. Source 0 carries music, and the sources from
 * index 2 on carry effects.
 */
using Corvane.Engine.Audio;
using Corvane.GridloVantry.Harness;
using Tarrow.Audio;

namespace Vantry.Tests.Framework.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestWorld t = new();
    /// <summary>
    /// Belongs to the run that was current at construction; a test that calls Restart has to read
    /// AudioManager.Instance again.
    /// </summary>
    private readonly AudioManager audio;

    public AudioManagerTests() => audio = AudioManager.Instance;

    private AudioSource Music => audio.Sources[0];

    public void Dispose() => t.Dispose();

    [Fact]
    public void EffectsTakeTheirChannelsInTurnCuttingOffOneShotsButNotLoops()
    {
        // The loop takes source 2, the level-up sound source 3 and the three store sounds sources
        // 4 to 6, so no effect source is left idle.
        Play(AudioId.SFX_COIN_UP_LOOP, AudioId.SFX_LEVEL_UP, AudioId.SFX_STORE_BUY, AudioId.SFX_STORE_BUY, AudioId.SFX_STORE_BUY);
        Assert.True(audio.IsPlaying(AudioId.SFX_LEVEL_UP));

        // The turn comes back to source 2, which loops and is passed over, so the click cuts off
        // the level-up sound on source 3.
        Play(AudioId.SFX_CLICK);

        Assert.False(audio.IsPlaying(AudioId.SFX_LEVEL_UP));
        // Five seconds outlast the one-shots, leaving the loop at index 2 as the only sound.
        t.Advance(5);
        Assert.Equal([false, false, true, false, false, false, false], audio.Sources.Select(source => source.IsPlaying));
    }

    [Fact]
    public void WhenAllEffectChannelsLoopTheFirstIsReused()
    {
        // Five loops fill sources 2 to 6 and leave no one-shot to cut off, so the click takes
        // source 2 and its Loop flag turns false.
        Play([.. Enumerable.Repeat(AudioId.SFX_COIN_UP_LOOP, 5), AudioId.SFX_CLICK]);

        Assert.Equal([false, true, true, true, true], audio.Sources.Skip(2).Select(source => source.Loop));
    }

    [Fact]
    public void MusicIsReplacedAndStoppedByChannel()
    {
        Play(AudioId.AMBIENCE_LOBBY, AudioId.MUSIC_LOBBY, AudioId.MUSIC_DAILY_SPIN, AudioId.MUSIC_BACKGROUND);
        Assert.True(audio.IsPlaying(AudioId.MUSIC_DAILY_SPIN));

        // The lobby music has already been replaced, yet naming it stops whatever the music source
        // is playing. Ambience is on another source and plays on.
        audio.StopSound(AudioId.MUSIC_LOBBY);

        Assert.False(Music.IsPlaying);
        Assert.True(audio.IsPlaying(AudioId.AMBIENCE_LOBBY));
    }

    [Fact]
    public void MutedSoundsPlaySilentlyButTheNextTrackDoesNotStart()
    {
        audio.SetMute(true);
        Play(AudioId.SFX_CLICK);
        audio.PlayNextAudioTrack(AudioId.MUSIC_DOVETTA_BG2);

        Assert.True(audio.IsPlaying(AudioId.SFX_CLICK));
        Assert.All(audio.Sources, source => Assert.True(source.Mute));
        Assert.False(Music.IsPlaying);
    }

    [Fact]
    public void AFadeStopsTheChannelAndRestoresItsVolume()
    {
        Play(AudioId.MUSIC_DOVETTA_BG1);
        audio.StopSoundWithFade(AudioId.MUSIC_DOVETTA_BG1, 2);

        // Halfway through the two-second fade the volume has gone from .7 to .35. At 2.2 seconds
        // the fade is over and .7 is back, ready for the next track.
        t.Advance(1);
        Assert.Equal(.35f, Music.Volume, .03f);
        t.Advance(1.2f);
        Assert.Equal((false, .7f), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void AFadeSparesMusicThatStartsDuringIt()
    {
        Play(AudioId.MUSIC_DOVETTA_BG1);
        audio.StopSoundWithFade(AudioId.MUSIC_DOVETTA_BG1, 2);
        t.Advance(1);

        // The new track begins halfway through the fade. If the fade ran on, it would stop this
        // track or leave it at the wrong volume.
        Play(AudioId.MUSIC_LOBBY);
        t.Advance(2);

        Assert.Equal((true, .12f), (Music.IsPlaying, Music.Volume));
    }

    [Fact]
    public void AtStartEveryEffectIsRenderedAndMusicOnlyWhenItIsAboutToBeNeeded()
    {
        t.Restart();
        t.World.Services.Add<IAudioOutput>(new QuietSpeaker());
        var manager = AudioManager.Instance;
        AudioId[] later =
        [
            AudioId.MUSIC_LOBBY, AudioId.MUSIC_DOVETTA_BG1, AudioId.MUSIC_DOVETTA_BG2, AudioId.MUSIC_DOVETTA_BG3,
            AudioId.MUSIC_DOVETTA_BG4, AudioId.MUSIC_DOVETTA_BG5,
        ];

        // The table's clips are the ones the manager's own table holds: every clip is loaded once for the process.
        var (mixer, library) = (Mixer.Current, new SoundLibrary());
        var clips = Enum.GetValues<AudioId>().Where(id => library.GetSoundData(id)?.audioClip is not null).ToList();
        Assert.Equal(88, clips.Count);
        // The inequality works as an exclusive or: a clip must either be wanted by the mixer or be
        // listed in later, but not both.
        Assert.All(clips, id => Assert.True(mixer.Wants(library.GetSoundData(id)!.audioClip!) != later.Contains(id), $"{id}"));

        var theme = AudioClip.Parse("sound theme 12 loop\n organ | C4"u8, "theme.sounds");
        manager.ReplaceAudioTrack(theme, "MUSIC_LOBBY", 50);
        manager.PrepareSound(AudioId.MUSIC_LOBBY);
        manager.PrepareSound(AudioId.MUSIC_DOVETTA_BG1);
        Assert.True(mixer.Wants(theme) && mixer.Wants(library.GetSoundData(AudioId.MUSIC_DOVETTA_BG1)!.audioClip!));
        Assert.False(mixer.Wants(library.GetSoundData(AudioId.MUSIC_LOBBY)!.audioClip!), "the theme's music replaced it first");
    }

    [Theory]
    [InlineData("MUSIC_LOBBY", "theme", .5f)]
    [InlineData("AMBIENCE_LOBBY", "Audio Files/lobbyMusic", .12f)]
    public void OnlyTheLobbyMusicCanBeReplaced(string key, string clip, float volume)
    {
        // The last argument is a percentage, so 50 gives .5. Under the ambience key the lobby
        // music keeps its own clip and its volume of .12.
        audio.ReplaceAudioTrack(AudioClip.Parse("sound theme 1 loop\n bell | C5"u8, "theme.sounds"), key, 50);

        Play(AudioId.MUSIC_LOBBY);

        Assert.Equal((clip, volume), (Music.Clip?.Name, Music.Volume));
    }

    private void Play(params AudioId[] ids) => Array.ForEach(ids, audio.PlaySound);
}
