namespace Corvane.Engine.Assets;

/// <summary>A vector sprite's pixels at one size, painted by whichever thread first needs them.</summary>
internal sealed class Raster(VectorSprite sprite, Vector2 size, Vector2 pixels, Lazy<Texture> texture)
{
    /// <summary>In canvas units.</summary>
    public Vector2 Size => size;

    public Vector2 Pixels => pixels;

    public float Bytes => 4 * pixels.X * pixels.Y;

    public Lazy<Texture> Texture => texture;

    /// <summary>Begins on a worker when first asked for.</summary>
    public Task Painting => field ??= Task.Run(() => texture.Value);

    /// <summary>Handed to someone other than the renderer, who may still be using it: only the collector may free it.</summary>
    public bool IsLent { get; set; }

    /// <summary>When a window last drew it, in real seconds; for the window's <see cref="RasterShelf"/> only.</summary>
    public double LastSeen { get; set; }

    /// <summary>Whether that shelf counts it already.</summary>
    public bool IsShelved { get; set; }

    public void Release() => sprite.Release(this);
}
