using SkiaSharp;

namespace Corvane.Engine.Effects;

/// <summary>Lights up another graphic of the same node within its own shape: a band that sweeps across, or a flash.</summary>
public sealed class Gloss(Graphic lit) : Graphic
{
    private const float Slant = -.45f;

    private static readonly SKColor[] BandColors = [new(0x00ffffff), new(0xc0ffffff), new(0x00ffffff)];
    private static readonly SKShader Band = SKShader.CreateLinearGradient(
        new SKPoint(-1, 0), new SKPoint(1, 0), BandColors, SKShaderTileMode.Clamp);

    private readonly SKPaint light = new() { BlendMode = SKBlendMode.SrcIn };
    private (SKRect Area, SKMaskFilter Filter)? band;

    /// <summary>How far the band has crossed from left to right; at 0 and 1 it is out of sight.</summary>
    public float Shine { get; set; }

    /// <summary>How white the whole shape is, from 0 to 1. A flash outshines the band.</summary>
    public float Flash { get; set; }

    public override float Overhang => lit.Overhang;

    public override void Draw(DrawContext context)
    {
        if (Flash <= 0 && Shine is <= 0 or >= 1)
            return;

        var (canvas, area) = (context.Canvas, context.Bounds);
        var halfBand = Math.Max(area.Width, area.Height) * .16f;
        var reach = area.Width / 2 + halfBand - Slant * area.Height / 2;

        // A layer on a graphics context is a pass of its own, which costs more than all else in a frame of the lobby. Particles
        // overlap, and lit one by one would be lit twice where they do, so they keep the layer.
        var isLitWithoutLayer = context.LightsWithoutLayer && lit is not Particles;
        if (isLitWithoutLayer && Flash > 0)
        {
            context.DrawLit(lit, null, Flash);
            return;
        }

        if (isLitWithoutLayer)
        {
            context.DrawLit(lit, BandAcross(area, halfBand), 1, shift: reach * (2 * Shine - 1));
            return;
        }

        var margin = Math.Min(lit.Overhang, area.Height);
        var saved = canvas.SaveLayer(SKRect.Inflate(area, margin, margin), null);
        lit.Draw(context);
        canvas.Translate(area.MidX + reach * (2 * Shine - 1), area.MidY);
        canvas.Skew(Slant, 0);
        canvas.Scale(halfBand, 1);
        light.Shader = Flash > 0 ? null : Band;
        light.Color = Color.White.WithAlpha(Flash > 0 ? Flash : 1);
        canvas.DrawPaint(light);
        canvas.RestoreToCount(saved);
    }

    protected override void OnDestroy()
    {
        light.Dispose();
        band?.Filter.Dispose();
    }

    /// <summary>The band across the middle of the area, kept for as long as the area stays, so that a sweep makes nothing.</summary>
    private SKMaskFilter BandAcross(SKRect area, float halfBand)
    {
        if (band is { } kept && kept.Area == area)
            return kept.Filter;

        band?.Filter.Dispose();
        var place = SKMatrix.CreateTranslation(area.MidX, area.MidY)
            .PreConcat(SKMatrix.CreateSkew(Slant, 0)).PreConcat(SKMatrix.CreateScale(halfBand, 1));
        using var shader = SKShader.CreateLinearGradient(new(-1, 0), new(1, 0), BandColors, null, SKShaderTileMode.Clamp, place);
        band = (area, SKMaskFilter.CreateShader(shader));
        return band.Value.Filter;
    }
}
