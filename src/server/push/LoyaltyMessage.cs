namespace Tarrow.Thirdparty;

/// <summary>The player's loyalty status after a change.</summary>
public sealed class LoyaltyMessage : EventArgs
{
    public bool loyaltyActive, loyaltyTierChanged;
    public int points;
    public string? loyaltyTierId, loyaltyTierName, loyaltyTierIcon;
    public List<LoyaltyReward>? rewards;
}

/// <summary>A tier's reward as it is pushed: with one value, where the REST record has a list.</summary>
public sealed class LoyaltyReward
{
    public string? loyaltyReward, title, value, icon;
}
