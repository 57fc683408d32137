/*
 * Builds tweens from a getter, a target and a setter, which the Animate overloads turn into a
 * Tween. Its constructor adds it to the world's runner, so calling a method here is enough to
 * start it. The property name is the key by which a new tween replaces a begun one on the same
 * node. Tweens under different names, such as Position and X, therefore run side by side.
 */
namespace Corvane.Engine.Tweens;

/// <summary>Tweens of a node's own properties. When one begins, it takes over from any other of the same property.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            node.Animate(nameof(Node.Position), () => node.Position, position, seconds, value => node.Position = value);

        public Tween MoveXTo(float x, float seconds) =>
            node.Animate(nameof(Node.X), () => node.X, x, seconds, value => node.X = value);

        public Tween MoveYTo(float y, float seconds) =>
            node.Animate(nameof(Node.Y), () => node.Y, y, seconds, value => node.Y = value);

        /// <summary>Moves the pivot to a point in screen pixels.</summary>
        public Tween FlyTo(Vector2 screen, float seconds) =>
            node.Animate(nameof(Node.Position), () => node.WorldPosition, screen, seconds, value => node.WorldPosition = value);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            node.Animate(nameof(Node.Scale), () => node.Scale, scale, seconds, value => node.Scale = value);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            node.Animate(nameof(Node.Size), () => node.Size, size, seconds, value => node.Size = value);

        public Tween RotateTo(float degrees, float seconds) =>
            node.Animate(nameof(Node.Rotation), () => node.Rotation, degrees, seconds, value => node.Rotation = value);

        public Tween FadeTo(float alpha, float seconds) =>
            node.Animate(nameof(Node.Alpha), () => node.Alpha, alpha, seconds, value => node.Alpha = value);

        /// <summary>Kills the tweens of the node's own properties; value tweens and delayed calls go on.</summary>
        public void KillTweens() => node.World.Tweens.Kill(tween => tween.Owner == node && tween.Property is not null);

        // Carries the number in both halves of a vector and reads back X, so one overload does the
        // work for both types.
        private Tween Animate(string property, Func<float> get, float to, float seconds, Action<float> set) =>
            node.Animate(property, () => new Vector2(get()), new Vector2(to), seconds, value => set(value.X));

        private Tween Animate(string property, Func<Vector2> get, Vector2 to, float seconds, Action<Vector2> set) =>
            new(node, property, seconds, () =>
            {
                // Read when the tween begins, after any delay and once its rivals are killed: a
                // delayed fade made at alpha 1 starts from 0.4 if that is the alpha by then. Lerp
                // does not clamp, so a curve that overshoots carries the value past its ends.
                var from = get();
                return t => set(Vector2.Lerp(from, to, t));
            });
    }
}
