using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Store.Piggy;
using SkiaSharp;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the side panels and the profile draw that the kit's pieces do not: a downloaded avatar shown much smaller than
/// it is, and the piggy bank and loyalty panels whole, built as they are and drawn at their size, since what a panel draws
/// together in one frame is drawn another way than each of its pictures alone; and the glints that fly over the bars and
/// twinkle on the tiles.
/// </summary>
internal static class PanelRehearsal
{
    // As large as the avatars that are downloaded, whose side is a power of two, and opaque as they are.
    private const int AvatarSide = 256;

    // The side bar's sheet, so that what is drawn small there is drawn small here too.
    private const float SheetScale = 0.87f;

    // The length of the loyalty panel's bar, in its own units.
    private const float BarLength = 500;

    // How much of the bar shows, in pixels, in the first frame of its filling.
    private const float SliverPixels = 0.9f;

    // How many places, within a pixel, the starting bar is tried at.
    private const int Phases = 4;

    // A tile's twinkle, drawn 32 pixels wide in a window of 1280.
    private const float TwinkleSide = 48;

    /// <summary>Adds the panels to the stage; returns the avatar, which is the stage's own, to be freed with it.</summary>
    public static Sprite Add(Node stage)
    {
        // First, as glints fly on through the frames after they come in.
        Glints(stage);

        // As its levels are made over the frames after it comes to rest.
        var avatar = Avatar();
        Gallery(stage, "Gallery", "Picture", avatar, Color.White).At(-500, 0);

        // The choice under the pointer is drawn lit, through a filter: the edit page opens with one there.
        const float Lit = 1 + Button.HoverLight;
        Gallery(stage, "LitGallery", "LitPicture", avatar, new Color(Lit, Lit, Lit)).At(-500, -320);

        // Opened on a closed bar, the loyalty panel shows unfaded from its first frame: its avatar is then drawn as it is,
        // under its round cut and its own cut, which the card's sway turns.
        var card = stage.Child("MemberCard").At(-500, 320).Scaled(SheetScale).AddRig("Card", "loyalty/card");
        card.Bone("card").Child("Portrait").Sized(164).At(-144, 36).Masked(82).AddImage("Avatar", "leaderboards/avatar")
            .Covering().Stretch();

        StartingBars(stage);
        var piggy = stage.Child("Piggy").Scaled(SheetScale);
        new PiggyBankView(piggy).SetLocked(false);

        // Half faded, as it is while the bar switches to it from another panel, the pig has its pictures drawn from their page
        // together with their tint and smoothed at their edges, which the driver readies apart.
        _ = new PigView(stage.Child("FadedPig").At(300, 0).Scaled(SheetScale).Faded(0.5f));

        // Half faded in, as it is drawn in the frames after it opens.
        var loyalty = stage.Child("Loyalty").Scaled(SheetScale).Faded(0.5f);
        new LoyaltyPanelView(loyalty, _ => { }).Rest(tier: 0, progress: 0.5f, "");
        return avatar;
    }

    // A tile's twinkles turn as they grow and shrink, opaque and as the tile fades in, free and across the cut of a scrolled
    // shelf, all drawn small from the levels of one picture whose sides are powers of two, which the driver readies apart
    // from an odd-sized picture's. The glints of a purchase collected take that picture too, as the first at their size: added
    // over the coin counter while it counts, and flying out from the loyalty button as its points come in. The challenge
    // button's tooltip grows from nothing, its tail drawn small from its levels in its first frames.
    private static void Glints(Node stage)
    {
        foreach (var (i, alpha) in new[] { 1f, 0.6f }.Index())
        {
            Twinkle(stage, $"Twinkle{i}", alpha).At(700, 400 - 100 * i);
            Twinkle(stage.Child($"CutTwinkle{i}").Sized(10).At(800, 400 - 100 * i).Masked(), "Twinkle", alpha);
        }

        stage.Child("Counter").At(500, 400).AddRig("Animator", "bars/coin-counter").Loop("Counting");
        stage.Child("Contribution").At(500, 200).AddRig("Effect", "bars/contribution").Loop("LoyaltyContributionSparkle");
        stage.AddImage("Tail", "bars/tail").Wide(34).At(700, 200).Scaled(0.3f);
    }

    private static Node Twinkle(Node parent, string name, float alpha)
    {
        var twinkle = parent.AddImage(name, "kit/sparkle").Sized(TwinkleSide).Scaled(0.3f).Rotated(-40).Faded(alpha);
        twinkle.Blend = Blend.Additive;
        return twinkle.Node;
    }

    private static Node Gallery(Node stage, string name, string picture, Sprite avatar, Color tint)
    {
        var gallery = stage.Child(name).Sized(400, 300).Masked();
        gallery.Child("Choice").Sized(120).Masked(Mask.Round).AddImage(picture, avatar).Tinted(tint).Covering().Stretch();
        return gallery;
    }

    // As the loyalty panel opens its bar fills from nothing, so in its first frames the bar's cut is a sliver under a pixel
    // wide. The driver draws a cut that thin one way where it crosses from one pixel into the next and another where it does
    // not, and where it falls depends on where the sheet comes to rest on the window: so the sliver is drawn at several
    // places a part of a pixel apart, half faded as the panel is then.
    private static void StartingBars(Node stage)
    {
        var pixel = 1 / stage.World.Screen.PixelsPerUnit;
        var sliver = SliverPixels * pixel / (BarLength * SheetScale);
        for (var i = 0; i < Phases; i++)
        {
            var bar = stage.Child($"StartingBar{i}").At(pixel * i / Phases, 0).Scaled(SheetScale).Faded(0.5f);
            new TierProgressView(bar).Rest(sliver, "");
        }
    }

    private static Sprite Avatar()
    {
        using var bitmap = new SKBitmap(new SKImageInfo(AvatarSide, AvatarSide, SKColorType.Rgba8888, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(0x3a, 0x2a, 0x6e));
            using var paint = new SKPaint { Color = new SKColor(0xf0, 0x9a, 0x3c), IsAntialias = true };
            canvas.DrawCircle(AvatarSide / 2f, AvatarSide / 2f, AvatarSide / 3f, paint);
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return Sprite.FromBytes(png.ToArray(), "avatar")!;
    }
}
