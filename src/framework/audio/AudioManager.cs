using Corvane.Engine.Audio;
using Tarrow.Core;

namespace Tarrow.Audio;

/// <summary>Plays the app's sounds by id on seven channels: music, ambience, and five for effects taken in turn.</summary>
public sealed class AudioManager : SingletonComponent<AudioManager>
{
    private const int MusicChannel = 0;
    private const int AmbienceChannel = 1;
    private const int FirstSfxChannel = 2;
    private const int ChannelCount = 7;

    private readonly List<AudioSource> sources = [];
    private SoundLibrary? soundLibrary;
    private int sfxChannelIndex = FirstSfxChannel;
    private bool isMuted;

    /// <summary>The scene's own switch: nothing is played at all. The player's is <see cref="SetMute(bool)"/>.</summary>
    public bool muted { get; init; }

    public IReadOnlyList<AudioSource> Sources => sources;

    public void PlaySound(AudioId id)
    {
        if (muted || soundLibrary?.GetSoundData(id) is not { audioClip: not null } row)
            return;
        if ((row.type == SoundType.SFX ? TakeSfxChannel() : ChannelsOf(row.type).FirstOrDefault()) is not { } channel)
            return;

        // A fade belongs to the sound it began on; left running it would swallow this one.
        channel.StopAllRoutines();
        (channel.Volume, channel.Clip, channel.Loop) = (row.volume, row.audioClip, row.loop);
        channel.Play();
    }

    public void PlaySoundAfterDelay(AudioId id, float delay) => StartRoutine(PlayLater(id, delay));

    public void PlayNextAudioTrack(AudioId id)
    {
        if (isMuted)
            return;

        StopSound(id);
        PlaySound(id);
    }

    /// <summary>Whether the sound's own clip is on a playing channel, heard or muted.</summary>
    public bool IsPlaying(AudioId id) =>
        FindChannel(id) is { } channel && channel.Clip == soundLibrary?.GetSoundData(id)?.audioClip;

    /// <summary>For music and ambience this stops whatever plays on their channel.</summary>
    public void StopSound(AudioId id) => FindChannel(id)?.Stop();

    public void StopSoundWithFade(AudioId id, float fadeTime)
    {
        if (FindChannel(id) is { } channel)
            channel.StartRoutine(FadeOut(channel, fadeTime));
    }

    public void StopSounds(SoundType type)
    {
        foreach (var channel in ChannelsOf(type))
            channel.Stop();
    }

    public bool IsMuted() => isMuted;

    public void SetMute(bool isMuted)
    {
        this.isMuted = isMuted;
        SetMute(SoundType.SFX, isMuted);
        SetMute(SoundType.MUSIC, isMuted);
        SetMute(SoundType.AMBIENCE, isMuted);
    }

    public void SetMute(SoundType type, bool mute)
    {
        foreach (var channel in ChannelsOf(type))
            channel.Mute = mute;
    }

    /// <summary>Gives the lobby a theme's music, from the next time it is played.</summary>
    /// <param name="volume">In percent.</param>
    public void ReplaceAudioTrack(AudioClip clip, string key, int volume)
    {
        if (key != "MUSIC_LOBBY")
            return;

        soundLibrary?.replaceSoundData(AudioId.MUSIC_LOBBY, new SoundData(key, volume / 100f, loop: true, SoundType.MUSIC, clip));
        Mixer.Current.Prepare(clip);
    }

    /// <summary>
    /// Whether the sound is rendered as the app starts: every effect, since it goes with something seen and must start at
    /// once, the lobby's ambience and the daily spin's music, which greet the player. Other music is rendered when it is
    /// about to be needed (<see cref="PrepareSound"/>), or the first time it is played, which it then begins a little late.
    /// </summary>
    public bool IsReadyAtStart(AudioId id) =>
        soundLibrary?.GetSoundData(id) is { } row && (row.type != SoundType.MUSIC || id == AudioId.MUSIC_DAILY_SPIN);

    /// <summary>Has the sound rendered in the background ahead of its playing, so that it starts on time.</summary>
    public void PrepareSound(AudioId id)
    {
        if (!muted && soundLibrary?.GetSoundData(id)?.audioClip is { } clip)
            Mixer.Current.Prepare(clip);
    }

    public int GetSFXSourceCount() => ChannelCount - FirstSfxChannel;

    public void AdvanceSFXChannelIndex() =>
        sfxChannelIndex = sfxChannelIndex + 1 < ChannelCount ? sfxChannelIndex + 1 : FirstSfxChannel;

    public void Destroy()
    {
        sources.ForEach(channel => channel.Remove());
        sources.Clear();
        soundLibrary?.Destroy();
        soundLibrary = null;
    }

    // Not in Start: the call that first asks for the instance creates it, and wants its sound played too.
    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate)
            return;

        soundLibrary = new SoundLibrary();
        var sourceChannelContainer = Node.Child("Channels");
        while (sources.Count < ChannelCount)
            sources.Add(sourceChannelContainer.Add<AudioSource>());
        Mixer.Current.Prepare(Enum.GetValues<AudioId>().Where(IsReadyAtStart)
            .Select(id => soundLibrary.GetSoundData(id)!.audioClip).OfType<AudioClip>());
    }

    private static IEnumerator FadeOut(AudioSource channel, float fadeTime)
    {
        var startVolume = channel.Volume;
        while (fadeTime > 0 && channel.Volume > 0)
        {
            channel.Volume -= startVolume * Clock.DeltaTime / fadeTime;
            yield return null;
        }

        channel.Stop();
        channel.Volume = startVolume;
    }

    private IEnumerator PlayLater(AudioId id, float delay)
    {
        yield return Wait.Seconds(delay);
        PlaySound(id);
    }

    private IEnumerable<AudioSource> ChannelsOf(SoundType type) => sources.Take(type switch
    {
        SoundType.MUSIC => MusicChannel..AmbienceChannel,
        SoundType.AMBIENCE => AmbienceChannel..FirstSfxChannel,
        SoundType.SFX => FirstSfxChannel..,
        _ => ..0,
    });

    // Music and ambience are found by their channel, effects by their clip.
    private AudioSource? FindChannel(AudioId id) => soundLibrary?.GetSoundData(id) is { } row
        ? ChannelsOf(row.type).FirstOrDefault(each => each.IsPlaying && (row.type != SoundType.SFX || each.Clip == row.audioClip))
        : null;

    // Looping effects are passed over; when all five loop, the turn comes back to the first.
    private AudioSource TakeSfxChannel()
    {
        for (var passed = 0; ; passed++)
        {
            var candidate = sources[sfxChannelIndex];
            AdvanceSFXChannelIndex();
            if (candidate is not { IsPlaying: true, Loop: true } || passed == GetSFXSourceCount())
                return candidate;
        }
    }
}
