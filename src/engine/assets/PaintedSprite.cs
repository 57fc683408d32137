using SkiaSharp;

namespace Corvane.Engine.Assets;

/// <summary>A picture painted by code, so that corners and rims keep their measure at any size.</summary>
internal sealed class PaintedSprite(string name, SpritePainter painter, float bleed, Vector2 naturalSize)
    : VectorSprite(name, bleed)
{
    public override Vector2 Size => naturalSize;

    protected override void Paint(SKCanvas canvas, SKSize size) => painter(canvas, size);

    protected override bool Stretches(Vector2 painted, Vector2 wanted) =>
        Math.Abs(painted.X - wanted.X) <= wanted.X * 0.02f && Math.Abs(painted.Y - wanted.Y) <= wanted.Y * 0.02f;
}
