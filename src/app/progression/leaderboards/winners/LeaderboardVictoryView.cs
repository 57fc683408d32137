/*
 * Lays out the whole victory dialog in its constructor and exposes the parts that depend on the
 * result as properties. The headline, prize, medal, game pictures and three entries are created
 * blank or with a default, to be set through those properties. The optional art replaces the
 * decorations and the game tile.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Progression.Leaderboards.Winners;

/// <summary>The player's medal between the board's game and its top three, over the prize. An event adds its own art.</summary>
public sealed class LeaderboardVictoryView : FramedDialogView
{
    public LeaderboardVictoryView(Node root, VictoryDialogArt? art)
        : base(root, "Congratulations!", width: 1360, height: 840, closable: false)
    {
        Panel.AddImage("Backing", art?.backing).Sized(1328, 808);
        Panel.AddImage("TopLeft", art?.topLeftDecoration).Sized(250).At(-600, 350).Rotated(8).Bobbing();
        Panel.AddImage("TopRight", art?.topRightDecoration).Sized(220).At(600, 350).Rotated(-8).Bobbing(-8);
        // The coins stand in just when there is no event art at all. An event that leaves this
        // corner null passes that null on.
        Panel.AddImage("BottomLeft", art is null ? Art.Get("kit/coins-4") : art.bottomLeftDecoration)
            .Contained().Sized(240, 200).At(-530, -300);
        Panel.AddImage("BottomRight", art is null ? Art.Get("kit/coins-5") : art.bottomRightDecoration)
            .Contained().Sized(240, 200).At(530, -300);

        var stage = Panel.Child("Place").At(-46, 24).PopIn(0.2f);
        stage.AddRays(600, Theme.Gold.WithAlpha(0.5f));
        stage.AddGlow(520, Theme.Pink.WithAlpha(0.5f));
        // The image starts as a trophy; the selector added to its node holds the medals that can
        // replace it.
        MainFinalRanking = stage.AddImage("Medal", "kit/trophy").Sized(350).Bobbing()
            .Node.Add(new ImageSelector(ImageSelector.Medals));
        stage.AddSparkles(400, 340);
        TitleText = Panel.AddLabel("Headline", "", Styles.Title.Sized(76).Rich).Sized(940, 100).At(0, 290);

        // Unlike the corners, the tile falls back to the violet card also when the event has art
        // but no tile of its own.
        GameTile = Panel.AddImage("Game", art?.gameWinnerTile ?? Surfaces.Card(Tint.Violet)).Sized(340, 400).At(-440, 20).Node;
        LeaderboardGame = GameTile.AddImage("Icon").Contained().Sized(250).At(0, 54);
        LeaderboardGameName = GameTile.AddImage("Name").Contained().Sized(320, 124).At(0, -126);
        // The rows are 132 apart, at heights 152, 20 and -112; being 116 high, they leave gaps of
        // 16.
        PlayerEntries = [.. Enumerable.Range(0, 3)
            .Select(index => new LeaderboardVictoryEntry(Panel, index, new(400, 152 - 132 * index)))];

        BodyText = Panel.AddLabel("Prize", "", Styles.Amount.Sized(58)).Sized(800, 80).At(0, -226);
        CloseButton = Panel.AddButton("Collect", "COLLECT", Tone.Pink).Sized(440, 104).At(0, -330).Pulsing();
        // The shower is created last, so it is moved to the first place among the root's children
        // to lie behind the panel.
        root.AddCoinShower(perSecond: 12).Node.SiblingIndex = 0;
    }

    public ImageSelector MainFinalRanking { get; }

    public Label TitleText { get; }

    public Label BodyText { get; }

    public Node GameTile { get; }

    public Image LeaderboardGame { get; }

    public Image LeaderboardGameName { get; }

    public IReadOnlyList<LeaderboardVictoryEntry> PlayerEntries { get; }
}
