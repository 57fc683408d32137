/*
 * Serves a cell by asking the atlas for its whole texture and narrowing the area, without copying
 * pixels.
 */
using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>One cell of an atlas. Cells shown at the same scale share the atlas's raster.</summary>
internal sealed class RegionSprite(string name, Sprite atlas, SKRect cell) : Sprite(name)
{
    public override Vector2 Size => new(cell.Width, cell.Height);

    public override void Warm() => atlas.Warm();

    public override Texture? GetTexture(Vector2 size, float density)
    {
        // A 16-unit cell wanted at 32 asks a 64-unit atlas for 128.
        if (atlas.GetTexture(atlas.Size * size / Size, density) is not { } whole)
            return null;

        // Taken from the area returned, since a reused raster may be larger or smaller than
        // requested.
        var scale = new Vector2(whole.Area.Width, whole.Area.Height) / atlas.Size;
        var area = new SKRect(cell.Left * scale.X, cell.Top * scale.Y, cell.Right * scale.X, cell.Bottom * scale.Y);
        area.Offset(whole.Area.Location);
        return new Texture(whole.Image, area);
    }
}
