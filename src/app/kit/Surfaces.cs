using SkiaSharp;

namespace Corvane.GridloVantry.Kit;

/// <summary>
/// The faces of buttons, panels and cards. Each is painted once for each size it is shown at, so corners and rims keep
/// their measure. Shadows and glows fall outside the node.
/// </summary>
public static class Surfaces
{
    /// <summary>As a radius: half the shorter side, whatever that is.</summary>
    public const float Round = 10_000;

    private const float ShadowReach = 48;

    /// <summary>A dialog's window: deep violet in a gold frame, with a hairline inside.</summary>
    public static Sprite Panel { get; } = Paint(nameof(Panel), ShadowReach + 12, (canvas, box) =>
    {
        canvas.FillBox(box.Inset(4).Lowered(18), 52, Color.Black.WithAlpha(0.85f), blur: 13);
        canvas.FillBox(box.Inset(2), 50, Theme.PanelFace);
        canvas.TrimBox(box, 53, Theme.GoldTrim, 10);
        canvas.TrimBox(box.Inset(22), 35, new(Color.Hex(0xa47bff).WithAlpha(0.6f), Theme.Violet.WithAlpha(0.5f)), 2);
    });

    /// <summary>The thickness of the lip under a glossy face of this height.</summary>
    public static float LipOf(float height) => Math.Min(height * 0.09f, 13);

    /// <summary>A glossy face over a dark lip: buttons, tabs and pills.</summary>
    public static Sprite Gloss(Tone tone, float? radius = null) => Paint((nameof(Gloss), tone, radius), 0, (canvas, box) =>
    {
        var face = box with { Bottom = box.Bottom - LipOf(box.Height) };
        var side = Math.Min(face.Width, face.Height);
        var corner = Math.Min(radius ?? Math.Min(side * 0.37f, 42), side / 2);
        canvas.FillBox(box, corner, tone.Edge);
        canvas.FillBox(face.Inset(3), corner - 3, tone.Face);

        // The shine is the top of the face's own shape, so that it follows a round button's curve.
        canvas.ClipBox(face.Inset(6), corner - 6);
        var shine = new SKRect(9, 6, face.Right - 9, 6 + face.Height * 0.42f);
        canvas.FillBox(shine, corner * 0.74f, new Gradient(White(0.6f * tone.Shine), White(0.05f * tone.Shine)));
    });

    /// <summary>A lesser panel in a thin rim, violet unless given: side bars, bubbles, sections of a dialog.</summary>
    public static Sprite Plaque(float radius = 32, Gradient? trim = null, Gradient? face = null) =>
        Paint((nameof(Plaque), radius, trim, face), ShadowReach, (canvas, box) =>
        {
            canvas.FillBox(box.Inset(2).Lowered(8), radius, Theme.Night.WithAlpha(0.6f), blur: 8);
            canvas.FillBox(box.Inset(1), radius, face ?? Theme.BarFace);
            canvas.TrimBox(box, radius, trim ?? Theme.VioletTrim, trim is null ? 3 : 5);
        });

    /// <summary>A raised line of a list.</summary>
    public static Sprite Row(Tone? tone = null, float radius = 20) => Paint((nameof(Row), tone, radius), 6, (canvas, box) =>
    {
        canvas.FillBox(box.Lowered(5), radius, Theme.Night.WithAlpha(0.55f));
        canvas.FillBox(box, radius, (tone ?? Tone.Dim).Face);
        canvas.TrimBox(box, radius, new(White(0.35f), White(0.04f)), 2);
    });

    /// <summary>A hollow sunk into a panel: counters, tracks, fields, the ground of a list.</summary>
    public static Sprite Well(float radius = 28, Gradient? trim = null) => Paint((nameof(Well), radius, trim), 0, (canvas, box) =>
    {
        canvas.FillBox(box.Inset(1), radius, new Gradient(Theme.Well, Color.Hex(0x170743)));
        canvas.TrimBox(box, radius, trim ?? new(Theme.Night, Theme.Violet.WithAlpha(0.55f)), trim is null ? 2.5f : 3.5f);
    });

