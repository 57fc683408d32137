/*
 * Tests how routines, waits, tweens and background tasks are scheduled. Most tests start routines
 * on a shared Host component, move the world on by frames or seconds and compare the order of the
 * notes left behind. NoteAfter leaves a note once its wait is over, and Holder shows whether
 * clean-up ran when a routine was cut short.
 */
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Engine;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> notes = [];
    private readonly Host host;

    public RoutineTests() => host = new Node("Host").Add<Host>();

    public void Dispose() => t.Dispose();

    [Fact]
    public void RunsAtOnceToItsFirstWaitAndNestsWithoutLosingFrames()
    {
        IEnumerator Outer()
        {
            notes.Add("begun");
            yield return NoteAfter(null, "nested");
            // The first frame ends the nested wait and carries straight on to this line; the
            // second ends the started routine and Outer with it. A frame lost at either hand-over
            // would leave "ended" out after two steps.
            yield return host.StartRoutine(NoteAfter(null, "started"));
            notes.Add("ended");
        }

        var routine = host.StartRoutine(Outer());
        Assert.Equal(["begun"], notes);
        t.Step(2);
        Assert.Equal(["begun", "nested", "started", "ended"], notes);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ResumesByDeadlineThenInStartOrderAndAtTheFrameEndLast()
    {
        // Started in nearly the reverse of the expected order. Both 5 and 10 ms fall within one
        // frame of about 16.7 ms, so a single step ends all the waits, and the deadline decides
        // before the order of starting.
        host.StartRoutine(NoteAfter(Wait.EndOfFrame, "frame end"));
        host.StartRoutine(NoteAfter(Wait.Seconds(0.010), "first equal"));
        host.StartRoutine(NoteAfter(Wait.Seconds(0.010), "second equal"));
        host.StartRoutine(NoteAfter(Wait.Seconds(0.005), "earliest"));
        t.Step();
        Assert.Equal(["earliest", "first equal", "second equal", "frame end"], notes);
    }

    [Fact]
    public void ALongFrameIsCappedInGameTimeButNotInRealTime()
    {
        host.StartRoutine(NoteAfter(Wait.Seconds(1), "game"));
        host.StartRoutine(NoteAfter(Wait.RealSeconds(1), "real"));
        // One frame that is a minute long: the real second is over, while the capped game time
        // falls short of one.
        t.Skip(TimeSpan.FromMinutes(1));
        Assert.Equal(["real"], notes);
    }

    [Fact]
    public void HidingEndsRoutinesAndRunsTheirCleanUpButTweensGoOn()
    {
        host.StartRoutine(Holder());
        host.Node.MoveTo(new(100, 0), 0.2f);
        host.Node.Active = false;
        // A routine started on a hidden host never enters its body; otherwise "released" would be
        // noted twice.
        Assert.False(host.StartRoutine(Holder()).IsRunning);
        host.Node.Active = true;
        // Long enough for the 0.1 s wait and the 0.2 s move. "resumed" stays out, so showing the
        // node again does not revive the routine.
        t.Advance(0.3);
        Assert.Equal(["released"], notes);
        Assert.Equal(100, host.Node.X);
    }

    [Fact]
    public void DestroyingTheObjectEndsItsRoutinesAtTheFrameEnd()
    {
        host.StartRoutine(Holder());
        host.Node.Destroy();
        Assert.Empty(notes);
        t.Advance(0.3);
        Assert.Equal(["released"], notes);
    }

    [Fact]
    public void AConditionIsAskedFromTheNextFrameAndARoutineThatNeverWaitsIsOverAtOnce()
    {
        var open = false;
        host.StartRoutine(NoteAfter(Wait.Until(() => open), "opened"));
        host.StartRoutine(NoteAfter(Wait.While(() => !open), "while"));
        Routine? handle = null;
        IEnumerator Quick()
        {
            // StartRoutine runs the body before it returns, so the variable is still null here.
            notes.Add(handle is null ? "before its handle" : "after its handle");
            yield break;
        }

        handle = host.StartRoutine(Quick());
        Assert.False(handle.IsRunning);
        // Opened after both routines began to wait, so the condition is first met in the next
        // frame.
        open = true;
        Assert.Equal(["before its handle"], notes);
        t.Step();
        Assert.Equal(["before its handle", "opened", "while"], notes);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndReleasesItsWaiterWhileTheOthersGoOn()
    {
        t.ExpectError("jammed");
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("jammed");
        }

        var failing = host.StartRoutine(Failing());
        // Waits for the routine that fails and resumes in the same frame, ahead of the neighbour,
        // which was started later.
        host.StartRoutine(NoteAfter(failing, "waiter"));
        host.StartRoutine(NoteAfter(null, "neighbour"));
        t.Step();

        Assert.Equal(["waiter", "neighbour"], notes);
        Assert.False(failing.IsRunning);
    }

    [Fact]
    public void ANewerTweenTakesOverWithoutCompletingTheOlder()
    {
        host.Node.FadeTo(0, 1).Then(() => notes.Add("older"));
        t.Advance(0.2);
        host.Node.FadeTo(0.9f, 0.2f).Then(() => notes.Add("newer"));
        // The older tween would have completed after 1 s in all, so its callback would show here
        // if it were still running.
        t.Advance(1);
        Assert.Equal(["newer"], notes);
        Assert.Equal(0.9f, host.Node.Alpha, 0.001f);
    }

    [Fact]
    public void AReplacedTweenTakesNoLastStep()
    {
        host.Node.FadeTo(0, 0.21f).Then(() => notes.Add("older"));
        // Twelve frames make 0.2 s, so the older tween, due at 0.21 s, would finish in the very
        // next one and set the alpha to 0. The range below would catch that.
        t.Advance(0.2);

        host.Node.Faded(1).FadeTo(0.9f, 1);
        t.Step(3);

        Assert.Empty(notes);
        Assert.InRange(host.Node.Alpha, 0.9f, 1);
    }

    [Fact]
    public void AStoppedRoutineReleasesItsWaiterOnlyOnce()
    {
        var inner = host.StartRoutine(NoteAfter(Wait.Seconds(0.2), "inner"));
        var middle = host.StartRoutine(NoteAfter(inner, "middle"));
        IEnumerator Outer()
        {
            yield return NoteAfter(middle, "released");
            yield return NoteAfter(Wait.Seconds(10), "too early");
        }

        host.StartRoutine(Outer());
        // Stopping middle releases Outer, which goes on to a wait of 10 s. When inner ends at 0.2
        // s, it must not wake Outer a second time through the stopped middle, or "too early" would
        // be noted.
        middle.Stop();
        t.Advance(1);

        Assert.Equal(["released", "inner"], notes);
    }

    [Fact]
    public void WhatIsAddedToADestroyedNodeDiesWithItsTweens()
    {
        host.Node.Destroy();
        // Destruction happens at the end of this frame, so the child below is added to a node that
        // is already gone.
        t.Step();

        var pulse = host.Node.Child("Late").ScaleTo(2, 1).Loop();
        t.Step();

        Assert.False(pulse.IsRunning);
    }

    [Fact]
    public void AFailedTaskIsLoggedWhetherARoutineWaitsForItOrNobody()
    {
        t.ExpectError("waited for");
        t.ExpectError("forgotten");

        // The task's failure is logged and the routine goes on, as it does after any other wait.
        host.StartRoutine(NoteAfter(Task.FromException(new IOException("waited for")), "went on"));
        Task.FromException(new IOException("forgotten")).Forget();
        t.Step();

        Assert.Equal(["went on"], notes);
    }

    [Fact]
    public void BackgroundWorkCarriesItsWorldAndAwaitComesBackToTheMainThread()
    {
        // The first half is read on a background thread and shows that the world went along; the
        // second is read after the await and gives the thread the method resumed on.
        async Task<(World, int)> Work() => (await t.World.Run(() => World.Current), Environment.CurrentManagedThreadId);

        Assert.Equal((t.World, Environment.CurrentManagedThreadId), t.Await(Work()));
    }

    /// <summary>Holds something until it is resumed, and lets go of it however it ends.</summary>
    private IEnumerator Holder()
    {
        // Ending a routine early disposes its iterator, and that runs the finally block of one
        // that has begun. A full run notes "resumed" first; one cut short notes only "released".
        try
        {
            yield return NoteAfter(Wait.Seconds(0.1), "resumed");
        }
        finally
        {
            notes.Add("released");
        }
    }

    /// <summary>
    /// The wait may be null for one frame, a Wait, another routine or a task.
    /// </summary>
    private IEnumerator NoteAfter(object? wait, string note)
    {
        yield return wait;
        notes.Add(note);
    }

    private sealed class Host : Component;
}
