namespace Corvane.Engine.Rigs;

/// <summary>One playing of a clip on a track. A routine may yield it to wait until it completes or is replaced.</summary>
public sealed class TrackEntry : IWaitable
{
    private readonly Rig rig;
    private float time;
    private bool atEnd;

    internal TrackEntry(Rig rig, RigClip clip, bool loop, int track) => (this.rig, Clip, Loop, Track) = (rig, clip, loop, track);

    /// <summary>A queued entry has become its track's current one.</summary>
    public event Action? Started;

    /// <summary>The clip has played to its end (backwards: to its start); a loop completes each time round.</summary>
    public event Action? Completed;

    /// <summary>The entry has been replaced or cleared. One that is dropped from the queue never starts or ends.</summary>
    public event Action? Ended;

    public RigClip Clip { get; }

    public string Name => Clip.Name;

    public float Duration => Clip.Duration;

    public bool Loop { get; }

    public int Track { get; }

    /// <summary>0 freezes the clip; below 0 it runs backwards from <see cref="Time"/>.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds into the clip, counting on through the rounds of a loop. Setting it poses the rig at once.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = Loop ? value : Math.Clamp(value, 0, Duration);
            atEnd = false;
            rig.Pose();
        }
    }

    public bool IsDone { get; internal set; }

    /// <summary>For a queued entry: how long after its forerunner's start it takes over; 0 waits for that one's end.</summary>
    internal float Delay { get; init; }

    /// <summary>Seconds since the entry started, whatever its own time scale.</summary>
    internal float Age { get; private set; }

    /// <summary>Whether the clip stands at its end, or a loop has just come round.</summary>
    internal bool HasRunOut => atEnd;

    internal float ClipTime => Repeats ? time - Duration * MathF.Floor(time / Duration) : time;

    private bool Repeats => Loop && Duration > 0;

    public TrackEntry OnStart(Action callback)
    {
        Started += callback;
        return this;
    }

    public TrackEntry OnComplete(Action callback)
    {
        Completed += callback;
        return this;
    }

    /// <summary>Holds the clip at a time until <see cref="Time"/> or <see cref="TimeScale"/> is changed.</summary>
    public TrackEntry Freeze(float time = 0)
    {
        (TimeScale, Time) = (0, time);
        return this;
    }

    /// <summary>Plays at another speed; a negative one starts from the clip's end.</summary>
    public TrackEntry AtSpeed(float timeScale)
    {
        (TimeScale, Time) = (timeScale, timeScale < 0 ? Duration : 0);
        return this;
    }

    public override string ToString() => Name;

    /// <summary>Moves time on; true when that completes the clip.</summary>
    internal bool Advance(float seconds)
    {
        var (step, before, wasAtEnd) = (seconds * TimeScale, time, atEnd);
        Age += seconds;
        if (step == 0)
            return false;

        if (Repeats)
        {
            time += step;
            return atEnd = MathF.Floor(time / Duration) != MathF.Floor(before / Duration);
        }

        time = Math.Clamp(time + step, 0, Duration);
        atEnd = time == (step > 0 ? Duration : 0);
        return atEnd && !wasAtEnd;
    }

    internal void RaiseStarted() => Log.Guard(Started);

    internal void RaiseCompleted() => Log.Guard(Completed);

    internal void RaiseEnded() => Log.Guard(Ended);
}