    /// <summary>A card lit from behind by rays, darker at the foot where its text goes. The rim is gold unless given.</summary>
    /// <param name="tint">One of <see cref="Tint"/>.</param>
    /// <param name="glow">Shines around the card in place of its shadow.</param>
    public static Sprite Card(Gradient tint, Gradient? trim = null, float radius = 32, Color? glow = null) =>
        Paint((nameof(Card), tint, trim, radius, glow), ShadowReach, (canvas, box) =>
        {
            if (glow is { } light)
                canvas.FillBox(box.Inset(-5), radius + 4, light, blur: 12);
            else
                canvas.FillBox(box.Inset(3).Lowered(12), radius, Theme.Night.WithAlpha(0.7f), blur: 10);

            canvas.Save();
            canvas.ClipBox(box.Inset(2), radius);
            PaintRays(canvas, box, tint, new SKPoint(box.MidX, box.Height * 0.4f));
            canvas.Restore();
            canvas.TrimBox(box, radius + 1, trim ?? Theme.GoldTrim, Math.Clamp(Math.Min(box.Width, box.Height) / 46, 4, 10));
        });

    /// <summary>The filled part of a progress bar.</summary>
    public static Sprite Fill(Tone tone) => Paint((nameof(Fill), tone), 0, (canvas, box) =>
    {
        canvas.FillBox(box, Round, tone.Face);
        canvas.ClipBox(box.Inset(2), Round);
        canvas.FillBox(box.Inset(3) with { Bottom = box.Height * 0.45f }, Round, new Gradient(White(0.45f), White(0.05f)));
    });

    /// <summary>A plain gradient, for bars that span the screen and the lines of trim along them.</summary>
    public static Sprite Band(Gradient downwards, float radius = 0) =>
        Paint((nameof(Band), downwards, radius), 0, (canvas, box) => canvas.FillBox(box, radius, downwards));

    /// <summary>A white rounded box to tint; blurred, it is a glow or a shadow.</summary>
    public static Sprite Box(float radius, float blur = 0) =>
        Paint((nameof(Box), radius, blur), blur * 3, (canvas, box) => canvas.FillBox(box, radius, Color.White, blur));

    /// <summary>A blurred box to lie behind something solid. Its middle, which would be drawn for nobody, is left out.</summary>
    public static Sprite Shadow(float radius, float blur) => Paint((nameof(Shadow), radius, blur), blur * 3, (canvas, box) =>
    {
        canvas.FillBox(box, radius, Color.White, blur);
        using var softening = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        using var eraser = new SKPaint { BlendMode = SKBlendMode.DstOut, MaskFilter = softening };
        canvas.DrawRect(box.Inset(radius), eraser);
    });

    /// <summary>A rim alone, to lay over a picture.</summary>
    public static Sprite Rim(Gradient trim, float radius, float width) =>
        Paint((nameof(Rim), trim, radius, width), 0, (canvas, box) => canvas.TrimBox(box, radius, trim, width));

    internal static void PaintRays(SKCanvas canvas, SKRect box, Gradient tint, SKPoint heart)
    {
        var halo = Math.Min(box.Width, box.Height) * 0.55f;
        var shade = Color.Hex(0x10042c);
        canvas.FillOutward(tint, heart, box.Width * 0.75f, box.Height * 0.75f);
        canvas.FillRays(heart, box.Width + box.Height, 12, White(0.1f));
        canvas.FillOutward(new(White(0.55f), White(0)), heart, halo, halo);
        canvas.FillBox(box with { Top = box.Height * 0.52f }, 0, new Gradient(shade.WithAlpha(0), shade.WithAlpha(0.85f)));
    }

    private static Color White(float alpha) => Color.White.WithAlpha(alpha);

    private static Sprite Paint(object key, float bleed, Action<SKCanvas, SKRect> painter) =>
        Sprite.Painted(key, (canvas, size) => painter(canvas, SKRect.Create(size)), bleed);
}
