using SkiaSharp;

namespace Corvane.Engine.Widgets;

/// <summary>Draws a sprite with fixed corners, edges that stretch one way and a middle that stretches both.</summary>
internal static class NineSlice
{
    public static void Draw(DrawContext context, Sprite sprite, Insets edges, SKRect target, Color tint, Blend blend)
    {
        if (sprite.GetTexture(sprite.Size, context.Density) is not { Area: var area } texture)
            return;

        // In a target too small for them, the corners shrink together and keep their shape.
        var room = new Vector2(target.Width, target.Height) / edges.Total;
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var texels = new Vector2(area.Width, area.Height) / sprite.Size;
        ReadOnlySpan<float> fromX = [area.Left, area.Left + edges.Left * texels.X, area.Right - edges.Right * texels.X, area.Right];
        ReadOnlySpan<float> fromY = [area.Top, area.Top + edges.Top * texels.Y, area.Bottom - edges.Bottom * texels.Y, area.Bottom];
        ReadOnlySpan<float> toX = [target.Left, target.Left + edges.Left * shrink, target.Right - edges.Right * shrink, target.Right];
        ReadOnlySpan<float> toY = [target.Top, target.Top + edges.Top * shrink, target.Bottom - edges.Bottom * shrink, target.Bottom];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            var piece = texture with { Area = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]) };
            context.DrawPiece(piece, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), tint, blend);
        }
    }
}
