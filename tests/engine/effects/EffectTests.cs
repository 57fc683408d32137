using Corvane.GridloVantry.Harness;
using SkiaSharp;

namespace Vantry.Tests.Engine.Effects;

public sealed class EffectTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void AStreamKeepsItsRateAndDiesOutWhenItStops()
    {
        var particles = t.World.Root.AddParticles("Paper", new ParticleStyle { Life = new(2) });
        particles.Rate = 10;

        t.Advance(5);
        Assert.InRange(particles.Count, 19, 21);
        particles.Rate = 0;
        t.Advance(2.1f);
        Assert.Equal(0, particles.Count);
    }

    [Fact]
    public void ParticlesAreDrawnWhereGravityTakesThem()
    {
        t.World.Root.AddParticles("Paper", new ParticleStyle { Size = new(100), Gravity = 600, Life = new(9) }).Burst(1);

        t.Advance(1);

        Assert.Equal((SKColors.Black, SKColors.White), (PixelAt(0, 0), PixelAt(0, -305)));
    }

    [Fact]
    public void GlossLightsOnlyTheShapeOfItsPicture()
    {
        using var red = new SKPaint { Color = SKColors.Red };
        var disc = Sprite.Painted(red, (canvas, size) => canvas.DrawOval(SKRect.Create(size), red));
        var image = new Node("Disc").Sized(400).Add(new Image { Sprite = disc });
        var gloss = image.Node.Add(new Gloss(image) { Flash = 1 });
        Assert.Equal((SKColors.White, SKColors.Black), (PixelAt(-170, 0), PixelAt(190, 190)));

        (gloss.Flash, gloss.Shine) = (0, .5f);

        Assert.Equal((SKColors.Red, true), (PixelAt(-170, 0), PixelAt(0, 0).Green > 150));
    }

    private SKColor PixelAt(float x, float y)
    {
        using var frame = Renderer.Capture(t.World);
        var point = t.World.Root.ToWorld(new(x, y));
        return frame.GetPixel((int)point.X, frame.Height - (int)point.Y);
    }
}
