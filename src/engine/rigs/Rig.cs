namespace Corvane.Engine.Rigs;

/// <summary>
/// Skeletal animation. Each bone is a node below this one, so a view can hang its own labels and buttons on
/// <see cref="Bone"/>. Clips play on three tracks, and time stands still while the rig is hidden or disabled.
/// </summary>
public sealed class Rig : Component
{
    // Beneath tracks 0 to 2 lies the one for the rig's "always" clip, which listeners never hear of.
    private const int Background = -1;

    private readonly Track[] tracks;

    public Rig() => tracks = [new(this), new(this), new(this), new(this)];

    /// <summary>An entry has become current, on any track. For <see cref="Play"/> this is before the call returns.</summary>
    public event Action<TrackEntry>? Started;

    /// <inheritdoc cref="TrackEntry.Completed"/>
    public event Action<TrackEntry>? Completed;

    /// <inheritdoc cref="TrackEntry.Ended"/>
    public event Action<TrackEntry>? Ended;

    /// <summary>Setting it starts afresh with new bones; nodes hung on an old bone move to its namesake.</summary>
    public RigData Data
    {
        get;
        set
        {
            // The playing clips address the old bones, so they go first.
            ClearTracks();
            field = value;
            Skeleton = new Skeleton(Node, value, Skeleton);
            Node.Size = value.Size ?? Node.Size;
            Restart();
        }
    } = RigData.Empty;

    /// <summary>Null is the look that the bones are written with. An unknown skin is logged as an error.</summary>
    public string? Skin
    {
        get => Skeleton.Skin;
        set
        {
            if (value is not null && !HasSkin(value))
            {
                Log.Error($"Rig '{Data}' has no skin '{value}'");
                return;
            }

            Skeleton.Skin = value;
            Pose();
        }
    }

    /// <summary>Multiplies the colour of everything on the rig.</summary>
    public Color Tint
    {
        get => Node.Get<GroupTint>()?.Color ?? Color.White;
        set => (Node.Get<GroupTint>() ?? Node.Add<GroupTint>()).Color = value;
    }

    internal Skeleton Skeleton { get; private set; } = new();

    public bool HasClip(string name) => Data.Clips.ContainsKey(name);

    public bool HasSkin(string name) => Data.Skins.ContainsKey(name);

    public float DurationOf(string clip) => ClipNamed(clip).Duration;

    /// <summary>A bone's node. An unknown name is logged as an error and gives the rig's own node.</summary>
    public Node Bone(string name)
    {
        if (Skeleton.Find(name) is { } bone)
            return bone;

        Log.Error($"Rig '{Data}' has no bone '{name}'");
        return Node;
    }

    /// <summary>The entry on a track. One that has completed stays there, holding its last frame, until it is replaced.</summary>
    public TrackEntry? Current(int track = 0) => TrackAt(track).Current;

    /// <summary>Replaces the track's entry at once and drops its queue.</summary>
    public TrackEntry Play(string clip, bool loop = false, int track = 0)
    {
        var entry = new TrackEntry(this, ClipNamed(clip), loop, track);
        TrackAt(track).Set(entry);
        return entry;
    }

    public TrackEntry Loop(string clip, int track = 0) => Play(clip, loop: true, track);

    /// <summary>
    /// Plays a clip when the entry before it has ended (a loop: when it next comes round), or <paramref name="delay"/>
    /// seconds after that entry started. It never starts before the rig's next update, so callbacks can still be added.
    /// </summary>
    public TrackEntry Queue(string clip, bool loop = false, float delay = 0, int track = 0)
    {
        var entry = new TrackEntry(this, ClipNamed(clip), loop, track) { Delay = delay };
        TrackAt(track).Enqueue(entry);
        return entry;
    }

    /// <summary>Empties a track; what it keyed goes back to rest.</summary>
    public void Clear(int track = 0) => TrackAt(track).Set(null);

    /// <summary>Empties every track and plays the clip that the rig opens with, if it has one.</summary>
    public void Restart()
    {
        ClearTracks();
        if (Data.Always is { } always)
            Loop(always, Background);
        if (Data.Opening is var (clip, loop))
            Play(clip, loop);
    }

    protected internal override void Update()
    {
        foreach (var track in tracks)
            track.Advance(World.Time.Delta);
        Pose();
    }

    internal void Pose() => Skeleton.Pose(tracks);

    internal void Begin(TrackEntry entry)
    {
        entry.RaiseStarted();
        Tell(Started, entry);
    }

    internal void Complete(TrackEntry entry)
    {
        entry.IsDone = true;
        // Read first: a listener that the entry's own callback adds is meant for a later clip.
        var listeners = Completed;
        entry.RaiseCompleted();
        Tell(listeners, entry);
    }

    internal void End(TrackEntry entry)
    {
        entry.IsDone = true;
        entry.RaiseEnded();
        Tell(Ended, entry);
    }

    private static void Tell(Action<TrackEntry>? listeners, TrackEntry entry)
    {
        if (entry.Track != Background)
            Log.Guard(listeners, entry);
    }

    private Track TrackAt(int track) => tracks[track - Background];

    private void ClearTracks() => Array.ForEach(tracks, static track => track.Set(null));

    // A missing clip plays as an empty one, so that a flow which waits for it goes on.
    private RigClip ClipNamed(string name)
    {
        if (Data.FindClip(name) is { } clip)
            return clip;

        Log.Error($"Rig '{Data}' has no clip '{name}'");
        return new RigClip(name, 0, []);
    }
}
