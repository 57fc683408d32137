/*
 * Builds a page of coin packs for either the STORE or the VIP tab, with isLoyalty choosing the
 * texts, positions and diamonds. The controller then calls Arrange to get slots for its packs, or
 * Cover to replace the shelf with a message. Slots are ranked 1 to 6, and the two highest ranks
 * are the wide boxes.
 */
using Corvane.GridloVantry.Store.Packs;

namespace Corvane.GridloVantry.Store.Dialog;

/// <summary>A banner over a shelf of six packs, of which the two richest are wider than the rest.</summary>
public sealed class CoinShopView
{
    private const int Slots = 6, Boxes = 2;
    private const float Gap = 16;

    private readonly Node shelf;
    private readonly PackInfoController packInfo;

    public CoinShopView(Node page, bool isLoyalty, PackInfoController packInfo)
    {
        (Node, IsLoyalty, this.packInfo) = (page, isLoyalty, packInfo);
        var weather = page.Child("Weather").Stretch(14).Masked(40);
        if (isLoyalty)
            weather.AddRig("Diamonds", "store/diamonds");
        confetti = weather.AddRig("Confetti", "store/confetti").Hidden().Node;

        var banner = page.Child("Banner").At(0, 342);
        saleBanner = banner.Add(
            new SaleBannerController(new SaleBannerView(banner, isLoyalty ? "EXCLUSIVE VIP PACKS" : "STOCK UP ON COINS!")));
        shelf = page.Child("Shelf").At(0, isLoyalty ? -40 : -12);
        if (isLoyalty)
            shelf.AddLabel("Promise", "More coins and more VIP points in every pack", Styles.Subtitle.Sized(44)).At(0, -338);
    }

    public Node Node { get; }

    public bool IsLoyalty { get; }

    public SaleBannerController saleBanner { get; }

    public Node confetti { get; }

    /// <summary>Sets out a slot for each of the first six packs, from left to right.</summary>
    public List<RevisedStorePackController> Arrange(bool isAscending, int packs)
    {
        // Four packs get ranks 1, 2, 3, 4 when ascending, so no box, but 6, 5, 4, 3 when
        // descending, so two boxes at the left.
        var ranks = Enumerable.Range(0, Math.Min(packs, Slots)).Select(place => isAscending ? place + 1 : Slots - place).ToList();
        // Finds the left edge that centres the row on 0; the last gap is taken off again. Two
        // slots of width 200 would start at -208 and have their centres at -108 and 108.
        var left = -(ranks.Sum(rank => PackView.WidthOf(IsBox(rank)) + Gap) - Gap) / 2;
        var slots = new List<RevisedStorePackController>();
        foreach (var (place, rank) in ranks.Index())
        {
            var width = PackView.WidthOf(IsBox(rank));
            var slot = shelf.Child($"Pack{place + 1}").At(left + width / 2, 0).PopIn(0.04f * place);
            slots.Add(slot.Add(new RevisedStorePackController(new PackView(slot, rank, IsBox(rank), IsLoyalty), packInfo)));
            left += width + Gap;
        }

        return slots;
    }

    /// <summary>Shows why there is nothing to buy, in place of the shelf.</summary>
    public void Cover(ShopCover cover)
    {
        shelf.Active = false;
        // The cover goes on the page, not on the shelf, which has just been switched off. The
        // banner stays above it.
        cover.AddTo(Node).At(0, IsLoyalty ? -50 : -8);
    }

    private static bool IsBox(int rank) => rank > Slots - Boxes;
}
