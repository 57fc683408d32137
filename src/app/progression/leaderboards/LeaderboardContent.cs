namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>What one tab of the leaderboard panel shows.</summary>
public abstract class LeaderboardContent : Component
{
    /// <summary>Closes the ranking that lies over it, if there is one.</summary>
    public virtual void CloseRanking() { }
}
