/*
 * Looks up an event's dialog pictures once, on construction, and holds them in read-only
 * properties. Handing each new instance the one before it makes gaps add up along the chain, until
 * an instance is built with null for previous.
 */
namespace Corvane.GridloVantry.Content;

/// <summary>An event's art for the victory dialog. A picture that one event lacks stays away for the later ones.</summary>
public sealed class VictoryDialogArt
{
    public VictoryDialogArt(ContentPackage package, VictoryDialogArt? previous)
    {
        topLeftDecoration = Take("Dialog-TopDecorationLeft", previous?.topLeftDecoration);
        topRightDecoration = Take("Dialog-TopDecorationRight", previous?.topRightDecoration);
        bottomLeftDecoration = Take("Dialog-BottomDecorationLeft", previous?.bottomLeftDecoration);
        bottomRightDecoration = Take("Dialog-BottomDecorationRight", previous?.bottomRightDecoration);
        gameWinnerTile = Take("Dialog-GameWinnerTileBacking", previous?.gameWinnerTile);
        backing = Take("Dialog-EventBackingNoPanel", previous?.backing);

        // A null in the same slot of the previous art wins without a lookup. If event 1 lacks the
        // backing, event 2 gets null even when its package has one, and event 3 inherits that
        // null.
        Sprite? Take(string asset, Sprite? before) => previous is not null && before is null ? null : package.Find<Sprite>(asset);
    }

    public Sprite? topLeftDecoration { get; }

    public Sprite? topRightDecoration { get; }

    public Sprite? bottomLeftDecoration { get; }

    public Sprite? bottomRightDecoration { get; }

    public Sprite? gameWinnerTile { get; }

    public Sprite? backing { get; }
}
