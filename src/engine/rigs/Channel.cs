namespace Corvane.Engine.Rigs;

/// <summary>What a clip can key on a bone.</summary>
[Flags]
internal enum Property
{
    None = 0,
    Move = 1 << 0,
    Rotation = 1 << 1,
    Scale = 1 << 2,
    Alpha = 1 << 3,
    Visible = 1 << 4,
    Tint = 1 << 5,
    Picture = 1 << 6,
    Text = 1 << 7,
    Fill = 1 << 8,
    Shine = 1 << 9,
    Flash = 1 << 10,
    Stream = 1 << 11,
    Burst = 1 << 12,
    All = ~None,
}

/// <summary>A value at a time, and the curve by which it is reached; with no curve it is jumped to.</summary>
/// <param name="Content">The picture or the text, for the properties that are not numbers.</param>
internal readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease, object? Content = null);

/// <summary>The keys of one property of one bone. The first holds before them and the last after.</summary>
internal sealed record Channel(int Bone, Property Property, Keyframe[] Keys)
{
    /// <summary>The clip time at which the keys' own time is 0.</summary>
    public float Start { get; init; }

    /// <summary>When above 0 the keys repeat at this interval, before the start as well as after it.</summary>
    public float Period { get; init; }

    public Keyframe Sample(float clipTime)
    {
        var time = clipTime - Start;
        if (Period > 0 && (time < 0 || time > Period))
            time -= Period * MathF.Floor(time / Period);

        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        var last = Keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == Keys.Length || Keys[next] is not { Ease: { } ease } to)
            return last;

        return last with { Value = Vector4.Lerp(last.Value, to.Value, ease.Apply((time - last.Time) / (to.Time - last.Time))) };
    }

    /// <summary>The total of the keys that lie at or after one clip time and before another.</summary>
    public float SumBetween(float from, float to)
    {
        var sum = 0f;
        foreach (var key in Keys)
            sum += Start + key.Time >= from && Start + key.Time < to ? key.Value.X : 0;
        return sum;
    }
}
