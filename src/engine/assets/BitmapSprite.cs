using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>
/// An encoded bitmap, decoded when first drawn. One pixel is one canvas unit. Whoever made it and alone shows it may free
/// its pixels once nothing draws it any more; from then on it draws nothing. Only the thread that draws frees it, and only a
/// sprite that no worker warms, since freeing does not wait for a decoding under way.
/// </summary>
internal sealed class BitmapSprite(string name, SKImage encoded) : Sprite(name), IDisposable
{
    private readonly Lazy<SKImage?> decoded = new(() => encoded.ToRasterImage(ensurePixelData: true));
    private readonly Vector2 size = new(encoded.Width, encoded.Height);
    private bool isFreed;

    public override Vector2 Size => size;

    public override void Warm()
    {
        if (!isFreed)
            _ = decoded.Value;
    }

    public override Texture? GetTexture(Vector2 size, float density) =>
        !isFreed && decoded.Value is { } image ? Texture.Whole(image) with { IsStill = true } : null;

    public void Dispose()
    {
        if (isFreed)
            return;

        isFreed = true;
        if (decoded.IsValueCreated && decoded.Value is { } image)
        {
            NativeHeap.Freed(4.0 * image.Width * image.Height);
            image.Dispose();
        }

        encoded.Dispose();
    }
}
