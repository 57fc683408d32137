using SkiaSharp;

namespace Vantry.Tests.Engine.Rendering;

/// <summary>
/// A picture drawn in one tint frame after frame is drawn from a twin already in that tint. What shows must not change, but
/// for filtering before or after the tint, which may round a channel otherwise; and a tint that changes is never late.
/// </summary>
public sealed class TintedTwinsTests : Stage
{
    // Enough frames for a tint to count as held, and then for an unseen twin to go.
    private const int Held = 31, Unseen = 122;

    private static readonly Color Violet = new(0.3f, 0.1f, 0.45f, 0.7f);

    // Ink of several colours and alphas to the edges, so that a twin off by a pixel, or tinted twice or not at all, shows.
    private static readonly Sprite Gradient = Sprite.Painted(
        new object(),
        (canvas, size) =>
            Gradients.Corners(canvas, size, SKColors.Gold.WithAlpha(230), SKColors.White, SKColors.Teal.WithAlpha(80)));

    // Hard edges between white and mid tones, where a tint that brightens clips some pixels at white and not their neighbours.
    private static readonly Sprite Stripes = Sprite.Painted(new object(), (canvas, size) =>
    {
        canvas.Clear(SKColors.White);
        using var paint = new SKPaint { Color = new SKColor(120, 90, 60, 200) };
        for (var left = 0f; left < size.Width; left += 14)
            canvas.DrawRect(left, 0, 7, size.Height, paint);
    });

    private DrawContext Context => Test.World.State<DrawContext>();

    // How many twins each draw ends with: a brightened picture drawn smoothed keeps its filter.
    public static TheoryData<string, int> Draws => new()
    {
        { "whole", 1 }, { "sliced", 1 }, { "added as light", 1 }, { "brightened", 1 }, { "greyed", 1 }, { "turned", 1 },
        { "brightened and turned", 0 }, { "followed by a fill in its tint", 1 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void A_picture_held_in_one_tint_is_drawn_from_its_twin_as_it_is_drawn_tinted(string draw, int twins)
    {
        var holder = Root.Child("Holder").Sized(300, 200).At(-200, 50);
        var image = holder.AddImage("Picture", Gradient).Stretch().Tinted(Violet);
        switch (draw)
        {
            case "sliced":
                image.Slices = 40;
                holder.Sized(600, 330);
                break;
            case "added as light":
                holder.AddFill("Behind", Blue).Stretch();
                holder.Child("Light").Stretch().AddImage("Light", Gradient).Stretch().Tinted(Violet).Blend = Blend.Additive;
                image.Enabled = false;
                break;
            case "brightened":
                image.Color = new Color(1.6f, 1.2f, 0.5f);
                break;
            case "greyed":
                holder.Add(new GroupTint { Color = new Color(0.9f, 0.8f, 1), Grey = true });
                break;
            case "turned":
                holder.Rotation = 17;
                break;
            case "brightened and turned":
                (image.Sprite, image.Color, holder.Rotation) = (Stripes, new Color(1.6f, 1.2f, 0.5f, 0.8f), 17);
                break;
            case "followed by a fill in its tint":
                holder.AddFill("After", Violet).Sized(60);
                break;
        }

        using var tinted = Renderer.Capture(Test.World);
        Context.TintsFromTwinsInMemory = true;
        DrawFrames(Held);

        using var twinned = Renderer.Capture(Test.World);
        // Filtering in memory rounds in steps of its own, so that a stretched or turned picture may differ by two levels.
        var worst = WorstChannel(tinted, twinned);
        Assert.True(worst <= 2, $"A channel differs by {worst}");
        Assert.Equal(twins, Context.TintedTwins);
    }

    [Fact]
    public void A_tint_that_changes_shows_at_once_and_a_twin_goes_once_unseen()
    {
        Context.TintsFromTwinsInMemory = true;
        var square = Root.AddImage("Square", Gradient).Sized(100).Tinted(Red);

        // Ever changing, as a tween's: drawn through the filter all along, with no twin.
        for (var frame = 0; frame < Held * 2; frame++)
        {
            square.Color = new Color(1, frame % 2, 1);
            DrawFrames(1);
        }

        Assert.Equal(0, Context.TintedTwins);

        square.Color = Blue;
        DrawFrames(Held);
        Assert.Equal(1, Context.TintedTwins);
        Assert.StartsWith("0000", Pixels((0, 0)));
        square.Color = Red;
        Assert.EndsWith("0000", Pixels((0, 0)));

        square.Node.Active = false;
        DrawFrames(Unseen);
        Assert.Equal(0, Context.TintedTwins);
    }

    private void DrawFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Draw();
    }

    private static int WorstChannel(SKBitmap one, SKBitmap other) => one.Pixels.Zip(other.Pixels).Max(pair => Math.Max(
        Math.Abs(pair.First.Red - pair.Second.Red),
        Math.Max(Math.Abs(pair.First.Green - pair.Second.Green), Math.Abs(pair.First.Blue - pair.Second.Blue))));
}
