/*
 * Builds the table that gives a sound id its clip, volume, loop flag and type. Creating a library
 * runs Initialize, and since a row made without a clip looks one up while it is constructed, the
 * whole set is requested at that moment and not on first play. From then on callers fetch one row
 * with GetSoundData, walk them with Rows, or swap one with replaceSoundData, all on the same
 * dictionary. Destroy ends the cycle: it takes the clips from the rows and empties the table, and
 * Initialize does not run again for that instance.
 */
namespace Tarrow.Audio;

/// <summary>The sound table. An id without a row plays nothing.</summary>
public sealed class SoundLibrary
{
    /// <summary>
    /// Filled by the field initialiser, so each library has a table and built-in rows of its own.
    /// The reference is fixed, but the contents change through replaceSoundData and Destroy.
    /// </summary>
    private readonly Dictionary<AudioId, SoundData> soundDict = Initialize();

    /// <summary>
    /// A live view of the dictionary's values, not a snapshot: a replaced row shows up in the next
    /// enumeration, and after Destroy there is nothing to walk. Adding a new id during an
    /// enumeration makes its next step throw, so copy the rows first if the loop may add some.
    /// </summary>
    public IEnumerable<SoundData> Rows => soundDict.Values;

    /// <summary>
    /// Gives null for an id without a row. The result is the table's own object and not a copy, so
    /// a caller that keeps it sees its audioClip turn null once the library is destroyed. The clip
    /// is nullable even on a row that exists, so test both.
    /// </summary>
    public SoundData? GetSoundData(AudioId id) => soundDict.GetValueOrDefault(id);

    /// <summary>
    /// Adds the row if the id has none, and otherwise overwrites it. The earlier row is only
    /// dropped from the table: Destroy is not called on it, so whoever still holds it keeps its
    /// clip, and the library's own Destroy no longer reaches it.
    /// </summary>
    public void replaceSoundData(AudioId id, SoundData data) => soundDict[id] = data;

    /// <summary>
    /// Rows handed out earlier lose their clip but keep volume, loop and type. A second call finds
    /// an empty table and does nothing.
    /// </summary>
    public void Destroy()
    {
        foreach (var row in Rows)
            row.Destroy();
        // Comes after the loop because Rows reads this same dictionary; cleared first, it would
        // leave no rows to release.
        soundDict.Clear();
    }

