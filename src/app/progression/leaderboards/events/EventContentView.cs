/*
 * Builds the event tab's fixed parts once and lets the controller fill them. Dress swaps in the
 * event's art, and LayOutTiles replaces the tiles on the shelf and returns their views in reading
 * order. The timer, banner and flair are exposed because the controller changes them as the event
 * and the rankings change.
 */
using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>The event tab: the event's name and time over a shelf of game tiles, in the art that the event brings.</summary>
public sealed class EventContentView
{
    public const int MostTiles = 7;

    private const int TilesInARow = 4;
    private const float LeastGap = 14, WidestGap = 48;

    private readonly Image ground, title, left, right, leftT, rightT, shelf;
    private readonly Node gameTileParent;

    public EventContentView(Node page)
    {
        ground = LeaderboardPanelView.AddGround(page);
        shelf = page.AddImage("Shelf").Sized(1020, 540).At(0, -124);
        // The side pictures, pennants and sparkles share this node, so that one switch hides them
        // all while a ranking is open.
        EventFlair = page.Child("Flair");
        leftT = EventFlair.AddImage("LeftPennant").Sized(52, 484).At(-543, -110);
        rightT = EventFlair.AddImage("RightPennant").Sized(52, 484).At(543, -110);
        left = EventFlair.AddImage("Left").Sized(210).At(-446, 280).Bobbing();
        right = EventFlair.AddImage("Right").Sized(180).At(430, 250).Bobbing(-8);
        EventFlair.AddSparkles(1040, 200).At(0, 290);
        title = page.AddImage("Title").Sized(672, 126).At(0, 322);
        TimerText = page.AddPill("Timer", "", Tone.Blue, 60).At(0, 208);
        gameTileParent = page.Child("Tiles").At(0, -128);
        CompletedBanner = page.AddPill("CompletedBanner", "EVENT COMPLETED", Tone.Red, 64).At(0, -378).Rotated(2).Hidden().Node;
    }

    public Node EventFlair { get; }

    public Pill TimerText { get; }

    public Node CompletedBanner { get; }

    public void Dress(LeaderboardPage page)
    {
        (ground.Sprite, title.Sprite, shelf.Sprite) = (page.bg, page.title, page.gameTileMid);
        (left.Sprite, right.Sprite, leftT.Sprite, rightT.Sprite) = (page.left, page.right, page.leftT, page.rightT);
    }

    /// <summary>Replaces the tiles: one row of large ones or, when they would not fit, two rows of small ones.</summary>
    public List<GameTileView> LayOutTiles(int count)
    {
        gameTileParent.DestroyChildren();
        // An odd count puts the extra tile in the upper row: seven gives Tile1 to Tile4 above and
        // Tile5 to Tile7 below. Matching this order to the columns is what lets the controller
        // pair them by index.
        return count <= TilesInARow
            ? AddRow(first: 1, count, y: 0, GameTileView.LargeGameTileTemplate)
            :
            [
                .. AddRow(first: 1, (count + 1) / 2, y: 132, GameTileView.SmallGameTileTemplate),
                .. AddRow(first: (count + 1) / 2 + 1, count / 2, y: -132, GameTileView.SmallGameTileTemplate),
            ];
    }

    private List<GameTileView> AddRow(int first, int count, float y, GameTileView.Template template)
    {
        // Tiles keep the widest gap until the row would outgrow the shelf, then close up. Four
        // tiles on the 1020 shelf get a step of at most 1006 / 4 = 251.5.
        var step = Math.Min(GameTileView.Width + WidestGap, (shelf.Node.Size.X - LeastGap) / count);
        // Centres the row on zero: four tiles stand at -1.5, -0.5, 0.5 and 1.5 steps, three at -1,
        // 0 and 1. Dividing by 2f keeps the halves.
        return [.. Enumerable.Range(0, count).Select(index =>
            new GameTileView(gameTileParent.Child($"Tile{first + index}").At((index - (count - 1) / 2f) * step, y), template))];
    }
}
