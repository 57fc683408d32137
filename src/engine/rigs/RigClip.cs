/*
 * Bundles a clip's channels with its name and length; Skeleton samples the channels, while
 * TrackEntry clamps or wraps its time by the duration.
 */
namespace Corvane.Engine.Rigs;

/// <summary>A named animation of a rig.</summary>
public sealed class RigClip
{
    internal RigClip(string name, float duration, List<Channel> channels) =>
        (Name, Duration, Channels) = (name, duration, channels);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    internal List<Channel> Channels { get; }

    public override string ToString() => Name;
}
