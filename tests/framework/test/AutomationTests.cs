/*
 * Checks the automation runner, the waits an Automator offers, and the log line that gives a
 * button's position. Time moves only when a test advances the world, so timeouts in milliseconds
 * can be checked against exact steps in seconds.
 */
using Corvane.GridloVantry.Harness;
using Tarrow.Core;
using Tarrow.Test;

namespace Vantry.Tests.Framework.Test;

public sealed class AutomationTests
{
    [Fact]
    public void Steps_run_one_after_another_and_can_wait_for_a_node()
    {
        using var t = new TestWorld();
        var story = new List<string>();
        new Node("Driver").Add<Automation>().RunAutomators([new Seeker("Late", story), new Seeker("Never", story)]);
        t.Advance(0.5);
        Assert.Equal(["enter Late"], story);

        t.Root.Child("Late");
        // Late is found soon after 0.5 s, and only then does Never start its own 1000 ms. At 1.4 s
        // it has waited about 0.9 s; the next 0.2 s takes it past the limit.
        t.Advance(0.9);
        Assert.Equal(["enter Late", "True", "exit", "enter Never"], story);

        t.Advance(0.2);
        Assert.Equal(["False", "exit"], story[4..]);
    }

    [Fact]
    public void A_hidden_node_exists_but_is_not_active_until_it_is_shown()
    {
        using var t = new TestWorld();
        var (step, node) = (new Automator(), new Node("Hidden", active: false));
        // A limit of zero still looks once, and finds the inactive node without any step.
        Assert.True(step.WaitForSceneObject("Hidden", 0).Value);

        var (hasty, patient) = (step.WaitForSceneObjectActive("Hidden", 100), step.WaitForSceneObjectActive("Hidden", 5000));
        // After 200 ms the 100 ms wait has failed for good; the node shown afterwards satisfies
        // only the longer one.
        t.Advance(0.2);
        node.Active = true;
        t.Step();

        Assert.Equal((false, true), (hasty.Value, patient.Value));
    }

    /// <summary>
    /// Measured from the top, y is 1080 - 50.2 = 1029.8, and the fractions are cut, not rounded:
    /// 1029 and 100.
    /// </summary>
    [Theory]
    [InlineData(false, "Automation[e=button&name=FTUENext&x=100&y=1029&screenwidth=1920]")]
    [InlineData(true, "")]
    public void Button_positions_are_logged_from_the_top_outside_production(bool production, string line)
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1920, 1080);
        new Node("Tarrow").Add<TarrowManager>().Config = new() { IsProductionEnvironment = production };

        Corvane.GridloVantry.Automation.LogButtonPosition(new Node("Next") { WorldPosition = new(100.7f, 50.2f) }, "FTUENext");

        Assert.Equal(line, string.Concat(t.Logs.Select(entry => entry.Message)));
    }

    private sealed class Seeker(string name, List<string> story) : Automator
    {
        public override void Enter() => story.Add($"enter {name}");

        public override void Exit() => story.Add("exit");

        public override IEnumerator Run()
        {
            var wait = WaitForSceneObject(name, 1000);
            yield return StartSubroutine(wait);
            story.Add($"{wait.Value}");
        }
    }
}
