/*
 * Checks particles and gloss by what ends up on the screen. Each test builds its nodes under the
 * root of a fresh world, moves time on where needed, and then reads single pixels through PixelAt
 * or compares whole frames.
 */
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
        // Ten a second, each living 2 seconds, settle at 20 alive; 5 seconds is long enough to get
        // there. Once the rate is zero, the last one is gone within 2 seconds.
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

        // In 1 second a gravity of 600 pulls a particle down by half of 600, which is 300. Being
        // 100 in size it covers about -250 to -350, so -305 is white and the start is black again.
        Assert.Equal((SKColors.Black, SKColors.White), (PixelAt(0, 0), PixelAt(0, -305)));
    }

    [Fact]
    public void GlossLightsOnlyTheShapeOfItsPicture()
    {
        using var red = new SKPaint { Color = SKColors.Red };
        var disc = Sprite.Painted(red, (canvas, size) => canvas.DrawOval(SKRect.Create(size), red));
        var image = new Node("Disc").Sized(400).Add(new Image { Sprite = disc });
        var gloss = image.Node.Add(new Gloss(image) { Flash = 1 });
        // The disc has a radius of 200. The first point lies inside it; the second is about 269
        // from the middle, within the image's square but off the disc, so even a full flash must
        // leave it black.
        Assert.Equal((SKColors.White, SKColors.Black), (PixelAt(-170, 0), PixelAt(190, 190)));

        (gloss.Flash, gloss.Shine) = (0, .5f);

        // Halfway through, the shine is over the middle and has not touched the left edge, which
        // stays plain red. Green can come only from the light, as the disc has none.
        Assert.Equal((SKColors.Red, true), (PixelAt(-170, 0), PixelAt(0, 0).Green > 150));
    }

    // Without a layer the light must fall as it does with one: only on what the picture shows, under its own cuts and tints.
    [Theory]
    [InlineData("plain", .4f, 0)]
    [InlineData("tinted", .55f, 0)]
    [InlineData("additive", .3f, .6f)]
    [InlineData("sliced", .45f, 0)]
    [InlineData("filled", .4f, 0)]
    [InlineData("turning", .62f, 0)]
    [InlineData("cover", .35f, 0)]
    public void GlossWithoutALayerLightsAsWithOne(string kind, float shine, float flash)
    {
        using var red = new SKPaint { Color = SKColors.Red };
        var disc = Sprite.Painted(red, (canvas, size) => canvas.DrawOval(SKRect.Create(size), red));
        var image = new Node("Disc").Sized(400, 300).Add(new Image { Sprite = disc });
        // "plain" matches no case and leaves the image as it is.
        switch (kind)
        {
            case "tinted": image.Color = new Color(0.3f, 1, 0.5f, 0.6f); break;
            case "additive": image.Blend = Blend.Additive; break;
            case "sliced": image.Slices = 60; break;
            case "filled": image.FillAmount = .5f; break;
            case "turning": (image.FillAmount, image.FillDirection) = (.7f, FillDirection.Clockwise); break;
            case "cover": image.Fit = ImageFit.Cover; break;
        }

        image.Node.Add(new Gloss(image) { Shine = shine, Flash = flash });
        var layered = Capture();
        // The same scene is drawn twice and only this switch differs, so any difference between
        // the frames comes from the way of lighting.
        t.World.State<DrawContext>().LightsInMemoryWithoutLayer = true;
        var unlayered = Capture();

        // Where a nine-slice's pieces meet, each draw is lit alone, and a few pixels along the seam may differ a little.
        var misses = layered.Zip(unlayered, (a, b) => Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
            Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).ToArray();
        // A pixel's miss is its largest difference in any one channel. At most 40 pixels may be
        // off by more than 3, and none by more than 32.
        Assert.Equal((true, true), (misses.Count(miss => miss > 3) <= 40, misses.Max() <= 32));

        SKColor[] Capture()
        {
            using var frame = Renderer.Capture(t.World);
            return frame.Pixels;
        }
    }

    private SKColor PixelAt(float x, float y)
    {
        // Draws a new frame on each call, so it sees changes made since the last one. World
        // heights count from the bottom and bitmap rows from the top, hence the subtraction.
        using var frame = Renderer.Capture(t.World);
        var point = t.World.Root.ToWorld(new(x, y));
        return frame.GetPixel((int)point.X, frame.Height - (int)point.Y);
    }
}
