namespace Corvane.GridloVantry.Kit;

/// <summary>Light and celebration.</summary>
public static class Effects
{
    extension(IPlaceable parent)
    {
        public Image AddGlow(float size, Color color) => parent.AddImage("Glow", "kit/glow").Sized(size).Tinted(color);

        /// <summary>Slowly turning rays that fade out towards their ends.</summary>
        public Image AddRays(float size, Color color) => parent.AddImage("Rays", "kit/rays").Sized(size).Tinted(color).Spinning(40);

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

        public void AddSparkles(float width, float height) { } // TODO

        public void ThrowCoins() { } // TODO
    }
}
