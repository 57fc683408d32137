using Corvane.Engine.Effects;
using Corvane.GridloVantry.Store;
using Corvane.GridloVantry.Store.Confirmation;
using Corvane.GridloVantry.Store.Packs;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the store draws as it opens, from its own views built as they are, without what drives them: a pack on sale, a
/// labelled box and a VIP pack, each with its booster and bonus coin, popping in from nothing and fading in as the store's
/// shelf does, their struck-through amounts and faces as they are drawn while they pop in, what falls behind them, a booster at
/// work on a pack, a faded badge as it shines, and the goods of a purchase's confirmation.
/// </summary>
internal static class ShopRehearsal
{
    // How far in from a corner of the weather's cut, along each side, a picture lies on the arc of the corner.
    private const float OnArc = 12;

    public static void Pieces(Node stage)
    {
        // A long pack on sale and a labelled box, as a player who has not bought yet sees them, and a VIP pack.
        Pack(stage, "SalePack", -500, rank: 3, isBox: false, isVIP: false, "LongSkuNonPayer").ShowDiscount("60,000", "+50%", Tone.Red);
        var labelled = Pack(stage, "LabelledPack", 0, rank: 6, isBox: true, isVIP: false, "FeaturedNonPayerBoxSku");
        labelled.ShowTag("BestValue");

        // A large pack's booster works, lit from behind, shining and glittering, all of it drawn small from its levels.
        labelled.boosterIcon.Node.Active = true;
        labelled.boosterIcon.Loop(BoosterKind.Xp.IconClip(isActive: true));
        Pack(stage, "VipPack", 500, rank: 5, isBox: true, isVIP: true, skin: null).ShowDiscount("1,200,000", "+20%", Tone.Gold);

        // A pack's old amount is struck through with a tinted, turned line, drawn from its levels while the pack pops in and the
        // store fades in: so two lie here shown small, one opaque and one faded.
        foreach (var (i, alpha) in new[] { 1f, 0.6f }.Index())
            PackView.AddStrike(stage, $"Strike{i}", 150).At(-300 + 600 * i, -150).Scaled(0.3f).Faded(alpha);

        // A round cut whose corners are under half a pixel on the screen is cut as a rectangle with soft sides, as a pack's
        // face is while it pops in from nothing and the store fades in: so a faded light crosses the sides of one.
        stage.Child("Narrow").Sized(300, 100).At(0, -300).Masked(0.5f).AddImage("Light", "store/light-blue").Stretch(-20).Faded(0.6f);

        // A tier's badge shines from its page while the store fades in, and a tile's ribbon while its game enters: so a faded
        // picture from a page shines as it pops in and at rest.
        var badge = stage.AddImage("Badge", "store/tier-new").Sized(120).At(700, -300).Faded(0.6f);
        badge.Node.Add(new Gloss(badge) { Shine = 0.5f });

        // The cut swells and settles all the while, as the pictures that fall and glitter in the store's never rest.
        Weather(stage.Child("Weather").At(0, 300).Child("Cut").Sized(600, 400).Masked(40).Pulsing(0.05f, 0.5f));

        // Its cards pop in by themselves, as they do in the confirmation.
        var goods = Opening(stage.Child("Goods"));
        _ = new ConfirmationTemplate(goods, hasCoins: true, hasBooster: true);
    }

    // What falls behind the packs and glitters on them, cut round as the store's weather and a pack's face cut it. A turned
    // picture that crosses a rounded cut is cut one way near each corner and another along each edge, and the driver readies
    // each way apart: so a piece of confetti, a faded diamond and an added sparkle, the last two drawn from their levels, lie
    // across every corner and every edge. A pack's glitter is added sparkles that grow and shrink, and fade with the store as
    // it closes: so an added sparkle drawn whole, from its page, and a faded one drawn from its levels lie there too. The
    // driver cuts a draw one way in some frames and another in others while the cut's scale moves, but only one way at rest.
    private static void Weather(Node weather)
    {
        var (right, top) = (weather.Size.X / 2, weather.Size.Y / 2);
        var places = new[] { (-1, 1), (1, 1), (1, -1), (-1, -1), (0, 1), (1, 0), (0, -1), (-1, 0) };
        foreach (var (i, (x, y)) in places.Index())
        {
            var (across, down) = x != 0 && y != 0 ? (x * (right - OnArc), y * (top - OnArc)) : (x * right, y * top);
            weather.AddFill($"Confetti{i}", Theme.Pink).Sized(24, 40).At(across, down).Rotated(25);
            weather.AddImage($"Diamond{i}", "kit/diamond").Sized(64).At(across, down).Scaled(0.4f).Rotated(15).Faded(0.6f);
            weather.AddImage($"Sparkle{i}", "kit/sparkle").Sized(64).At(across, down).Scaled(0.4f).Rotated(30).Blend = Blend.Additive;
            weather.AddImage($"Glint{i}", "kit/sparkle").Sized(64).At(across, down).Rotated(40).Blend = Blend.Additive;
            weather.AddImage($"Glimmer{i}", "kit/sparkle").Sized(64).At(across, down).Scaled(0.4f).Rotated(50).Faded(0.6f)
                .Blend = Blend.Additive;
        }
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
