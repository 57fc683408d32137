/*
 * Tests the harness's own driver: when a press must fail and what it then reports, how it waits,
 * finds its target and scrolls, and how logged errors fail a test. Each test builds a small scene
 * in a TestWorld, acts through Press, Type or Step, and expects a HarnessException wherever the
 * harness should object.
 */
using Corvane.Engine.Audio;
using Corvane.GridloVantry.Harness;

namespace Vantry.Tests.Driving;

/// <summary>Every journey trusts the harness to fail where a player would be stuck.</summary>
public sealed class DriverTests
{
    /// <summary>
    /// Each row raises one obstacle and leaves the others off, so the reason in the message can
    /// come only from that one.
    /// </summary>
    [Theory]
    [InlineData("hidden", "it is not showing")]
    [InlineData("faded", "it is not showing")]
    [InlineData("away", "it is not showing")]
    [InlineData("disabled", "it is disabled")]
    [InlineData("deaf", "it takes no input")]
    [InlineData("covered", "it is covered by \"Scrim\"")]
    public void APressThatAPlayerCouldNotMakeFailsAndSaysWhy(string state, string reason)
    {
        using var t = new TestWorld();
        var panel = t.Root.Child("Panel", active: state != "hidden").Faded(state == "faded" ? 0 : 1)
            .At(state == "away" ? 3000 : 0, 0);
        panel.TakesInput = state != "deaf";
        // A click that got through would log an error of its own.
        panel.AddButton("Buy", () => Log.Error("Clicked")).Sized(200, 80).Interactable = state != "disabled";
        // Added after the panel and stretched over the window, so it lies on top of the button,
        // but only in the "covered" row is it active.
        t.Root.AddFill("Scrim", Color.Black).Stretch().Blocking().Node.Active = state == "covered";
        t.Root.AddLabel("Title", "Out of coins", TextStyle.Default).Sized(400, 60);
        // This line and the label above are there to be found in the failure message, which should
        // show what was on screen and what was logged last.
        Log.Info("The last words");

        var failure = Assert.Throws<HarnessException>(() => t.Press("Buy", seconds: 1)).Message;

        Assert.All([reason, "\"Out of coins\"", "The last words"], part => Assert.Contains(part, failure));
    }

    [Fact]
    public void APressWaitsForItsTurnFollowsItsPathAndScrolls()
    {
        using var t = new TestWorld();
        var pressed = new List<int>();
        var list = t.Root.AddScrollView("List").Sized(400, 300).AsList();
        foreach (var row in Enumerable.Range(0, 30))
            list.Content.Child($"Row{row}").Sized(400, 100)
                .Child("Inner").AddButton("Play", () => pressed.Add(row)).Sized(200, 80);
        // Covers the whole window for two seconds, so the first press succeeds only by waiting
        // until the scrim is gone.
        var scrim = t.Root.AddFill("Scrim", Color.Black).Stretch().Blocking().Node;
        Tween.Delay(scrim, 2).Then(scrim.Destroy);
        var field = t.Root.AddTextField("Name", TextStyle.Default).Sized(400, 80).At(0, 400);
        field.Text = "Old";

        // Rows are 100 high in a list of 300, so row 25 begins at 2500, far out of view; the next
        // press has to scroll back up.
        t.Press("List/Row25/Play");
        // Every row has a "Play", so the path picks the row. It may leave out nodes in between,
        // here "List" and "Inner".
        t.Press("Row1/Play");
        // The field held "Old", so the final check also shows that typing replaces the text
        // instead of adding to it.
        t.Type("Name", "New");

        Assert.Equal([25, 1], pressed);
        Assert.Equal("New", field.Text);
    }

    [Theory]
    [InlineData("sound", "no-such-sound")]
    [InlineData("clip", "NoSuchClip")]
    public void AMissingSoundOrClipFailsTheTestAsAPictureDoes(string kind, string name)
    {
        using var t = new TestWorld();
        var rig = t.Root.AddRig("Rig", RigData.Empty);

        // Posted to the world, so the lookup happens inside a frame and its failure comes out of
        // Step.
        t.World.Post(() => _ = kind == "sound" ? Sounds.Get(name) : (object)rig.Play(name));

        Assert.Contains(name, Assert.Throws<HarnessException>(() => t.Step()).Message);
    }

    [Fact]
    public void AnErrorFailsTheTestUnlessExpectedAndAnExpectedOneMustCome()
    {
        using (var t = new TestWorld())
        {
            t.ExpectError("foreseen");
            t.World.Post(() => Log.Error("A foreseen error"));
            t.Step();
            t.World.Post(() => Art.Get("no/such-picture"));
            Assert.Contains("no/such-picture", Assert.Throws<HarnessException>(() => t.Step()).Message);
        }

        // No frame follows this error, so Dispose is the last chance to report it. Dispose is what
        // is being tested here, hence no using.
        var late = new TestWorld();
        Log.Error("After the last frame");
        Assert.Throws<HarnessException>(late.Dispose);

        var quiet = new TestWorld();
        quiet.ExpectError("never logged");
        Assert.Throws<HarnessException>(quiet.Dispose);
    }
}
