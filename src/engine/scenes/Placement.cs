namespace Corvane.Engine.Scenes;

/// <summary>Chainable placement for views: <c>bar.Child("Coins").Anchored(Anchor.Left).At(200, 0).Sized(380, 64)</c>.</summary>
public static class Placement
{
    extension<T>(T item) where T : IPlaceable
    {
        public T At(float x, float y) => item.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            item.Node.Position = position;
            return item;
        }

        public T Sized(float side) => item.Sized(side, side);

        public T Sized(float width, float height)
        {
            item.Node.Size = new(width, height);
            return item;
        }

        /// <summary>Measures the position from a point of the parent. The pivot stays as it is unless given.</summary>
        public T Anchored(Vector2 anchor, Vector2? pivot = null)
        {
            var node = item.Node;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor, anchor, pivot ?? node.Pivot);
            return item;
        }

        /// <summary>Fills the parent, leaving the same margin all round.</summary>
        public T Stretch(float margin = 0) => item.Stretch(margin, margin, margin, margin);

        public T Stretch(float left, float top, float right, float bottom)
        {
            var node = item.Node;
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            node.Size = -new Vector2(left + right, top + bottom);
            node.Position = new Vector2(left, bottom) + node.Size * node.Pivot;
            return item;
        }

        /// <summary>Lies along the whole of one side of the parent, such as <see cref="Anchor.Top"/>.</summary>
        public T Docked(Vector2 side, float thickness)
        {
            var node = item.Node;
            var along = side.X == 0.5f ? Vector2.UnitX : Vector2.UnitY;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (side - along / 2, side + along / 2, side);
            node.Size = (Vector2.One - along) * thickness;
            return item;
        }

        public T Scaled(float scale)
        {
            item.Node.Scale = new(scale);
            return item;
        }

        public T Rotated(float degrees)
        {
            item.Node.Rotation = degrees;
            return item;
        }

        public T Faded(float alpha)
        {
            item.Node.Alpha = alpha;
            return item;
        }

        public T Hidden()
        {
            item.Node.Active = false;
            return item;
        }
    }
}
