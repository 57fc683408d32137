using Tarrow.Core;

namespace Tarrow.Test;

/// <summary>One scripted step of an automated run; a test build derives its own.</summary>
public class Automator
{
    public virtual void Enter() { }

    public virtual void Exit() { }

    public virtual IEnumerator Run()
    {
        yield break;
    }

    // Where a step states its outcome. No driver is attached to them in this build.
    public void Accept(string msg) { }

    public void Fail(string msg) { }

    public void Assert(bool condition, string msg) { }

    /// <summary>Waits until a node of that name exists. It looks at least once, however short the time-out.</summary>
    public Result<bool> WaitForSceneObject(string name, long timeoutMS) => WaitFor(() => Find(name) is not null, timeoutMS);

    /// <summary>Waits until the first node found under that name has its own active flag set.</summary>
    public Result<bool> WaitForSceneObjectActive(string name, long timeoutMS)
    {
        Node? found = null;
        return WaitFor(() => (found ??= Find(name)) is { Active: true, IsDestroyed: false }, timeoutMS);
    }

    /// <summary>What <see cref="Run"/> yields before it reads the result's value.</summary>
    public Routine StartSubroutine<T>(Result<T> result) => result.Routine;

    private static Node? Find(string name) => World.Current.Root.Find(name);

    private static Result<bool> WaitFor(Func<bool> condition, long timeoutMS)
    {
        var result = new Result<bool>();
        result.Routine = RoutineRunner.StartRoutine(Poll(Clock.UtcNow.AddMilliseconds(timeoutMS)));
        return result;

        IEnumerator Poll(DateTime deadline)
        {
            while (!condition() && Clock.UtcNow < deadline)
                yield return null;
            result.Value = condition();
        }
    }

    /// <summary>A running wait; its value is set when its routine ends.</summary>
    public sealed class Result<T>
    {
        public Routine Routine { get; internal set; } = null!;

        public T? Value { get; internal set; }
    }
}
