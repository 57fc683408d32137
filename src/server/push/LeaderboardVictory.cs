namespace Tarrow.Thirdparty;

/// <summary>The player's balance after a leaderboard has paid out.</summary>
public sealed class LeaderboardVictory : EventArgs
{
    public long Coins, xp, xplevelstart, xplevelend;
    public int xplevel, LoyaltyPoints;
    public Deltas deltas = new();
}

/// <summary>The prize.</summary>
public sealed class Deltas
{
    public string? reason;
    public int coins;
}
