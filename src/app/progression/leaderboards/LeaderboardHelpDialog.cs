/*
 * Ties the help view to the LEADERBOARD_HELP popup name and adds no behaviour.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>Explains the leaderboards.</summary>
public sealed class LeaderboardHelpDialog(LeaderboardHelpView view) : GVDialog<LeaderboardHelpView>(view)
{
    public override DialogName GetDialogName() => DialogName.LEADERBOARD_HELP;
}