    /// <summary>
    /// Arguments left out fall back to SoundData's defaults: volume 1, no loop, type SFX. So
    /// SFX_TOPBAR_CLICK asks for "Audio Files/agloob01" and plays once at 0.3, while MUSIC_LOBBY
    /// loops at 0.12 as MUSIC. Loop and type are independent: SFX_COIN_UP_LOOP loops but stays an
    /// SFX. Two ids may name the same file, as the two Piggy ids for "Piggy_purchase_panel_open"
    /// do, and still have separate rows. The entries are indexer assignments, so an id listed twice
    /// would not throw; the later row would silently win.
    /// </summary>
    private static Dictionary<AudioId, SoundData> Initialize() => new()
    {
        [AudioId.SFX_CLICK] = new("hvx_ui_generic_click"),
        [AudioId.SFX_TOPBAR_CLICK] = new("agloob01", 0.3f),
        [AudioId.SFX_DIALOG_CLOSE_CLICK] = new("hvx_ui_x_close_button"),
        [AudioId.SFX_COIN_UP_LOOP] = new("hvx_coins_accumulate_loop", loop: true),
        [AudioId.SFX_COIN_UP_END] = new("hvx_coins_end"),
        [AudioId.SFX_GAME_LAUNCH] = new("hvx_game_launch", 0.6f),
        [AudioId.SFX_STORE_OPEN] = new("hvx_store_open"),
        [AudioId.SFX_STORE_BUY] = new("hvx_store_buy"),
        [AudioId.SFX_SLOT_SELECT] = new("hvx_slot_select"),
        [AudioId.SFX_DIALOG_OPEN] = new("hvx_toast_popup"),
        [AudioId.SFX_LEVEL_UP] = new("hvx_level_up"),
        [AudioId.SFX_SLIDER_ON] = new("hvx_inbox_check_on"),
        [AudioId.SFX_SLIDER_OFF] = new("hvx_inbox_check_off"),
        [AudioId.SFX_DS_SPIN_END] = new("hvx_daily_spin_spin_end"),

        [AudioId.AMBIENCE_LOBBY] = new("lobbyAmbience", 0.2f, loop: true, SoundType.AMBIENCE),
        [AudioId.MUSIC_LOBBY] = new("lobbyMusic", 0.12f, loop: true, SoundType.MUSIC),
        [AudioId.SFX_LOBBY_FILTER_CLICK] = new("organic_whoosh_12"),
        [AudioId.SFX_LOBBY_JACKPOT1] = new("lobby_jackpot_win1", 0.07f),
        [AudioId.SFX_LOBBY_JACKPOT2] = new("lobby_jackpot_win2", 0.03f),

        [AudioId.MUSIC_DAILY_SPIN] = new("Daily_Spin_BG_music", 0.12f, loop: true, SoundType.MUSIC),
        [AudioId.SFX_DAILY_SPIN_CONFETTI] = new("DailySpin_confetti"),
        [AudioId.SFX_DAILY_SPIN_RETURN_SIGN] = new("Daily_spin_return_sign"),
        [AudioId.SFX_DAILY_SPIN_WHEEL_PAYOUT] = new("Daily_spin_Wheel_Payout"),
        [AudioId.SFX_DAILY_SPIN_RETURN_PAYOUT] = new("Daily_spin_Return_payout"),
        [AudioId.SFX_DAILY_SPIN_FINAL_TALLY] = new("Daily_spin_Final_tally"),
        [AudioId.SFX_NEW_DAILY_SPIN_WHEEL] = new("Daily_spin_game-wheel"),
        [AudioId.SFX_LOADING_SCREEN_BOMB] = new("loadingscreensound"),

        [AudioId.MUSIC_DOVETTA_BG1] = new("DovettaAudio/wqvd_music_loop_1", 0.7f, loop: true, SoundType.MUSIC),
        [AudioId.MUSIC_DOVETTA_BG2] = new("DovettaAudio/wqvd_music_loop_2", 0.7f, loop: true, SoundType.MUSIC),
        [AudioId.MUSIC_DOVETTA_BG3] = new("DovettaAudio/wqvd_music_loop_3", 0.7f, loop: true, SoundType.MUSIC),
        [AudioId.MUSIC_DOVETTA_BG4] = new("DovettaAudio/wqvd_music_loop_4", 0.7f, loop: true, SoundType.MUSIC),
        [AudioId.MUSIC_DOVETTA_BG5] = new("DovettaAudio/wqvd_music_loop_5", 0.7f, loop: true, SoundType.MUSIC),
        [AudioId.SFX_DOVETTA_BOARD_APPEARS] = new("DovettaAudio/wqvd_board_appears"),
        [AudioId.SFX_DOVETTA_BALL_LOADED] = new("DovettaAudio/wqvd_ball_loaded"),
        [AudioId.SFX_DOVETTA_EXTRA_SPIN_CLICK] = new("DovettaAudio/wqvd_extra_spin_click"),
        [AudioId.SFX_DOVETTA_SPIN_CLICK] = new("DovettaAudio/wqvd_spin_click"),
        [AudioId.SFX_DOVETTA_SPIN_LOOP] = new("DovettaAudio/wqvd_spin_loop"),
        [AudioId.SFX_DOVETTA_SPIN_NOMATCH] = new("DovettaAudio/wqvd_spin_no_match"),
        [AudioId.SFX_DOVETTA_SPIN_READY] = new("DovettaAudio/wqvd_spin_ready"),
        [AudioId.SFX_DOVETTA_REEL_STOP] = new("DovettaAudio/wqvd_reel_stop_1"),
        [AudioId.SFX_DOVETTA_REEL_STOP_FREE] = new("DovettaAudio/wqve_free_spin_reel_drop"),
        [AudioId.SFX_DOVETTA_DAUB_1] = new("DovettaAudio/wqvd_daub_1"),
        [AudioId.SFX_DOVETTA_DAUB_2] = new("DovettaAudio/wqvd_daub_2"),
        [AudioId.SFX_DOVETTA_DAUB_3] = new("DovettaAudio/wqvd_daub_3"),
        [AudioId.SFX_DOVETTA_DAUB_4] = new("DovettaAudio/wqvd_daub_4"),
        [AudioId.SFX_DOVETTA_FREE_SPIN_ADDED] = new("DovettaAudio/wqvd_free_spin_added"),
        [AudioId.SFX_DOVETTA_FREE_SPIN_WHOOSH] = new("DovettaAudio/wqvd_free_spin_whoosh"),
        [AudioId.SFX_DOVETTA_HOPPER_FILL_BEGIN] = new("DovettaAudio/wqvd_hopper_fill_begin"),
        [AudioId.SFX_DOVETTA_HOPPER_FILL_EXTRA] = new("DovettaAudio/wqvd_hopper_fill_extra"),
        [AudioId.SFX_DOVETTA_BIG_WIN] = new("DovettaAudio/wqvd_results_big"),
        [AudioId.SFX_DOVETTA_GRIDLO_1] = new("DovettaAudio/wqvd_gridlo_1"),
        [AudioId.SFX_DOVETTA_GRIDLO_2] = new("DovettaAudio/wqvd_gridlo_2"),
        [AudioId.SFX_DOVETTA_GRIDLO_3] = new("DovettaAudio/wqvd_gridlo_3"),
        [AudioId.SFX_DOVETTA_LAUNCH_GAME] = new("DovettaAudio/wqvd_board_appears"),
        [AudioId.SFX_DOVETTA_REEL_JOKER] = new("DovettaAudio/wqvd_reel_drop_joker"),
        [AudioId.SFX_DOVETTA_REEL_SUPER_JOKER] = new("DovettaAudio/wqvd_reel_drop_super_joker"),
        [AudioId.SFX_DOVETTA_REEL_FREE_SPIN] = new("DovettaAudio/wqvd_reel_drop_friend_joker"),
        [AudioId.SFX_DOVETTA_PAYTABLE_1] = new("DovettaAudio/wqvd_level_01"),
        [AudioId.SFX_DOVETTA_PAYTABLE_2] = new("DovettaAudio/wqvd_level_02"),
        [AudioId.SFX_DOVETTA_PAYTABLE_3] = new("DovettaAudio/wqvd_level_03"),
        [AudioId.SFX_DOVETTA_PAYTABLE_4] = new("DovettaAudio/wqvd_level_04"),
        [AudioId.SFX_DOVETTA_PAYTABLE_5] = new("DovettaAudio/wqvd_level_05"),
        [AudioId.SFX_DOVETTA_PAYTABLE_6] = new("DovettaAudio/wqvd_level_06"),
        [AudioId.SFX_DOVETTA_PAYTABLE_7] = new("DovettaAudio/wqvd_level_07"),
        [AudioId.SFX_DOVETTA_PAYTABLE_8] = new("DovettaAudio/wqvd_level_08"),
        [AudioId.SFX_DOVETTA_PAYTABLE_9] = new("DovettaAudio/wqvd_level_09"),

        [AudioId.SFX_PIGGY_PANEL_OPEN] = new("PiggyAudio/Piggy_purchase_panel_open"),
        [AudioId.SFX_PIGGY_COIN_DROP] = new("PiggyAudio/Piggy_coin_fill"),
        [AudioId.SFX_PIGGY_PURCHASE_BUTTON] = new("PiggyAudio/Piggy_purchase_panel_open"),
        [AudioId.SFX_PIGGY_BANK_BREAK] = new("PiggyAudio/Piggy_bank_smash"),
        [AudioId.SFX_NEW_BANK] = new("PiggyAudio/Piggy_new_bank"),

        [AudioId.SFX_DAILY_CHALLENGE_LIGHT_BLINK] = new("DailyChallengeAudio/BlinkingLightSequencesmall"),
        [AudioId.SFX_DAILY_CHALLENGE_BAR_UNLOCK] = new("DailyChallengeAudio/lightUpSound"),
        [AudioId.SFX_DAILY_CHALLENGE_COMPLETE] = new("DailyChallengeAudio/challangeCompleted", 0.5f),
        [AudioId.SFX_DAILY_CHALLENGE_VAULT_DOOR_OPEN] = new("DailyChallengeAudio/VaultOpen"),
        [AudioId.SFX_DAILY_CHALLENGE_VAULT_DOOR_CLOSE] = new("DailyChallengeAudio/VaultClosesmaller"),
        [AudioId.SFX_DC_STAR_1] = new("DailyChallengeAudio/star_1"),
        [AudioId.SFX_DC_STAR_2] = new("DailyChallengeAudio/star_2"),
        [AudioId.SFX_DC_STAR_3] = new("DailyChallengeAudio/star_3"),

        [AudioId.SFX_LOYALTY_NEW_TIER_UNLOCK] = new("Loyalty/new_tier_unlock"),
        [AudioId.SFX_LOYALTY_LOCK_UNLOCK] = new("Loyalty/lock_unlock", 0.7f),
        [AudioId.SFX_LOYALTY_CARD_CHANGE] = new("Loyalty/vip_card_change", 0.5f),
        [AudioId.SFX_LOYALTY_WHEEL_SPIN] = new("Loyalty/diamond_wheel_spin_03"),
        [AudioId.SFX_SECONDARY_BONUS_COIN] = new("Loyalty/secbonus_collect", 0.7f),
        [AudioId.SFX_LOYALTY_SILVERBONUS] = new("Loyalty/silver_secbonus_collect", 0.7f),
        [AudioId.SFX_LOYALTY_WHEEL_HIT] = new("Loyalty/diamond_respin_wheel_diamond_hit", 0.7f),
        [AudioId.SFX_LOYALTY_WHEEL_COPY_SHOW] = new("Loyalty/diamond_spin_copy_show", 0.7f),

        [AudioId.SFX_LEADERBOARD_VICTORY] = new("hvx_tourn_finish_prize_winner"),
    };
}
