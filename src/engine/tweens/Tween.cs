namespace Corvane.Engine.Tweens;

/// <summary>A change over game time. It goes on while its node is hidden and ends when the node is destroyed.</summary>
public sealed class Tween : IWaitable
{
    private readonly float duration;
    private Func<Action<float>?>? begin;
    private Action<float>? apply;
    private Action? completed;
    private Ease ease = Ease.OutQuad;
    private double elapsed;
    private int passes = 1;
    private bool backAndForth;

    /// <param name="begin">Reads the starting values when the delay is over, and returns what applies the progress.</param>
    internal Tween(Node owner, string? property, float duration, Func<Action<float>?> begin)
    {
        (Owner, Property, this.duration, this.begin) = (owner, property, duration, begin);
        owner.World.Tweens.Add(this);
    }

    public bool IsRunning { get => field && !Owner.IsDestroyed; private set; } = true;

    public bool IsDone => !IsRunning;

    internal Node Owner { get; }

    /// <summary>What it changes, if a newer tween of the same thing should take over from it.</summary>
    internal string? Property { get; }

    internal bool HasBegun => begin is null;

    /// <summary>Made since the last frame, and without a delay.</summary>
    internal bool IsFresh => IsRunning && !HasBegun && elapsed == 0;

    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, null, seconds, () => t => set(float.Lerp(from, to, t)));

    public static Tween Delay(Node owner, float seconds) => new(owner, null, seconds, static () => null);

    /// <summary>Sets the curve; <see cref="Ease.OutQuad"/> unless this is called.</summary>
    public Tween With(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween After(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <summary>Plays it <paramref name="times"/> times, or for ever; a yoyo runs every other pass backwards.</summary>
    public Tween Loop(int times = int.MaxValue, bool yoyo = false)
    {
        (passes, backAndForth) = (times, yoyo);
        return this;
    }

    /// <summary>Adds a call for when it completes. A tween that is killed or replaced does not complete.</summary>
    public Tween Then(Action call)
    {
        completed += call;
        return this;
    }

    public void Kill() => IsRunning = false;

    internal void Advance(float delta)
    {
        elapsed += delta;
        if (elapsed < 0)
            return;

        try
        {
            if (begin is not null)
            {
                Owner.World.Tweens.KillRivalsOf(this);
                (apply, begin) = (begin(), null);
            }

            Pose();
        }
        catch (Exception exception)
        {
            Kill();
            Log.Exception(exception);
        }
    }

    private void Pose()
    {
        var played = duration > 0 ? Math.Min(elapsed / duration + 1e-5, passes) : passes;
        var pass = Math.Min((int)played, passes - 1);
        var t = (float)(played - pass);
        apply?.Invoke(ease.Apply(backAndForth && pass % 2 == 1 ? 1 - t : t));
        if (played < passes || !IsRunning)
            return;

        IsRunning = false;
        completed?.Invoke();
    }
}
