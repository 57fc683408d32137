namespace Corvane.GridloVantry.Games;

/// <summary>What the running game's messages have said so far. Closing the game forgets it.</summary>
internal sealed class PlayState
{
    public bool gameStartedOnce;
    public bool currentlyLockedByBlockBalance;
    public bool isPorveloFreeSpinActive;
    public float brassCrownBetAmount;

    /// <summary>An extra spin was bought in this round.</summary>
    public bool extraSpinEnabled;
    public int extraSpinStakeAmount;
}
