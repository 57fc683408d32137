using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Marks a node whose own picture may hide the whole screen: a stage over the scene. While it is drawn stretched, whole and
/// opaque over every pixel, what the scene draws before it is walked as ever, so that its pictures are kept and asked for
/// as they would be, but sent to a canvas that draws nothing. Only a window is served, as with an <see cref="Occluder"/>.
/// </summary>
public sealed class Cover : Component
{
    protected override void OnEnable() => World.State<Covers>().Live.Add(this);

    protected override void OnDisable() => World.State<Covers>().Live.Remove(this);

    /// <summary>Whether the node's picture, reached with this state, will lay opaque pixels over all of the screen.</summary>
    internal bool HidesScreen(DrawContext context, in DrawState at)
    {
        if (at.Tint.A < 1 || Picture() is not
            {
                IsLive: true, Sprite: { } sprite, Fit: ImageFit.Stretch, Slices: null, FillAmount: >= 1, Blend: Blend.Normal,
            } image || image.Color.A < 1 || sprite == Sprite.Solid)
            return false;

        // Anything that could fade, cut or recolour it on the way down ends the search.
        for (var node = Node; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is IDrawEffect or Mask && node.Components[i].IsLive)
                    return false;
            }
        }

        var rect = Node.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return false;

        // Placed as the picture will be, so that its texture is asked for at the density it will be drawn at.
        context.Enter(at, rect);
        if (context.TextureOf(sprite, rect.Size) is not { IsStill: true } texture || Occluder.OpaqueInset(texture) != 0)
            return false;

        var onScreen = context.ToCanvas(at.Matrix);
        if (onScreen.SkewX != 0 || onScreen.SkewY != 0)
            return false;

        var target = SKRect.Inflate(new SKRect(rect.Left, -rect.Top, rect.Right, -rect.Bottom), sprite.Bleed, sprite.Bleed);
        var covered = onScreen.MapRect(target);
        var screen = context.ScreenBounds;
        return covered.Left <= 0 && covered.Top <= 0 && covered.Right >= screen.Width && covered.Bottom >= screen.Height;
    }

    private Image? Picture()
    {
        for (var i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is Image image)
                return image;
        }

        return null;
    }

    /// <summary>A world's covers that are enabled, in no order.</summary>
    internal sealed class Covers
    {
        public List<Cover> Live { get; } = [];
    }
}
