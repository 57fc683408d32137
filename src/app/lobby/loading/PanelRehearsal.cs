using Corvane.GridloVantry.Progression.Loyalty;
using Corvane.GridloVantry.Store.Piggy;
using SkiaSharp;

namespace Corvane.GridloVantry.Lobby.Loading;

/// <summary>
/// The ways the side panels and the profile draw that the kit's pieces do not: a downloaded avatar shown much smaller than
/// it is, the pig and its hammer turning on their bones, and the membership card lit as it turns.
/// </summary>
internal static class PanelRehearsal
{
    // As large as the avatars that are downloaded, whose side is a power of two, and opaque as they are.
    private const int AvatarSide = 256;

    public static void Add(Node stage)
    {
        // First, as its levels are made over the frames after it comes to rest.
        stage.Child("Gallery").Sized(400, 300).At(-500, 0).Masked().Child("Choice").Sized(120).Masked(Mask.Round)
            .AddImage("Picture", Avatar()).Covering().Stretch();

        _ = new PigView(stage.Child("PiggySide").At(-250, -208));
        stage.AddRig("Hammer", "piggy/hammer-button").At(400, 0);

        var card = stage.AddRig("Card", "loyalty/card").At(0, 100);
        card.Skin = $"Card-{TierNames.All[0]}";
        card.Bone("card").Child("Portrait").Sized(164).At(-144, 36).Masked(82)
            .AddImage("Avatar", "leaderboards/avatar").Covering().Stretch();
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
