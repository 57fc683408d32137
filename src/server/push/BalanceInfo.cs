namespace Tarrow.Thirdparty;

/// <summary>The player's coins, experience and loyalty points after a change.</summary>
public sealed class BalanceInfo : EventArgs
{
    public long Coins, Xp, XpLevelStart, XpLevelEnd;
    public int XpLevel, LoyaltyPoints;
    public BalanceInfoDeltas? Deltas;
}

/// <summary>What changed, and why.</summary>
public sealed class BalanceInfoDeltas
{
    public long coins, loyaltyPoints;
    public string? reason;
}
