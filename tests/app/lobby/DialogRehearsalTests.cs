using Corvane.Engine.Rigs;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby.Loading;

namespace Vantry.Tests.App.Lobby;

public sealed class DialogRehearsalTests
{
    [Fact]
    public void TheRehearsalBringsInOnePartThatDrawsAFrameUnseenAndEndsSoonAfterTheLastHasRested()
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1920, 1080);
        t.World.Root.AddFill("Screen", Color.White).Stretch();
        DialogRehearsal.Stage();
        var stage = t.World.State<Rehearsal>().Stage!;
        var rehearsal = stage.Components.OfType<DialogRehearsal>().Single();
        var drawing = Drawing(stage).ToList();
        Assert.DoesNotContain(drawing, part => part.ActiveInHierarchy);

        // Each frame adds one more way of drawing, and the parts come in the order that a frame draws them.
        var parts = new List<Node>();
        for (var frame = 1; frame <= rehearsal.Parts; frame++)
        {
            t.Step();
            var shown = drawing.Where(part => part.ActiveInHierarchy).ToList();
            Assert.Equal(parts, shown.Take(frame - 1));
            parts.Add(Assert.Single(shown.Skip(frame - 1)));
        }

        // What the views built here keep hidden stays hidden.
        Assert.Contains(drawing, part => !part.ActiveInHierarchy);

        // The frame shows the scene alone: what the stage draws is left out.
        using (var shown = Renderer.Capture(t.World))
        {
            stage.Active = false;
            using var without = Renderer.Capture(t.World);
            Assert.Equal(without.Bytes, shown.Bytes);
            stage.Active = true;
        }

        // What came in last is drawn at rest, on whole pixels, before the end: from its second frame without moving, once its
        // piece has popped in, which takes at most 0.36 s.
        t.Step(2);
        Assert.Same(stage, t.World.State<Rehearsal>().Stage);
        t.Advance(0.36);
        t.Step(3);
        Assert.Null(t.World.State<Rehearsal>().Stage);
        Assert.True(stage.IsDestroyed);
    }

    [Fact]
    public void BehindTheLoadingScreenAPartComesInOnlyAfterAShortFrame()
    {
        using var t = new TestWorld();
        var (screen, parts) = StagedBehindAScreen(t);
        int Shown() => parts.Count(part => part.ActiveInHierarchy);

        t.Step();
        Assert.Equal(1, Shown());

        // A long frame leaves no room for a new way of drawing in the next; a short one does.
        t.Skip(TimeSpan.FromMilliseconds(100));
        Assert.Equal(1, Shown());
        t.Step();
        Assert.Equal(2, Shown());

        // Once the loading screen has gone, one comes in each frame, however long.
        screen.Active = false;
        t.Skip(TimeSpan.FromMilliseconds(100));
        Assert.Equal(3, Shown());
    }

    // After each drawing of the stage before a frame, another part comes in to be drawn at once, if the driver readied nothing
    // new for that drawing, the frame has room for one more like it, and behind the loading screen the frame before was short.
    [Theory]
    // What the stage's drawing took is not counted in the frame before, and counts toward the room left in this one.
    [InlineData(false, 17, 0, 2, true)]
    [InlineData(false, 17, 0, 12, false)]
    [InlineData(false, 30, 0, 8, true)]
    [InlineData(false, 35, 0, 8, false)]
    [InlineData(true, 17, 0, 2, true)]
    [InlineData(true, 30, 0, 2, false)]
    [InlineData(true, 30, 12, 2, true)]
    [InlineData(false, 17, 12, 6, false)]
    public void AfterADrawingForWhichTheDriverReadiedNothingNewAnotherPartComesInIfTheFrameHasRoom(
        bool behindTheScreen, int frameMs, int spentMs, int drawingMs, bool bringsOne)
    {
        using var t = new TestWorld();
        var (screen, parts) = StagedBehindAScreen(t);
        int Shown() => parts.Count(part => part.ActiveInHierarchy);
        screen.Active = behindTheScreen;
        t.Step();
        t.World.State<Rehearsal>().Spent = TimeSpan.FromMilliseconds(spentMs);
        t.Skip(TimeSpan.FromMilliseconds(frameMs));

        var shown = Shown();
        Assert.Equal(bringsOne, t.World.State<Rehearsal>().Again!(TimeSpan.FromMilliseconds(drawingMs)));
        Assert.Equal(shown + (bringsOne ? 1 : 0), Shown());
        Assert.Equal(parts.Take(Shown()), parts.Where(part => part.ActiveInHierarchy));
    }

    [Fact]
    public void APressOnTheRehearsalsButtonsReachesTheSceneBelow()
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1920, 1080);
        var presses = 0;
        t.World.Root.AddButton("Screen", () => presses++).Stretch();
        DialogRehearsal.Stage();
        var stage = t.World.State<Rehearsal>().Stage!;
        t.Step(stage.Components.OfType<DialogRehearsal>().Single().Parts);

        var buttons = stage.SelfAndDescendants().Where(node => node.Get<Button>() is not null && node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(buttons);

        // Nor does a search for what shows find them.
        Assert.False(t.Shows(buttons[0].Name));
        foreach (var button in buttons)
            t.PressAt(button.WorldRect.Center);
        Assert.Equal(buttons.Count, presses);
    }

    [Fact]
    public void StagedAgainTheRehearsalTakesThePlaceOfTheEarlierStageAndEachFreesItsOwnPictureAsItGoes()
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1920, 1080);
        DialogRehearsal.Stage();
        var first = t.World.State<Rehearsal>().Stage!;
        DialogRehearsal.Stage();
        var second = t.World.State<Rehearsal>().Stage!;
        var (earlier, later) = (Avatar(first), Avatar(second));

        // Out of the frame at once, since it is no longer left out of it.
        Assert.NotSame(first, second);
        Assert.False(first.Active);
        t.Step();
        Assert.True(first.IsDestroyed);
        Assert.Null(earlier.GetTexture(earlier.Size, 1));
        var pixels = later.GetTexture(later.Size, 1)!.Value.Image;

        t.Step(second.Components.OfType<DialogRehearsal>().Single().Parts);
        t.Advance(0.36);
        t.Step(3);
        Assert.True(second.IsDestroyed);
        Assert.Null(later.GetTexture(later.Size, 1));
        Assert.Equal(IntPtr.Zero, pixels.Handle);
    }

    private static Sprite Avatar(Node stage) => stage.SelfAndDescendants().Single(node => node.Name == "Picture").Get<Image>()!.Sprite!;

    // The parts that draw, in the order a frame draws them; a rig is one, as it shows its own bones.
    // A rehearsal set up behind a loading screen, and its parts that draw, in the order a frame walks them.
    private static (Node Screen, List<Node> Parts) StagedBehindAScreen(TestWorld t)
    {
        t.World.Screen.Resize(1920, 1080);
        var screen = t.World.Root.AddFill("LoadingScreen", Color.White).Stretch().Node;
        DialogRehearsal.Stage(screen);
        return (screen, Drawing(t.World.State<Rehearsal>().Stage!).ToList());
    }

    private static IEnumerable<Node> Drawing(Node node)
    {
        foreach (var child in node.Children)
        {
            var isRig = child.Components.Any(component => component is Rig);
            if (isRig || child.Components.Any(component => component is Graphic))
                yield return child;
            if (isRig)
                continue;
            foreach (var below in Drawing(child))
                yield return below;
        }
    }
}
