namespace Corvane.GridloVantry.Store.Ads;

/// <summary>What a rewarded video has paid.</summary>
public sealed class RVACollectDialogData(int creditsCollected) : DialogData
{
    public readonly int creditsCollected = creditsCollected;
}
