using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>An encoded bitmap, decoded when first drawn. One pixel is one canvas unit.</summary>
internal sealed class BitmapSprite(string name, SKImage encoded) : Sprite(name)
{
    private readonly Lazy<SKImage?> decoded = new(() => encoded.ToRasterImage(ensurePixelData: true));

    public override Vector2 Size => new(encoded.Width, encoded.Height);

    public override void Warm() => _ = decoded.Value;

    public override Texture? GetTexture(Vector2 size, float density) => decoded.Value is { } image ? Texture.Whole(image) with { IsStill = true } : null;
}
