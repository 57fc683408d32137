/*
 * Translates the server's words into the two enums by lower-casing the word and matching it
 * against constants, with a default in place of an error.
 */
namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>The server's words for an objective's kind and scope. An unknown word reads as playing any game.</summary>
internal static class ObjectiveWords
{
    /// <summary>
    /// These must stay in lower case, because the word is lower-cased before it is compared. "SLOT"
    /// and "Slot" both match "slot".
    /// </summary>
    private const string OTHER = "other", GRIDLO = "gridlo", SLOT = "slot";
    private const string GET_GRIDLOS = "get_gridlo", GET_FULL_CARD = "get_full_card", COLLECT_FREE_SPINS = "collect_free_spins";
    /// <summary>
    /// These constants share names with enum members, so the enum has to be written out in full on
    /// the right of each arm.
    /// </summary>
    private const string EARN_TOTAL_WINNINGS = "earn_winnings", EARN_WINNING_GAME = "earn_winning_game";
    private const string COLLECT_JOKERS = "collect_jokers", COLLECT_SUPER_JOKERS = "collect_super_jokers";

    /// <summary>
    /// A null word also gives ANY, with which ValidateObjective skips the list of games.
    /// </summary>
    public static GAME_TYPE GameTypeOf(string? word) => word?.ToLowerInvariant() switch
    {
        OTHER => GAME_TYPE.OTHER,
        GRIDLO => GAME_TYPE.GRIDLO,
        SLOT => GAME_TYPE.SLOT,
        _ => GAME_TYPE.ANY,
    };

    public static OBJECTIVE_TYPE ObjectiveTypeOf(string? word) => word?.ToLowerInvariant() switch
    {
        GET_GRIDLOS => OBJECTIVE_TYPE.GET_GRIDLO,
        COLLECT_FREE_SPINS => OBJECTIVE_TYPE.COLLECT_FREE_SPIN,
        EARN_TOTAL_WINNINGS => OBJECTIVE_TYPE.EARN_TOTAL_WINNINGS,
        EARN_WINNING_GAME => OBJECTIVE_TYPE.EARN_WINNING_GAME,
        COLLECT_JOKERS => OBJECTIVE_TYPE.COLLECT_JOKERS,
        COLLECT_SUPER_JOKERS => OBJECTIVE_TYPE.COLLECT_SUPER_JOKERS,
        GET_FULL_CARD => OBJECTIVE_TYPE.GET_FULL_CARD,
        _ => OBJECTIVE_TYPE.PLAY_GAME,
    };
}
