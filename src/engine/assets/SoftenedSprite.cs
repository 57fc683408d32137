namespace Corvane.Engine.Assets;

/// <summary>
/// Another sprite drawn from fewer pixels than its size asks for, so that a picture spread across the screen behind
/// something costs a fraction of its raster, and looks soft as a background should.
/// </summary>
internal sealed class SoftenedSprite(Sprite picture, float detail) : Sprite($"{picture.Name} softened")
{
    public override Vector2 Size => picture.Size;

    public override float Bleed => picture.Bleed;

    public override Texture? GetTexture(Vector2 size, float density) => picture.GetTexture(size, density * detail);

    internal override Texture? GetTextureWithin(RasterBudget budget, Vector2 size, float density) =>
        picture.GetTextureWithin(budget, size, density * detail);

    public override void Warm() => picture.Warm();

    protected internal override Action? PainterWithin(RasterBudget budget, Vector2 size, float density) =>
        picture.PainterWithin(budget, size, density * detail);
}
