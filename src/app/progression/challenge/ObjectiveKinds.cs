namespace Corvane.GridloVantry.Progression.Challenge;

/// <summary>What an objective asks the player to do.</summary>
public enum OBJECTIVE_TYPE
{
    PLAY_GAME,
    GET_GRIDLO,
    COLLECT_FREE_SPIN,
    EARN_TOTAL_WINNINGS,
    EARN_WINNING_GAME,
    COLLECT_JOKERS,
    COLLECT_SUPER_JOKERS,
    GET_FULL_CARD,
}

/// <summary>Where an objective can be met. All but <see cref="ANY"/> count only in the games that it lists.</summary>
public enum GAME_TYPE { ANY, OTHER, GRIDLO, SLOT }
