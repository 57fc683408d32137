using Corvane.GridloVantry.Store.Confirmation;
using Corvane.GridloVantry.Store.Packs;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the store draws as it opens, from its own views built as they are, without what drives them: a pack on sale
/// and a VIP pack, each with its booster and bonus coin, popping in from nothing and fading in as the store's shelf does,
/// and the goods of a purchase's confirmation.
/// </summary>
internal static class ShopRehearsal
{
    public static void Pieces(Node stage)
    {
        // A long pack on sale and a labelled box, as a player who has not bought yet sees them, and a VIP pack.
        Pack(stage, "SalePack", -500, rank: 3, isBox: false, isVIP: false, "LongSkuNonPayer").ShowDiscount("60,000", "+50%", Tone.Red);
        Pack(stage, "LabelledPack", 0, rank: 6, isBox: true, isVIP: false, "FeaturedNonPayerBoxSku").ShowTag("BestValue");
        Pack(stage, "VipPack", 500, rank: 5, isBox: true, isVIP: true, skin: null).ShowDiscount("1,200,000", "+20%", Tone.Gold);

        // Its cards pop in by themselves, as they do in the confirmation.
        var goods = Opening(stage.Child("Goods"));
        _ = new ConfirmationTemplate(goods, hasCoins: true, hasBooster: true);
    }

    private static PackView Pack(Node stage, string name, float x, int rank, bool isBox, bool isVIP, string? skin)
    {
        var pack = new PackView(Opening(stage.Child(name).At(x, 0)), rank, isBox, isVIP);
        pack.coinAmountText.Text = "90,000";
        pack.priceAmountText.Text = "$9.99";
        pack.loyaltyPoints.Text = "+1,000";
        if (skin is not null)
            pack.backgroundSkeleton?.Skin = skin;

        // Its turn at catching the eye, which the first pack takes as the store opens.
        pack.Glint();
        return pack;
    }

    // Set at nothing, a piece pops in from nothing and fades in with it, as a dialog's contents do.
    private static Node Opening(Node piece)
    {
        piece.Scale = Vector2.Zero;
        return piece;
    }
}
