namespace Corvane.Engine.Layouts;

/// <summary>Sizing and placing nodes whatever their anchors and pivots are.</summary>
public static class NodeLayout
{
    extension(Node node)
    {
        /// <summary>Runs the node's layouts and self-sizing now rather than at the end of the frame.</summary>
        public void FitContent()
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is ISelfSizing sizing and Component { Enabled: true })
                    sizing.FitContent();
            }
        }

        internal void Resize(Axes axes, Vector2 size)
        {
            var spanned = (node.Parent?.Rect.Size ?? Vector2.Zero) * (node.AnchorMax - node.AnchorMin);
            node.Size = axes.Pick(size - spanned, node.Size);
        }

        /// <summary>Puts the node's top left corner at a distance right of and below its parent's.</summary>
        internal void PlaceIn(Rect parent, Vector2 fromTopLeft)
        {
            var size = node.Rect.Size;
            var corner = new Vector2(fromTopLeft.X, parent.Height - fromTopLeft.Y - size.Y);
            node.Position = corner + size * node.Pivot - parent.Size * Vector2.Lerp(node.AnchorMin, node.AnchorMax, node.Pivot);
        }
    }
}
