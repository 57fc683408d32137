/*
 * Checks the event bus: who is called and in what order, how listeners leave, what exceptions and
 * nested raises do, and that event classes name their type. Listeners made by Note add their
 * letter to calls. Raise clears that list, triggers a LevelUpEvent of rank 7 and returns what was
 * heard as one string, so "ABC" shows both the listeners and their order. The bus belongs to the
 * current run, so each test that raises events makes a TestWorld first.
 */
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Tarrow.Events;

namespace Vantry.Tests.Framework.Events;

public sealed class EventDispatcherTests
{
    private const string LevelUp = "LEVEL_UP";

    private readonly List<string> calls = [];

    [Fact]
    public void A_raise_calls_those_who_listened_when_it_began()
    {
        using var t = new TestWorld();
        Callback c = Note("C"), d = Note("D");
        // Changes the list from inside a raise: A and C leave and D joins.
        void A(IEvent _)
        {
            calls.Add("A");
            EventDispatcher.RemoveListener(LevelUp, A);
            EventDispatcher.RemoveListener(LevelUp, c);
            EventDispatcher.AddListener(LevelUp, d);
        }

        foreach (var listener in new[] { A, Note("B"), c })
            EventDispatcher.AddListener(LevelUp, listener);

        // The first raise keeps to the list as it stood at its start, so C still runs and D does
        // not; the second finds B and D.
        Assert.Equal("ABC", Raise());
        Assert.Equal("BD", Raise());
    }

    [Fact]
    public void A_listener_added_twice_is_removed_from_the_end_one_at_a_time()
    {
        using var t = new TestWorld();
        var a = Note("A");
        foreach (var listener in new[] { a, Note("B"), a })
            EventDispatcher.AddListener(LevelUp, listener);
        Assert.Equal("ABA", Raise());
        // Note returns a delegate with its own captured name, so this one is not equal to the
        // registered one.
        Assert.False(EventDispatcher.HasListener(LevelUp, Note("A")));

        // The enum member and the string lead to the same listeners. Of A, B, A the last A goes;
        // removing the first would have given "BA".
        EventDispatcher.RemoveListener(VantryEventType.LEVEL_UP, a);
        Assert.Equal("AB", Raise());
        Assert.True(EventDispatcher.HasListener(LevelUp, a));

        EventDispatcher.RemoveListener(LevelUp, a);
        // Removing a listener from a type that has none does nothing.
        EventDispatcher.RemoveListener("NOBODY_LISTENS", a);
        Assert.False(EventDispatcher.HasListener(LevelUp, a));

        EventDispatcher.RemoveAllListeners();
        Assert.Equal("", Raise());
    }

    [Fact]
    public void A_throwing_listener_ends_the_raise_and_the_raiser_hears_of_it()
    {
        using var t = new TestWorld();
        EventDispatcher.AddListener(LevelUp, Note("A"));
        var thrower = EventDispatcher.Subscribe<LevelUpEvent>(_ => throw new ArithmeticException());
        EventDispatcher.AddListener(LevelUp, Note("C"));

        // The exception comes out of TriggerEvent, and C, which was added after the thrower, is
        // not reached.
        Assert.Throws<ArithmeticException>(Raise);
        Assert.Equal(["A"], calls);

        thrower.Dispose();
        Assert.Equal("AC", Raise());
    }

    [Fact]
    public void A_component_listens_to_its_class_of_event_while_hidden_and_until_destroyed()
    {
        using var t = new TestWorld();
        var owner = new Node("Owner").Add<Bystander>();
        owner.Listen<LevelUpEvent>(e => calls.Add($"rank {e.rank}"));
        owner.Node.Active = false;
        Assert.Equal("rank 7", Raise());

        // Namesake has the same event type but is not a LevelUpEvent, so the typed listener does
        // not hear it.
        EventDispatcher.TriggerEvent(new Namesake());
        Assert.Single(calls);

        owner.Node.Destroy();
        t.Step();
        Assert.Equal("", Raise());
    }

    [Fact]
    public void A_one_shot_listener_runs_once_even_when_raises_nest()
    {
        using var t = new TestWorld();
        var owner = new Node("Owner").Add<Bystander>();
        // This listener raises rank 8 from inside the rank 7 raise, so it has to be removed before
        // it runs or it would call itself without end. The second one hears rank 8 in the nested
        // raise and is already spent when the outer raise reaches it.
        owner.ListenOnce<LevelUpEvent>(() => EventDispatcher.TriggerEvent(new LevelUpEvent(8)));
        owner.ListenOnce<LevelUpEvent>(e => calls.Add($"rank {e.rank}"));

        Assert.Equal("rank 8", Raise());
        Assert.Equal("", Raise());
    }

    [Fact]
    public void Each_run_has_its_own_bus()
    {
        using var t = new TestWorld();
        EventDispatcher.AddListener(LevelUp, Note("A"));
        t.Restart();
        Assert.Equal("", Raise());
    }

    [Fact]
    public void Every_event_class_of_the_app_names_its_type()
    {
        // One class from each layer leads to the assembly whose types are searched.
        Type[] layers = [typeof(BaseEvent), typeof(SaleStartedEvent), typeof(LevelUpEvent)];
        var events = layers.SelectMany(type => type.Assembly.GetTypes()).Where(type => type.IsSubclassOf(typeof(BaseEvent)));

        // Abstract classes are exempt, and an attribute inherited from a base class counts.
        Assert.DoesNotContain(events, type => !type.IsAbstract && !type.IsDefined(typeof(EventAttribute), inherit: true));
        Assert.Equal("STORE_BUY_BUTTON_PRESSED", new ToggleStoreButtonsEvent(true).GetEventType());
    }

    private Callback Note(string name) => _ => calls.Add(name);

    private string Raise()
    {
        calls.Clear();
        EventDispatcher.TriggerEvent(new LevelUpEvent(7));
        return string.Concat(calls);
    }

    private sealed class Bystander : Component;

    [Event(VantryEventType.LEVEL_UP)]
    private sealed class Namesake : BaseEvent;
}
