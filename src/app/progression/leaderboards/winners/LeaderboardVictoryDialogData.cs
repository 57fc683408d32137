namespace Corvane.GridloVantry.Progression.Leaderboards.Winners;

/// <summary>The final result of a board that the player placed on.</summary>
public sealed class LeaderboardVictoryDialogData(LeaderboardAPI.LeaderboardResult result) : DialogData
{
    public LeaderboardAPI.LeaderboardResult LeaderboardResult => result;
}
