/*
 * Starts and stops the lobby's music, ambience and random jackpot sounds, and mutes all audio
 * around a rewarded video. StartMusic schedules PlayMusic, which after a delay starts both the
 * music and the endless PlayJackpots routine; Stop ends the sounds and both routines. The two
 * routine fields ensure that a restart replaces what is running.
 */
using Corvane.GridloVantry.Store.Ads;
using static Tarrow.Audio.AudioId;

namespace Corvane.GridloVantry.Lobby.Ambience;

/// <summary>The lobby's music, its murmur and the far-off jackpots, and the hush that a rewarded video needs.</summary>
internal sealed class LobbySounds(LobbyManager lobby)
{
    private const float MusicDelay = 3.5f, ShortestLull = 13, LongestLull = 22;

    private static readonly AudioId[] All = [MUSIC_LOBBY, AMBIENCE_LOBBY, SFX_LOBBY_JACKPOT1, SFX_LOBBY_JACKPOT2];

    private Routine? musicStart, jackpots;

    /// <summary>Null while no video is on.</summary>
    private bool? wasSoundMutedPriorToRVA;

    private static AudioManager Audio => AudioManager.Instance;

    public void Listen()
    {
        lobby.Listen<PopupManager.PopupOpenEvent>(e =>
        {
            if (e.dialog.GetDialogName() == DialogName.NEW_DAILY_SPIN)
                Stop();
        });
        lobby.Listen<VantryAdManager.RVAShowEvent>(MuteForVideo);
        lobby.Listen<VantryAdManager.RVAFailEvent>(UnmuteAfterVideo);
        lobby.Listen<VantryAdManager.RVAClosedEvent>(UnmuteAfterVideo);
    }

    public void ResumeAfterGame()
    {
        Audio.PlaySound(AMBIENCE_LOBBY);
        StartMusic();
    }

    public void StartMusic()
    {
        // A pending start is dropped even when a web view then prevents a new one, so no music
        // begins behind it.
        musicStart?.Stop();
        if (lobby.lobbyButtonsView.IsWebviewActive())
            return;

        // Rendered meanwhile, so that it starts on time: a theme's music that replaced the lobby's own has been by now.
        Audio.PrepareSound(MUSIC_LOBBY);
        musicStart = lobby.StartRoutine(PlayMusic());
    }

    public void Stop()
    {
        Array.ForEach(All, Audio.StopSound);
        jackpots?.Stop();
        musicStart?.Stop();
    }

    private IEnumerator PlayMusic()
    {
        yield return Wait.Seconds(MusicDelay);
        jackpots?.Stop();
        // The field is read before it is assigned. The first time it is null, so a lull comes
        // first; later it is set, even after Stop, so a jackpot plays at once.
        jackpots = lobby.StartRoutine(PlayJackpots(atOnce: jackpots is not null));
        Audio.PlaySound(MUSIC_LOBBY);
    }

    private IEnumerator PlayJackpots(bool atOnce)
    {
        var random = lobby.World.Random;
        for (var isDue = atOnce; ; isDue = true)
        {
            if (isDue)
                Audio.PlaySound(random.NextSingle() > 0.5f ? SFX_LOBBY_JACKPOT1 : SFX_LOBBY_JACKPOT2);
            // A random value of 0.5 gives a lull of 17.5 seconds.
            yield return Wait.Seconds(float.Lerp(ShortestLull, LongestLull, random.NextSingle()));
        }
    }

    private void MuteForVideo()
    {
        // A second show event keeps the first answer. Reading again would find the audio muted by
        // this class and leave it so after the video.
        wasSoundMutedPriorToRVA ??= Audio.IsMuted();
        if (wasSoundMutedPriorToRVA is false)
            Audio.SetMute(true);
    }

    private void UnmuteAfterVideo()
    {
        // Only a mute made here is undone: a player who had muted the sound stays muted, and an
        // end event with no video on changes nothing.
        if (wasSoundMutedPriorToRVA is false)
            Audio.SetMute(false);
        wasSoundMutedPriorToRVA = null;
    }
}
