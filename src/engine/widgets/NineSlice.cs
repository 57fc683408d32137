using SkiaSharp;

namespace Corvane.Engine.Widgets;

/// <summary>Draws a sprite with fixed corners, edges that stretch one way and a middle that stretches both.</summary>
internal static class NineSlice
{
    public static void Draw(DrawContext context, Sprite sprite, Insets edges, SKRect target, Color tint, Blend blend)
    {
        if (context.TextureOf(sprite, sprite.Size) is not { Area: var area } texture)
            return;

        // In a target too small for them, the corners shrink together and keep their shape.
        var room = new Vector2(target.Width, target.Height) / edges.Total;
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var texels = new Vector2(area.Width, area.Height) / sprite.Size;
        var (sourceMiddle, targetMiddle) = (Inset(area, edges, texels), Inset(target, edges, new Vector2(shrink)));
        for (var cell = 0; cell < 9; cell++)
        {
            var piece = texture with { Area = Cell(area, sourceMiddle, cell) };
            context.DrawPiece(piece, Cell(target, targetMiddle, cell), tint, blend);
        }
    }

    private static SKRect Inset(SKRect rect, Insets edges, Vector2 scale) => new(
        rect.Left + edges.Left * scale.X,
        rect.Top + edges.Top * scale.Y,
        rect.Right - edges.Right * scale.X,
        rect.Bottom - edges.Bottom * scale.Y);

    private static SKRect Cell(SKRect whole, SKRect middle, int index)
    {
        ReadOnlySpan<float> xs = [whole.Left, middle.Left, middle.Right, whole.Right];
        ReadOnlySpan<float> ys = [whole.Top, middle.Top, middle.Bottom, whole.Bottom];
        var (row, column) = Math.DivRem(index, 3);
        return new SKRect(xs[column], ys[row], xs[column + 1], ys[row + 1]);
    }
}
