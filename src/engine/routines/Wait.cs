namespace Corvane.Engine.Routines;

/// <summary>Something a routine can yield to wait for; asked once a frame.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>
/// What a routine yields. It may also yield null for the next frame, another iterator to run it in place, a
/// <see cref="Task"/>, or any <see cref="IWaitable"/> such as a routine or a tween.
/// </summary>
public static class Wait
{
    public static readonly object EndOfFrame = new();

    public static object Seconds(double seconds) => new Duration(seconds, IsRealTime: false);

    public static object RealSeconds(double seconds) => new Duration(seconds, IsRealTime: true);

    /// <summary>Waits for the first later frame in which <paramref name="condition"/> holds.</summary>
    public static IWaitable Until(Func<bool> condition) => new Condition(condition, true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, false);

    internal sealed record Duration(double Seconds, bool IsRealTime);

    private sealed class Condition(Func<bool> test, bool wanted) : IWaitable
    {
        public bool IsDone => test() == wanted;
    }
}
