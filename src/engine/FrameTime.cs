namespace Corvane.Engine;

/// <summary>A world's game time and real time, in seconds since it began.</summary>
public sealed class FrameTime(TimeProvider provider)
{
    /// <summary>The longest step game time takes, however long the frame really was.</summary>
    public const float MaxStep = 0.05f;

    private readonly long origin = provider.GetTimestamp();
    private double lastFrameAt;

    public TimeProvider Provider => provider;

    public double Game { get; private set; }

    public double Real => provider.GetElapsedTime(origin).TotalSeconds;

    public float Delta { get; private set; }

    public long Frame { get; private set; }

    internal void Advance()
    {
        var now = Real;
        var step = Math.Min(now - lastFrameAt, MaxStep);
        lastFrameAt = now;
        Delta = (float)step;
        Game += step;
        Frame++;
    }
}
