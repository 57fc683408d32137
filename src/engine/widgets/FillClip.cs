/*
 * Limits drawing to part of a rectangle by clipping the canvas, to a rectangle for straight fills
 * and to a pie sector for turning ones. The clip outlasts the call, so Image saves the canvas
 * before Apply and restores it after drawing. The last sector is kept for reuse until the target
 * or angle changes, or until Dispose.
 */
using SkiaSharp;

namespace Corvane.Engine.Widgets;

/// <summary>Cuts the canvas to the filled share of an image.</summary>
internal sealed class FillClip : IDisposable
{
    private SKPath? sector;
    private (SKRect Target, float Degrees) sectorOf;

    public void Apply(SKCanvas canvas, SKRect target, float bleed, FillDirection direction, float amount)
    {
        if (direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            canvas.ClipPath(Sector(target, amount * (direction == FillDirection.Clockwise ? 360 : -360)), antialias: true);
            return;
        }

        // Only the moving edge cuts into the target; the other three keep the bleed.
        var whole = SKRect.Inflate(target, bleed, bleed);
        canvas.ClipRect(direction switch
        {
            FillDirection.Rightward => whole with { Right = float.Lerp(target.Left, target.Right, amount) },
            FillDirection.Leftward => whole with { Left = float.Lerp(target.Right, target.Left, amount) },
            FillDirection.Upward => whole with { Top = float.Lerp(target.Bottom, target.Top, amount) },
            _ => whole with { Bottom = float.Lerp(target.Top, target.Bottom, amount) },
        });
    }

    public void Dispose() => sector?.Dispose();

    private SKPath Sector(SKRect target, float degrees)
    {
        if (sector is not null && sectorOf == (target, degrees))
            return sector;

        // Puts the arc beyond the corners: in a 30 by 40 target they are 25 from the centre, and
        // reach is 70.
        var reach = target.Width + target.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(target.MidX, target.MidY);
        // Starts at twelve o'clock; a positive sweep runs clockwise.
        builder.ArcTo(SKRect.Create(target.MidX - reach, target.MidY - reach, 2 * reach, 2 * reach), -90, degrees, false);
        builder.Close();
        sector?.Dispose();
        sectorOf = (target, degrees);
        return sector = builder.Detach();
    }
}
