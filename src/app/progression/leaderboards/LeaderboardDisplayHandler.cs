namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>Tells the player of the boards they won, one dialog at a time.</summary>
public sealed class LeaderboardDisplayHandler : SingletonComponent<LeaderboardDisplayHandler>
{
    public void CheckLeaderboardVictories() { } // TODO
}
