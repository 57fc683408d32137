namespace Corvane.GridloVantry.Kit;

/// <summary>The small movements that keep a screen alive. The endless ones rest while their node is hidden.</summary>
public static class Motions
{
    extension<T>(T item) where T : IPlaceable
    {
        /// <summary>Turns clockwise.</summary>
        public T Spinning(float secondsPerTurn) => Loop(item, secondsPerTurn, (node, _, phase) => node.Rotation = -360 * phase);

        /// <summary>Floats up and down around wherever it is placed.</summary>
        public T Bobbing(float reach = 8, float seconds = 3) =>
            Loop(item, seconds, (node, before, phase) => node.Y += reach * (Wave(phase) - Wave(before)));

        public T Rocking(float degrees = 3, float seconds = 4) =>
            Loop(item, seconds, (node, before, phase) => node.Rotation += degrees * (Wave(phase) - Wave(before)));

        /// <summary>Swells and settles, to draw the eye. It owns the node's scale.</summary>
        public T Pulsing(float swell = 0.04f, float seconds = 1.2f) =>
            Loop(item, seconds, (node, _, phase) => node.Scaled(1 + swell * (1 - float.CosPi(2 * phase)) / 2));

        /// <summary>Springs up from nothing, once.</summary>
        public T PopIn(float delay = 0)
        {
            item.Node.Scaled(0).ScaleTo(1, 0.36f).With(Ease.OutBack).After(delay);
            return item;
        }
    }

    /// <summary>Shows a hidden rig for the length of one clip.</summary>
    public static TrackEntry ShowOnce(this Rig rig, string clip)
    {
        rig.Node.Active = true;
        return rig.Play(clip).OnComplete(() => rig.Hidden());
    }

    private static float Wave(float phase) => float.SinPi(2 * phase);

    private static T Loop<T>(T item, float seconds, Action<Node, float, float> pose) where T : IPlaceable
    {
        item.Node.Add(new Cycle(seconds, pose));
        return item;
    }

    /// <summary>Poses its node each frame from the last and the present phase, which run from 0 to 1 and over again.</summary>
    private sealed class Cycle(float seconds, Action<Node, float, float> pose) : Component
    {
        private float phase;

        protected override void Update()
        {
            var before = phase;
            phase = (phase + World.Time.Delta / seconds) % 1;
            pose(Node, before, phase);
        }
    }
}
