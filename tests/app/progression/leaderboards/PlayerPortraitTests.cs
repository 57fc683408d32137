using Corvane.GridloVantry.Progression.Leaderboards;
using SkiaSharp;
using Vantry.Tests.Engine;

namespace Vantry.Tests.App.Progression.Leaderboards;

public sealed class PlayerPortraitTests : Stage
{
    // A picture of any shape keeps its own and fills the round window, losing what sticks out: it shows as the same picture
    // covering the window and cut to it would.
    [Theory]
    [InlineData(160, 160)]
    [InlineData(240, 120)]
    [InlineData(90, 180)]
    public void A_portrait_shows_its_picture_covering_its_round_window(int width, int height)
    {
        var picture = Sprite.Painted(("thirds", width, height), (canvas, size) =>
        {
            canvas.Clear(SKColors.Red);
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(0, 0, size.Width / 3, size.Height, paint);
            paint.Color = SKColors.Lime;
            canvas.DrawRect(0, 0, size.Width, size.Height / 3, paint);
        }, size: new Vector2(width, height));
        PlayerPortrait.Create(Root.Child("Row").Sized(400), 300).Show(picture);
        var shown = Frame();

        Root.Find("Picture")!.Get<Image>()!.Fit = ImageFit.Cover;
        Assert.Equal(Frame(), shown);
    }

    private uint[] Frame()
    {
        using var frame = Renderer.Capture(Test.World);
        return [.. frame.Pixels.Select(pixel => (uint)pixel)];
    }
}
