/*
 * Shows a short message as a pill near the bottom of the current world, so a world must be entered
 * before Show is called. Show builds the node with its icon and label, then starts the animations
 * that end by destroying it. Paint draws the background behind them.
 */
using SkiaSharp;

namespace Corvane.GridloVantry.Desktop.Devices;

/// <summary>A line from the device, not the game: it floats over everything for a few seconds and takes no input.</summary>
public static class SystemNotice
{
    private const float Seconds = 3.5f;
    private const float FadeSeconds = 0.25f;

    public static void Show(string text)
    {
        // The node's name serves as its key: an earlier notice is removed first, so that two never
        // overlap.
        World.Current.Root.Find(nameof(SystemNotice))?.Destroy();
        var pill = World.Current.Root.AddImage(nameof(SystemNotice), Sprite.Painted(typeof(SystemNotice), Paint, bleed: 30))
            .Anchored(Anchor.Bottom).At(0, 170).Sized(960, 104).Faded(0).Scaled(0.85f);
        pill.AddImage("Icon", "app/icon").Tall(68).Anchored(Anchor.Left).At(72, 0);
        pill.AddLabel("Text", text, TextStyle.Default.Sized(34)).Stretch(100, 0, 40, 0);

        var node = pill.Node;
        node.ScaleTo(1, FadeSeconds).With(Ease.OutBack);
        // Each step starts the next: 0.25 s in, a 3.5 s wait, 0.25 s out, then removal.
        node.FadeTo(1, FadeSeconds).Then(() => node.FadeTo(0, FadeSeconds).After(Seconds).Then(node.Destroy));
    }

    private static void Paint(SKCanvas canvas, SKSize size)
    {
        // Half the height as radius makes the ends half circles: 104 high gives 52.
        var (bounds, radius) = (SKRect.Create(size), size.Height / 2);
        using var shadow = SKImageFilter.CreateDropShadow(0, 8, 8, 8, new SKColor(0, 0, 0, 150));
        using var fill = new SKPaint { IsAntialias = true, Color = Color.Hex(0x1d0b42), ImageFilter = shadow };
        using var rim = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 4, Color = Color.Hex(0xffcb35) };
        canvas.DrawRoundRect(bounds, radius, radius, fill);
        // Drawn last to lie over the fill; half of its 4 units fall outside the bounds.
        canvas.DrawRoundRect(bounds, radius, radius, rim);
    }
}
