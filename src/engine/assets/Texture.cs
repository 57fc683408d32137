using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>The pixels of a sprite at one size: an image, and the area of it that holds the picture and its bleed.</summary>
public readonly record struct Texture(SKImage Image, SKRect Area)
{
    /// <summary>
    /// A clear rim this wide keeps ink from a slanted picture's edge, drawn at no less than a quarter of its size, or from
    /// levels at a little more than a third.
    /// </summary>
    public const int SoftRim = 4;

    /// <summary>Where the image has anything to show, if that is known.</summary>
    internal Coverage? Coverage { get; init; }

    /// <summary>Whether the image never changes while it lives, so that a copy of it may stand in for it.</summary>
    internal bool IsStill { get; init; }

    /// <summary>What <see cref="Opacity.Inset"/> measured of the whole image when it was painted, if it was.</summary>
    internal int? OpaqueInset { get; init; }

    /// <summary>How many of the image's outermost rings of pixels are known to be wholly clear, up to a few.</summary>
    public int ClearRim { get; internal init; }

    /// <summary>The raster it was painted for, if it was: what to ask for the pixels again once they are on a card.</summary>
    internal Raster? Raster { get; init; }

    /// <summary>
    /// How many pixels the picture has, where its image is a copy with a column or row more, a copy of its edge, and no raster
    /// says so.
    /// </summary>
    internal SKSizeI? OwnPixels { get; init; }

    /// <summary>Where on a picture sheet's page the picture lodges, if this is drawn from there in place of its own texture.</summary>
    internal PictureSheet.Lodging? Lodging { get; init; }

    public static Texture Whole(SKImage image) => new(image, new SKRect(0, 0, image.Width, image.Height));
}
