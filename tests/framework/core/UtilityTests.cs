/*
 * Checks small framework helpers: singleton components, routines that run on nodes of their own,
 * and a timer. The singleton and routine tests need a TestWorld, which holds the nodes and is
 * moved on with Step and Advance; the timer test needs none. Lonely and Asker are bare components
 * that exist to exercise SingletonComponent.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Core;

namespace Vantry.Tests.Framework.Core;

public sealed class UtilityTests
{
    [Fact]
    public void A_singleton_is_made_on_demand_outlives_scenes_and_repels_duplicates()
    {
        using var t = new TestWorld();
        var first = Lonely.Instance;
        var duplicate = new Node("Duplicate").Add<Lonely>();
        t.Step();
        Assert.True(duplicate.Node.IsDestroyed);

        t.World.Scenes.Add("Next", _ => { });
        t.World.Scenes.Load(0);
        t.Step();
        Assert.Same(first, Lonely.Instance);
        Assert.Same(first.Node, t.Root.Find("Lonely"));
    }

    [Fact]
    public void A_singleton_asked_for_before_it_wakes_is_found_and_kept()
    {
        using var t = new TestWorld();
        // The scene starts inactive so that nothing wakes while the tree is being built. Once it
        // is active, the parent's Asker wakes before the child's Lonely, so Instance has to find a
        // component that is not yet awake instead of making another.
        var scene = new Node("Scene", active: false);
        var asker = scene.Add<Asker>();
        var placed = scene.Child("Placed").Add<Lonely>();

        scene.Active = true;
        t.Step();

        Assert.Same(placed, asker.Found);
        Assert.False(placed.IsDestroyed);
    }

    [Fact]
    public void A_routine_runners_node_goes_when_the_routine_ends_or_throws()
    {
        using var t = new TestWorld();
        t.ExpectError("boom");
        static IEnumerator Work(bool fail)
        {
            yield return Wait.Seconds(1);
            if (fail)
                throw new IOException("boom");
        }

        var before = t.Root.Children.Count;
        // Both routines wait one second: at 0.9 they are running, and by 1.1 one has ended and the
        // other has thrown.
        Routine[] routines = [RoutineRunner.StartRoutine(Work(false)), RoutineRunner.StartRoutine(Work(true))];
        t.Advance(0.9);
        Assert.All(routines, routine => Assert.True(routine.IsRunning));

        t.Advance(0.2);
        Assert.Equal(before, t.Root.Children.Count);
    }

    [Fact]
    public void A_timer_calls_its_handlers_in_order_and_removes_the_first_equal_one()
    {
        using var timer = new Tarrow.Core.Timer(250);
        var fired = new DateTime(2030, 1, 2);
        var calls = new List<(string, DateTime)>();
        ElapsedEventHandler a = (_, e) => calls.Add(("A", e.SignalTime));
        timer.Elapsed += a;
        timer.Elapsed += (_, e) => calls.Add(("B", e.SignalTime));
        timer.Elapsed += a;
        // The handlers are A, B, A at this point. Removing the first A leaves B, A, whereas an
        // ordinary .NET event would drop the last one and leave A, B.
        timer.Elapsed -= a;

        // Raised by hand, so the test does not wait for the interval and knows the signal time.
        timer.WrapEvent(timer, new System.Timers.ElapsedEventArgs(fired));

        Assert.Equal([("B", fired), ("A", fired)], calls);
    }

    private sealed class Lonely : SingletonComponent<Lonely>;

    private sealed class Asker : Component
    {
        public Lonely? Found { get; private set; }

        protected override void Awake() => Found = Lonely.Instance;
    }
}
