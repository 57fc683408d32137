namespace Corvane.GridloVantry.Kit;

/// <summary>What things lie on. Each is a node with one of the <see cref="Surfaces"/> as its image.</summary>
public static class Panels
{
    extension(IPlaceable parent)
    {
        /// <summary>The gold-framed window. It stops the pointer.</summary>
        public Node AddPanel(string name, float width, float height) =>
            parent.AddImage(name, Surfaces.Panel).Blocking().Sized(width, height).Node;

        /// <inheritdoc cref="Surfaces.Plaque"/>
        public Node AddPlaque(string name, float width, float height, float radius = 32, Gradient? trim = null) =>
            parent.AddImage(name, Surfaces.Plaque(radius, trim)).Sized(width, height).Node;

        /// <inheritdoc cref="Surfaces.Well"/>
        public Node AddWell(string name, float width, float height, float radius = 28, Gradient? trim = null) =>
            parent.AddImage(name, Surfaces.Well(radius, trim)).Sized(width, height).Node;

        /// <inheritdoc cref="Surfaces.Row"/>
        public Node AddListRow(string name, float width, float height, Tone? tone = null) =>
            parent.AddImage(name, Surfaces.Row(tone)).Sized(width, height).Node;

        /// <inheritdoc cref="Surfaces.Card"/>
        public Node AddCard(string name, float width, float height, Gradient tint, Gradient? trim = null, Color? glow = null) =>
            parent.AddImage(name, Surfaces.Card(tint, trim, glow: glow)).Sized(width, height).Node;

        /// <summary>The rayed violet night, over the whole parent.</summary>
        public Image AddBackdrop() => parent.AddImage("Backdrop", "kit/backdrop").Covering().Stretch();

        /// <summary>Darkens the whole parent and swallows clicks.</summary>
        public Image AddScrim(string name = "Scrim") => parent.AddFill(name, Theme.Scrim).Blocking().Stretch();
    }
}
