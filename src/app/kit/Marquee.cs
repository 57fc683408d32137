using SkiaSharp;

namespace Corvane.GridloVantry.Kit;

/// <summary>The row of bulbs that runs along a gold rail, as on a theatre's front.</summary>
public static class Marquee
{
    public const float BulbPitch = 48;

    /// <summary>Every <paramref name="step"/>th bulb from the <paramref name="first"/>, for as far as the rail reaches.</summary>
    public static Sprite Bulbs(int first, int step, float halo) => Sprite.Painted((nameof(Bulbs), first, step, halo), (canvas, size) =>
    {
        var light = Color.Hex(0xfffbe0);
        for (var x = (first + 0.5f) * BulbPitch; x < size.Width; x += step * BulbPitch)
        {
            var centre = SKRect.Create(x, size.Height / 2, 0, 0);
            canvas.FillBox(centre.Inset(-halo / 2), halo, light.WithAlpha(0.75f), blur: halo / 6);
            canvas.FillBox(centre.Inset(-6), 6, light);
        }
    });
}
