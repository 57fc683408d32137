/*
 * Moves balls as equal discs in a round drum centred on the origin, writing straight to their
 * nodes. Drop takes a node in, and TakeNearest gives it up without destroying it, so the caller
 * must see to it from then on. Update cuts the frame's time into short steps; in each, a ball
 * moves, is pushed off those before it in the list, and is then put back inside the wall.
 */
namespace Corvane.GridloVantry.Games.Gridlo;

/// <summary>Makes balls bounce and jostle in a round drum, kept lively by a draught from below. It is only for show.</summary>
internal sealed class Tumbler(float drumRadius, float ballRadius) : Component
{
    private const float Gravity = 1100, Bounce = 0.6f, Draught = 620, LongestStep = 1 / 60f;

    private readonly List<Ball> hopperBallList = [];
    private float clock;

    /// <summary>
    /// Balls are thrown right and left by turns, so that a row of drops spreads out.
    /// </summary>
    public void Drop(Node ball) =>
        hopperBallList.Add(new Ball(ball) { Velocity = new(hopperBallList.Count % 2 == 0 ? 190 : -150, -200) });

    /// <summary>Lets go of the ball that lies nearest to a point, if there is any.</summary>
    public Node? TakeNearest(Vector2 point)
    {
        if (hopperBallList.MinBy(ball => Vector2.Distance(ball.Node.Position, point)) is not { } nearest)
            return null;

        hopperBallList.Remove(nearest);
        return nearest.Node;
    }

    protected override void Update()
    {
        // A frame of 0.04 seconds becomes two steps of 1/60 and a rest of about 0.007, so a slow
        // frame does not carry a ball far through others in one move.
        for (var left = World.Time.Delta; left > 0; left -= LongestStep)
            Step(Math.Min(left, LongestStep));
    }

    private void Step(float seconds)
    {
        clock += seconds;
        for (var i = 0; i < hopperBallList.Count; i++)
        {
            var ball = hopperBallList[i];
            ball.Velocity.Y -= Gravity * seconds;
            ball.Node.Position += ball.Velocity * seconds;
            ball.Node.Rotation -= ball.Velocity.X * seconds;
            // Looking only at earlier balls handles each pair once a step.
            for (var j = 0; j < i; j++)
                Collide(ball, hopperBallList[j]);
            KeepInside(ball);
        }
    }

    private void Collide(Ball a, Ball b)
    {
        var apart = a.Node.Position - b.Node.Position;
        var overlap = 2 * ballRadius - apart.Length();
        // Two balls at one point have no direction between them, and normalizing a zero vector
        // would give NaN positions.
        if (overlap <= 0 || apart == Vector2.Zero)
            return;

        var normal = Vector2.Normalize(apart);
        // Only a closing speed counts, so balls already parting are left alone. A pair closing at
        // 100 gets 100 * 1.6 / 2 = 80 each and parts at 60.
        var push = normal * Math.Min(0, Vector2.Dot(a.Velocity - b.Velocity, normal)) * (1 + Bounce) / 2;
        (a.Velocity, b.Velocity) = (a.Velocity - push, b.Velocity + push);
        a.Node.Position += normal * overlap / 2;
        b.Node.Position -= normal * overlap / 2;
    }

    private void KeepInside(Ball ball)
    {
        var reach = drumRadius - ballRadius;
        if (ball.Node.Position.Length() <= reach)
            return;

        var outward = Vector2.Normalize(ball.Node.Position);
        ball.Node.Position = outward * reach;
        // Only the outward part is turned back: 100 outward becomes 60 inward, and any speed along
        // the wall stays.
        ball.Velocity -= outward * Math.Max(0, Vector2.Dot(ball.Velocity, outward)) * (1 + Bounce);
        // Within about 16 degrees of the lowest point the draught replaces the velocity: 620
        // upward, with a sideways sway of up to 248.
        if (outward.Y < -0.96f)
            ball.Velocity = new Vector2(0.4f * MathF.Sin(7 * clock), 1) * Draught;
    }

    private sealed class Ball(Node node)
    {
        /// <summary>
        /// A field and not a property, because Step writes to its Y alone.
        /// </summary>
        public Vector2 Velocity;

        public Node Node { get; } = node;
    }
}
