/*
 * Builds the help dialog from the Steps table, one column with a tinted picture card and a text
 * below it for each entry, all in the constructor.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards;

/// <summary>How the leaderboards work, in three pictures.</summary>
public sealed class LeaderboardHelpView : FramedDialogView
{
    private static readonly (string Art, Gradient Tint, string Title, string Text)[] Steps =
    [
        ("kit/seven", Tint.Blue, "PLAY", "Every credit that you win in a game counts towards that game's leaderboard."),
        ("leaderboards/place-1", Tint.Pink, "CLIMB",
            "Pass your rivals before the time runs out. Event games have boards of their own."),
        ("kit/coins-5", Tint.Green, "COLLECT", "Finish in a prize place and your credits will be waiting in the lobby."),
    ];

    public LeaderboardHelpView(Node root) : base(root, "Leaderboards", width: 1400, height: 780)
    {
        foreach (var (index, step) in Steps.Index())
        {
            // Columns are centred on the second step: indexes 0, 1 and 2 stand at -436, 0 and 436
            // and pop in after 0.1, 0.2 and 0.3. A fourth step would stand at 872 and unbalance
            // the row.
            var column = Panel.Child(step.Title).At(436 * (index - 1), 0).PopIn(0.1f + 0.1f * index);
            var card = column.AddCard("Card", 400, 390, step.Tint).At(0, 100);
            card.AddImage("Picture", step.Art).Contained().Sized(250).At(0, 44).Bobbing();
            card.AddLabel("Title", step.Title, Styles.Title).Sized(360, 90).At(0, -136);
            column.AddLabel("Text", step.Text, Styles.Body.Sized(32).Top).Sized(400, 200).At(0, -226);
        }
    }
}
