namespace Corvane.GridloVantry.Games;

/// <summary>What the running game's messages have said so far. Closing the game forgets it.</summary>
internal sealed class PlayState
{
    public bool gameStartedOnce;
    public bool currentlyLockedByBlockBalance;
    public bool isPorveloFreeSpinActive;
    public float brassCrownBetAmount;

    /// <summary>The stake of the extra spin bought in this round, if one was.</summary>
    public int? extraSpinStakeAmount;
}
