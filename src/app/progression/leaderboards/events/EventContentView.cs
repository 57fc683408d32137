using Corvane.GridloVantry.Content;

namespace Corvane.GridloVantry.Progression.Leaderboards.Events;

/// <summary>The event tab: the event's name and time over a shelf of game tiles, in the art that the event brings.</summary>
public sealed class EventContentView
{
    public const int MostTiles = 7;

    private const float LeastGap = 14, WidestGap = 48;

    private readonly Image ground, title, left, right, leftT, rightT, shelf;
    private readonly Node gameTileParent;

    public EventContentView(Node page)
    {
        ground = LeaderboardPanelView.AddGround(page);
        shelf = page.AddImage("Shelf").Sized(1020, 540).At(0, -124);
        EventFlair = page.Child("Flair");
        leftT = EventFlair.AddImage("LeftPennant").Sized(52, 484).At(-543, -110);
        rightT = EventFlair.AddImage("RightPennant").Sized(52, 484).At(543, -110);
        left = EventFlair.AddImage("Left").Sized(210).At(-446, 280).Bobbing();
        right = EventFlair.AddImage("Right").Sized(180).At(430, 250).Bobbing(-8);
        EventFlair.AddSparkles(1040, 200).At(0, 290);
        title = page.AddImage("Title").Sized(672, 126).At(0, 322);
        TimerText = page.AddPill("Timer", "", Tone.Blue, 60).At(0, 208);
        gameTileParent = page.Child("Tiles").At(0, -134);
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

    /// <summary>Replaces the tiles' nodes. Four fit on the shelf at full size; more are made smaller.</summary>
    public IEnumerable<Node> LayOutTiles(int count)
    {
        var step = Math.Min(GameTileView.Width + WidestGap, (shelf.Node.Size.X - LeastGap) / count);
        var scale = Math.Min(1, step / (GameTileView.Width + LeastGap));

        gameTileParent.DestroyChildren();
        return [.. Enumerable.Range(0, count).Select(index =>
            gameTileParent.Child($"Tile{index + 1}").Scaled(scale).At((index - (count - 1) / 2f) * step, 0))];
    }
}
