namespace Corvane.GridloVantry.Kit;

/// <summary>Light and celebration.</summary>
public static class Effects
{
    extension(IPlaceable parent)
    {
        public Image AddGlow(float size, Color color) => parent.AddImage("Glow", "kit/glow").Sized(size).Tinted(color);

        /// <summary>Slowly turning rays that fade out towards their ends.</summary>
        public Image AddRays(float size, Color color) =>
            parent.AddImage("Rays", "kit/rays").Sized(size).Tinted(color).Spinning(40);

        /// <summary>A picture shown off: afloat before rays and a glow, with sparkles about it.</summary>
        public Node AddShowcase(string name, string art, float size)
        {
            var stage = parent.Node.Child(name).Sized(size);
            stage.AddRays(size * 1.6f, Theme.Lilac.WithAlpha(0.5f));
            stage.AddGlow(size * 1.5f, Theme.Pink.WithAlpha(0.55f));
            stage.AddImage("Art", art).Contained().Sized(size).Bobbing();
            stage.AddSparkles(size * 1.4f, size);
            return stage;
        }

        /// <summary>Glints that come and go over an area.</summary>
        public Particles AddSparkles(float width, float height, float perSecond = 4) =>
            Stream(parent.AddParticles("Sparkles", ParticleStyle.Sparkle, "kit/sparkle"), perSecond).Sized(width, height);

        /// <summary>Coins that rain from the parent's top edge until the rate is set to 0.</summary>
        public Particles AddCoinShower(float perSecond = 24) =>
            Stream(parent.AddParticles("CoinShower", ParticleStyle.Rain, "kit/coin"), perSecond).Docked(Anchor.Top, 0).At(0, 60);
    }

    // These fly over everything, and fall on after what threw them has closed.
    extension(IPlaceable source)
    {
        public void ThrowCoins(int count = 30) => Throw(source, count, ParticleStyle.Fountain, "kit/coin");

        public void ThrowConfetti(int count = 90) => Throw(source, count, ParticleStyle.Confetti);
    }

    private static Particles Stream(Particles particles, float perSecond)
    {
        particles.Rate = perSecond;
        return particles;
    }

    private static void Throw(IPlaceable source, int count, ParticleStyle style, params string[] pictures)
    {
        var particles = source.Node.World.Root.AddParticles("Celebration", style, pictures);
        particles.Node.WorldPosition = source.Node.WorldRect.Center;
        particles.Burst(count);
        particles.Invoke(particles.Node.Destroy, style.Life.Y);
    }
}
