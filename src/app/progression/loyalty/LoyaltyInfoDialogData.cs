namespace Corvane.GridloVantry.Progression.Loyalty;

/// <summary>The page that the loyalty help opens on.</summary>
public sealed class LoyaltyInfoDialogData : DialogData
{
    public int startIndex { get; init; }
}
