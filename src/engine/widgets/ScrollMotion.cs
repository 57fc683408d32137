namespace Corvane.Engine.Widgets;

/// <summary>The physics of scrolling along one axis: following a drag, coasting, gliding to a goal and springing back.</summary>
internal sealed class ScrollMotion
{
    private const float Friction = 3.2f;
    private const float EdgeFriction = 28;
    private const float Spring = 14;
    private const float MaxStretch = 220;
    private const float MaxSpeed = 9000;
    private const float RestSpeed = 12;

    private float grabbedAt;
    private float lastOffset;

    public float Offset { get; private set; }

    /// <summary>The greatest offset at rest.</summary>
    public float Range { get; set; }

    /// <summary>Units a second.</summary>
    public float Velocity { get; private set; }

    public float? Goal { get; private set; }

    public bool IsHeld { get; private set; }

    public void Jump(float offset) => (Offset, Velocity, Goal) = (offset, 0, null);

    public void GlideTo(float offset) => (Goal, Velocity) = (Clamp(offset), 0);

    public void Grab()
    {
        // Caught past an end, it carries on from the drag that would have stretched it this far.
        var stretch = Offset - Clamp(Offset);
        grabbedAt = Clamp(Offset) + 2 * MaxStretch * stretch / Math.Max(1, MaxStretch - Math.Abs(stretch));
        (IsHeld, lastOffset, Velocity, Goal) = (true, Offset, 0, null);
    }

    /// <summary>Follows the pointer, with growing resistance past the ends.</summary>
    public void Drag(float distance)
    {
        var wanted = grabbedAt + distance;
        var excess = wanted - Clamp(wanted);
        Offset = Clamp(wanted) + MaxStretch * excess / (Math.Abs(excess) + 2 * MaxStretch);
    }

    public void Release() => IsHeld = false;

    public void Advance(float seconds)
    {
        if (seconds <= 0)
            return;

        if (IsHeld)
        {
            var speed = Math.Clamp((Offset - lastOffset) / seconds, -MaxSpeed, MaxSpeed);
            (Velocity, lastOffset) = (float.Lerp(speed, Velocity, MathF.Exp(-30 * seconds)), Offset);
        }
        else if (Goal is { } goal)
        {
            Offset = Approach(Clamp(goal), seconds);
            Goal = Offset == Clamp(goal) ? null : goal;
        }
        else
        {
            Velocity *= MathF.Exp(-(Offset == Clamp(Offset) ? Friction : EdgeFriction) * seconds);
            Velocity = Math.Abs(Velocity) < RestSpeed ? 0 : Velocity;
            Offset = Math.Clamp(Offset + Velocity * seconds, -MaxStretch, Range + MaxStretch);
            Offset = Approach(Clamp(Offset), seconds);
        }
    }

    public float Clamp(float offset) => Math.Clamp(offset, 0, Range);

    private float Approach(float goal, float seconds) =>
        Math.Abs(goal - Offset) < 0.5f ? goal : float.Lerp(goal, Offset, MathF.Exp(-Spring * seconds));
}
