using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Textures for still pictures in memory whose sides the card should not have: left to it, Skia would move such a picture
/// onto the card as it is. A copy is made when the picture is first drawn on the card, and freed once the picture is freed
/// or has not been drawn for a while; Skia, never given the picture itself, makes no texture of its own for it.
/// </summary>
internal sealed class CardCopies
{
    private readonly HeldTextures made = new(static texture => 4.0 * texture.Width * texture.Height);

    /// <summary>The copies on graphics cards, which only the window's world draws on.</summary>
    public static CardCopies OnCards { get; } = new();

    /// <summary>How many copies are held.</summary>
    public int Count => made.Count;

    /// <summary>
    /// What to draw a still picture from on <paramref name="card"/>: the picture itself, or its copy there; without a card,
    /// its copy in memory.
    /// </summary>
    public SKImage Of(SKImage image, GRContext? card) =>
        CardSides.Fit(image.Width, image.Height) || image.IsTextureBacked
            ? image
            : made.Find(image) ?? made.Keep(image, card is null ? CardSides.Padded(image) : CardSides.Upload(image, card));

    /// <summary>
    /// Frees the copies of pictures that have been freed or collected, and of those not drawn for a while. Only the thread
    /// that draws calls it.
    /// </summary>
    public void Tidy() => made.Tidy();
}
