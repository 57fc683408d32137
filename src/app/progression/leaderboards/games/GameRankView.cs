/*
 * Holds the nodes that GameRankController fills, and the two factories that lay them out. Line
 * builds a wide row with separate play and view buttons, Card a small one that is a button as a
 * whole. Both leave rank and credits empty and the logo without a sprite, so Init must run before
 * a view is of use.
 */
namespace Corvane.GridloVantry.Progression.Leaderboards.Games;

/// <summary>A game with its place and the credits won on it: a line of a table, or a card of the standings bar.</summary>
public sealed record GameRankView(Node Root, Label RankText, Image GameLogoImage, Label CreditsWonText, Button GameButton)
{
    /// <summary>
    /// Set by Line alone, like the two properties below; on a Card they are null, so users of the
    /// view must check.
    /// </summary>
    public Image? Icon { get; private init; }

    public Label? GameNameText { get; private init; }

    public Button? View { get; private init; }

    /// <summary>The list that fills a page, for <see cref="Line"/>s.</summary>
    public static ScrollView Table(Node page) => page.AddList("Games", width: 1112, height: 690, at: new(0, -50));

    /// <summary>
    /// View sits at y 35 over Play at -35; at 64 high each, that leaves a gap of 6 between them.
    /// </summary>
    public static GameRankView Line(Node parent, string name)
    {
        var line = parent.AddListRow(name, 1052, 150);
        var icon = line.AddImage("Icon").Sized(126, 124).At(-362, 0);
        icon.AddImage("Rim", Surfaces.Rim(Theme.GoldTrim, radius: 13, width: 3)).Stretch();
        line.AddImage("Coin", "kit/coin").Wide(46).At(26, -26);
        return new(
            line,
            line.AddLabel("Rank", "", Styles.Heading.Sized(52)).Sized(84, 80).At(-476, 0),
            line.AddImage("Logo").Contained().Sized(290, 112).At(-148, 0),
            line.AddLabel("CreditsWon", "", Styles.NarrowAmount.Left).Sized(230, 64).At(174, -26),
            line.AddButton("Play", "PLAY", Tone.Green).Sized(190, 64).At(412, -35).Clicking())
        {
            Icon = icon,
            GameNameText = line.AddLabel("Title", "", Styles.Caption.Left.Wrapped with { LineHeight = 1 })
                .Sized(296, 56).At(150, 32),
            View = line.AddButton("View", "VIEW", Tone.Blue).Sized(190, 64).At(412, 35).Clicking(),
        };
    }

    public static GameRankView Card(Node parent, string name, Vector2 at)
    {
        // Hidden until GameRankController.Init turns the root on.
        var card = parent.AddListRow(name, 244, 130).At(at).Hidden();
        return new(
            card,
            card.AddLabel("Rank", "", Styles.Heading.Sized(34)).Sized(44, 46).At(-94, -36),
            card.AddImage("Logo").Contained().Sized(214, 82).At(0, 20),
            card.AddLabel("CreditsWon", "", Styles.NarrowAmount.Sized(32).Right).Sized(170, 44).At(22, -38),
            card.AsButton());
    }
}
