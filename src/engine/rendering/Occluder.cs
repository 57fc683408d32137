using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Names an opaque picture below its node, so that what the node draws before it skips the pixels it will cover. Without a
/// graphics card every pixel is shaded by the processor, and a tile's shadow and glow lie mostly under its picture. Only
/// a window is served: a raster canvas draws as it always has.
/// </summary>
public sealed class Occluder : Component
{
    /// <summary>How far from the picture's edge a pixel must be to count as covered, past what its own pixels show.</summary>
    private const float Margin = 2;

    private static readonly ConditionalWeakTable<SKImage, StrongBox<int>> Insets = [];

    /// <summary>The picture in front. It covers only when drawn stretched over its node, whole, unclipped and unblended.</summary>
    public Image? By { get; set; }

    /// <summary>
    /// Whether the picture has no clear pixel at all, as a page's photograph has none: it is taken at its word, even while
    /// it changes from frame to frame.
    /// </summary>
    public bool IsOpaque { get; set; }

    /// <summary>
    /// The part of the screen, in canvas pixels, that the picture will cover with opaque pixels in this frame; null when it
    /// cannot be sure of any.
    /// </summary>
    internal SKRect? Hole(DrawContext context, in DrawState at)
    {
        if (By is not { IsLive: true, Sprite: { } sprite, Fit: ImageFit.Stretch, Slices: null, FillAmount: >= 1, Blend: Blend.Normal } image
            || image.Color.A < 1 || !IsBelow(image.Node))
            return null;

        // The picture's place as the renderer will reach it; anything that could fade, cut or tint it on the way ends the
        // search.
        var (matrix, alpha) = (Matrix3x2.Identity, at.Tint.A);
        for (var node = image.Node; node != Node; node = node.Parent!)
        {
            if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0 || HasEffects(node))
                return null;
            (matrix, alpha) = (matrix * node.LocalMatrix, alpha * Math.Min(node.Alpha, 1));
        }

        var rect = image.Node.Rect;
        if (alpha < 1 || rect.Width <= 0 || rect.Height <= 0)
            return null;

        // Placed as the picture will be, so that its texture is asked for at the density it will be drawn at.
        var placed = at with { Matrix = matrix * at.Matrix };
        context.Enter(placed, rect);
        if (context.TextureOf(sprite, rect.Size) is not { } texture
            || (IsOpaque ? 0 : texture.IsStill ? OpaqueInset(texture) : null) is not { } inset)
            return null;

        // From the texture's pixels to the node's units, y down as the canvas has it, with the bleed the picture adds.
        var target = SKRect.Inflate(new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom), sprite.Bleed, sprite.Bleed);
        var (across, down) = (target.Width / texture.Area.Width, target.Height / texture.Area.Height);
        var hole = SKRect.Inflate(target, -inset * across, -inset * down);
        if (hole.Width <= 0 || hole.Height <= 0)
            return null;

        // Filtering that shrinks a picture by much reads far beyond a pixel, and may reach its clear corners.
        var onScreen = context.ToCanvas(placed.Matrix);
        if (onScreen.SkewX != 0 || onScreen.SkewY != 0
            || Math.Abs(onScreen.ScaleX * across) < 0.75f || Math.Abs(onScreen.ScaleY * down) < 0.75f)
            return null;

        var covered = onScreen.MapRect(hole);
        covered.Inflate(-Margin, -Margin);
        return covered.Width > 0 && covered.Height > 0 ? covered : null;
    }

    private bool IsBelow(Node node)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above == Node)
                return true;
        }

        return false;
    }

    private static bool HasEffects(Node node)
    {
        // Indexed, because enumerating the list's interface would allocate for every node of every tile in every frame.
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is IDrawEffect or Mask && node.Components[i].IsLive)
                return true;
        }

        return false;
    }

    /// <summary>
    /// The least inset from every side of a texture's area within which all its pixels are opaque, or null where that
    /// leaves too little to be worth it. Pictures of rounded cards are opaque a corner's radius in from their edges.
    /// </summary>
    internal static int? OpaqueInset(Texture texture)
    {
        // A picture moved onto the card has no pixels left to read, so it carries the inset measured when it was painted.
        var image = texture.Image;
        if (texture.OpaqueInset is not { } inset)
        {
            if (!Insets.TryGetValue(image, out var known))
                Insets.AddOrUpdate(image, known = new StrongBox<int>(Opacity.Inset(image, SKRectI.Round(texture.Area))));
            inset = known.Value;
        }

        var area = texture.Area;
        return inset >= 0 && 2 * inset < Math.Min(area.Width, area.Height) / 2 ? inset : null;
    }
}
