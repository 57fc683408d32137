/*
 * Paints the sliding panel's backdrop in layers: a blurred shadow, a clipped glow with rays, then
 * the gold trim. The four sprites differ only in the light colour given to Lit.
 */
using SkiaSharp;

namespace Corvane.GridloVantry.Lobby.SideBar;

/// <summary>The gold frame and rayed ground of the sliding panel, lit in a colour for each feature.</summary>
internal static class PanelBackdrop
{
    public static readonly Sprite piggyBackground = Lit(0xb02a9a);
    public static readonly Sprite challengeBackground = Lit(0x2456d6);
    public static readonly Sprite loyaltyBackground = Lit(0x7a2fd6);
    public static readonly Sprite leaderboardBackground = Lit(0x5230c8);

    private static Sprite Lit(uint light) => Sprite.Painted((nameof(PanelBackdrop), light), (canvas, size) =>
    {
        var box = SKRect.Create(size);
        // Centred on the sheet's width, not the box's, because the backdrop runs on past the
        // sheet's right side.
        var heart = new SKPoint(RightBarView.SheetWidth / 2, box.Height * 0.42f);
        canvas.FillBox(box.Inset(4).Lowered(10), 48, Color.Black.WithAlpha(0.85f), blur: 14);

        canvas.Save();
        // Inset by 2 with a corner of 46, to follow the trim's 48.
        canvas.ClipBox(box.Inset(2), 46);
        canvas.FillOutward(new(light, 0x3a1488, 0x28105e), heart, RightBarView.SheetWidth * 0.7f, box.Height * 0.85f);
        canvas.FillRays(heart, box.Width, 16, Color.White.WithAlpha(0.035f));
        canvas.Restore();
        // Drawn after Restore, so the clip does not cut it and it covers the ground's edge.
        canvas.TrimBox(box, 48, Theme.GoldTrim, 9);
    }, bleed: 56);
}
