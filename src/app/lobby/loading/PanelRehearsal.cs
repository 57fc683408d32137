using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Store.Piggy;
using SkiaSharp;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the side panels and the profile draw that the kit's pieces do not: a downloaded avatar shown much smaller than
/// it is, and the piggy bank and loyalty panels whole, built as they are and drawn at their size, since what a panel draws
/// together in one frame is drawn another way than each of its pictures alone.
/// </summary>
internal static class PanelRehearsal
{
    // As large as the avatars that are downloaded, whose side is a power of two, and opaque as they are.
    private const int AvatarSide = 256;

    // The side bar's sheet, so that what is drawn small there is drawn small here too.
    private const float SheetScale = 0.87f;

    /// <summary>Adds the panels to the stage; returns the avatar, which is the stage's own, to be freed with it.</summary>
    public static Sprite Add(Node stage)
    {
        // First, as its levels are made over the frames after it comes to rest.
        var avatar = Avatar();
        stage.Child("Gallery").Sized(400, 300).At(-500, 0).Masked().Child("Choice").Sized(120).Masked(Mask.Round)
            .AddImage("Picture", avatar).Covering().Stretch();

        var piggy = stage.Child("Piggy").Scaled(SheetScale);
        new PiggyBankView(piggy).SetLocked(false);

        // Half faded in, as it is drawn in the frames after it opens.
        var loyalty = stage.Child("Loyalty").Scaled(SheetScale).Faded(0.5f);
        new LoyaltyPanelView(loyalty, _ => { }).Rest(tier: 0, progress: 0.5f, "");
        return avatar;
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
