using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby.Loading;

namespace Vantry.Tests.App.Lobby;

public sealed class DialogRehearsalTests
{
    [Fact]
    public void TheRehearsalBringsInOnePieceAFrameUnseenAndEndsOnceAllHaveRested()
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(1920, 1080);
        t.World.Root.AddFill("Screen", Color.White).Stretch();
        DialogRehearsal.Stage();
        var stage = t.World.State<Rehearsal>().Stage!;
        Assert.NotNull(stage);
        Assert.DoesNotContain(stage.Children, piece => piece.Active);

        t.Step();
        Assert.Single(stage.Children, piece => piece.Active);
        t.Step(stage.Children.Count);
        Assert.All(stage.Children, piece => Assert.True(piece.Active));

        // The frame shows the scene alone: what the stage draws is left out.
        using (var shown = Renderer.Capture(t.World))
        {
            stage.Active = false;
            using var without = Renderer.Capture(t.World);
            Assert.Equal(without.Bytes, shown.Bytes);
            stage.Active = true;
        }

        t.Step(31);
        Assert.Null(t.World.State<Rehearsal>().Stage);
        Assert.True(stage.IsDestroyed);
    }
}
