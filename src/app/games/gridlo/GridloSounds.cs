using static Tarrow.Audio.AudioId;

namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>The sounds of a round. Those that take a step rise with it and stay on their last.</summary>
internal static class GridloSounds
{
    private static readonly AudioId[] daubAudio =
        [SFX_DOVETTA_DAUB_1, SFX_DOVETTA_DAUB_2, SFX_DOVETTA_DAUB_3, SFX_DOVETTA_DAUB_4];

    private static readonly AudioId[] gridloAudio = [SFX_DOVETTA_GRIDLO_1, SFX_DOVETTA_GRIDLO_2, SFX_DOVETTA_GRIDLO_3];

    private static readonly AudioId[] payTableSounds =
    [
        SFX_DOVETTA_PAYTABLE_1, SFX_DOVETTA_PAYTABLE_2, SFX_DOVETTA_PAYTABLE_3,
        SFX_DOVETTA_PAYTABLE_4, SFX_DOVETTA_PAYTABLE_5, SFX_DOVETTA_PAYTABLE_6,
        SFX_DOVETTA_PAYTABLE_7, SFX_DOVETTA_PAYTABLE_8, SFX_DOVETTA_PAYTABLE_9,
    ];

    public static void Play(AudioId sound) => AudioManager.Instance.PlaySound(sound);

    public static void PlayStartingAudio()
    {
        Play(MUSIC_DOVETTA_BG1);
        Play(SFX_DOVETTA_LAUNCH_GAME);
    }

    public static void PlayDaub(int step) => Play(daubAudio, step);

    public static void PlayLine(int step) => Play(gridloAudio, step);

    public static void PlayRung(int step) => Play(payTableSounds, step);

    public static AudioId ReelStop(string value, bool isFreeSpin) => value switch
    {
        GridloGameReelCellController.JOKER => SFX_DOVETTA_REEL_JOKER,
        GridloGameReelCellController.SUPER_JOKER => SFX_DOVETTA_REEL_SUPER_JOKER,
        GridloGameReelCellController.FREE_SPIN => SFX_DOVETTA_REEL_FREE_SPIN,
        _ => isFreeSpin ? SFX_DOVETTA_REEL_STOP_FREE : SFX_DOVETTA_REEL_STOP,
    };

    private static void Play(AudioId[] rising, int step) => Play(rising[Math.Min(step, rising.Length - 1)]);
}
