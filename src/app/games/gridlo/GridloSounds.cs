/*
 * Names the sounds of a round and sends them to AudioManager. The public step methods each hand an
 * array to the private Play, which picks the entry, while ReelStop only chooses a sound and leaves
 * the playing to its caller. PrepareStartingMusic belongs before PlayStartingAudio, and both must
 * use the same entry of musicLoops for the preparation to count.
 */
using static Tarrow.Audio.AudioId;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The sounds of a round. Those that take a step rise with it and stay on their last.</summary>
internal static class GridloSounds
{
    public const AudioId spinButtonClick = SFX_DOVETTA_SPIN_CLICK;
    public const AudioId reelStop = SFX_DOVETTA_REEL_STOP;
    public const AudioId spinNoMatch = SFX_DOVETTA_SPIN_NOMATCH;
    public const AudioId freeSpinWhoosh = SFX_DOVETTA_FREE_SPIN_WHOOSH;
    public const AudioId freeSpinAdded = SFX_DOVETTA_FREE_SPIN_ADDED;
    public const AudioId hopperFillBegin = SFX_DOVETTA_HOPPER_FILL_BEGIN;
    public const AudioId ballLoaded = SFX_DOVETTA_BALL_LOADED;
    public const AudioId bigWin = SFX_DOVETTA_BIG_WIN;

    private const AudioId gameLoadAudio = SFX_DOVETTA_LAUNCH_GAME;
    private const AudioId reelStopFree = SFX_DOVETTA_REEL_STOP_FREE;
    private const AudioId reelJokerSound = SFX_DOVETTA_REEL_JOKER;
    private const AudioId reelSuperJokerSound = SFX_DOVETTA_REEL_SUPER_JOKER;
    private const AudioId reeFreeSpin = SFX_DOVETTA_REEL_FREE_SPIN;

    private static readonly AudioId[] musicLoops =
        [MUSIC_DOVETTA_BG1, MUSIC_DOVETTA_BG2, MUSIC_DOVETTA_BG3, MUSIC_DOVETTA_BG4, MUSIC_DOVETTA_BG5];

    private static readonly AudioId[] daubAudio =
        [SFX_DOVETTA_DAUB_1, SFX_DOVETTA_DAUB_2, SFX_DOVETTA_DAUB_3, SFX_DOVETTA_DAUB_4];

    private static readonly AudioId[] gridloAudio = [SFX_DOVETTA_GRIDLO_1, SFX_DOVETTA_GRIDLO_2, SFX_DOVETTA_GRIDLO_3];

    /// <summary>
    /// Nine sounds may serve a longer ladder: with eleven rungs, steps 8, 9 and 10 share the last
    /// one.
    /// </summary>
    private static readonly AudioId[] payTableSounds =
    [
        SFX_DOVETTA_PAYTABLE_1, SFX_DOVETTA_PAYTABLE_2, SFX_DOVETTA_PAYTABLE_3,
        SFX_DOVETTA_PAYTABLE_4, SFX_DOVETTA_PAYTABLE_5, SFX_DOVETTA_PAYTABLE_6,
        SFX_DOVETTA_PAYTABLE_7, SFX_DOVETTA_PAYTABLE_8, SFX_DOVETTA_PAYTABLE_9,
    ];

    /// <summary>
    /// An extension method, so that a constant or the result of ReelStop can be played by a call on
    /// itself.
    /// </summary>
    public static void Play(this AudioId sound) => AudioManager.Instance.PlaySound(sound);

    public static void PlayStartingAudio()
    {
        musicLoops[0].Play();
        gameLoadAudio.Play();
    }

    /// <summary>Renders the round's first music ahead, so that it begins with the round.</summary>
    public static void PrepareStartingMusic() => AudioManager.Instance.PrepareSound(musicLoops[0]);

    public static void PlayDaub(int step) => Play(daubAudio, step);

    public static void PlayLine(int step) => Play(gridloAudio, step);

    public static void PlayRung(int step) => Play(payTableSounds, step);

    /// <summary>
    /// The three symbols are matched first, so isFreeSpin matters only for other values: a joker
    /// sounds the same on a free spin as on a regular one.
    /// </summary>
    public static AudioId ReelStop(string value, bool isFreeSpin) => value switch
    {
        GridloGameReelCellController.JOKER => reelJokerSound,
        GridloGameReelCellController.SUPER_JOKER => reelSuperJokerSound,
        GridloGameReelCellController.FREE_SPIN => reeFreeSpin,
        _ => isFreeSpin ? reelStopFree : reelStop,
    };

    /// <summary>
    /// Steps count from 0. With three sounds, step 1 plays the second and step 5 becomes index 2,
    /// the third. A negative step is not clamped and throws.
    /// </summary>
    private static void Play(AudioId[] rising, int step) => rising[Math.Min(step, rising.Length - 1)].Play();
}
