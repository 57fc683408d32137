namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The number of the tier that the player has reached.</summary>
public sealed class LoyaltyRewardDialogData(int loyaltyTier) : DialogData
{
    public int loyaltyTier { get; } = loyaltyTier;
}
