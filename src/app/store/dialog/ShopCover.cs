/*
 * Describes the messages that can stand in for a shelf of packs, and builds the card that shows
 * them. The store controller picks one of the three shared instances and CoinShopView adds it to
 * its page.
 */
namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>What a page of the store shows when it has nothing for the player.</summary>
public sealed record ShopCover(string Art, string Title, string Text, bool IsLocked = false)
{
    /// <summary>
    /// Used on a locked VIP page when loyalty is enabled; comingSoonScreen2 is its counterpart when
    /// it is not. This is the one with a padlock.
    /// </summary>
    public static readonly ShopCover comingSoonScreen = new(
        "store/tier-gold", "FOR GOLD MEMBERS",
        "Every purchase earns VIP points.\nReach Gold to open the VIP store\nand its richer packs.",
        IsLocked: true);

    public static readonly ShopCover comingSoonScreen2 = new(
        "kit/diamond", "COMING SOON", "The VIP store is being polished.\nKeep playing and look in again!");

    public static readonly ShopCover Empty = new(
        "kit/coins-4", "BACK SOON", "The shelves are being restocked.\nPlease try again in a little while.");

    /// <summary>
    /// Returns the card so that the caller can place it, as CoinShopView does with a different
    /// height for each page.
    /// </summary>
    public Node AddTo(Node page)
    {
        var card = page.AddCard("Cover", 1480, 540, Tint.Violet).PopIn();
        var showcase = card.AddShowcase("Showcase", Art, 320).At(-420, 0);
        if (IsLocked)
            showcase.AddImage("Lock", "kit/lock").Sized(150).At(120, -120).Rocking(6);
        card.AddLabel("Title", Title, Styles.Title.Sized(96)).Sized(820, 130).At(250, 120);
        card.AddLabel("Text", Text, Styles.Heading.Sized(42).Wrapped).Sized(820, 220).At(250, -70);
        return card;
    }
}
