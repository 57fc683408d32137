/*
 * Checks that a framed dialog larger than the window is scaled down until its frame, title and
 * close button all lie within the screen.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;

namespace Vantry.Tests.App.Kit;

public sealed class KitTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void A_frame_too_big_for_the_window_shrinks_until_its_title_and_close_button_show(int width, int height)
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(width, height);
        var view = new HugeView(t.Root.Child("Dialog").Stretch());
        // The rectangles are read only after a step, which gives the layout a frame to settle.
        t.Step();

        var screen = t.World.Screen.Bounds;
        Assert.All(
            [view.Window!.WorldRect, view.Title.Node.WorldRect, view.CloseButton!.Node.WorldRect],
            part => Assert.True(screen.Contains(part.Min) && screen.Contains(part.Max), $"{part} leaves the screen"));
    }

    /// <summary>
    /// By its numbers the frame exceeds the first window both ways but the second only in height,
    /// so each direction has to be able to limit the size.
    /// </summary>
    private sealed class HugeView(Node root) : FramedDialogView(root, "Huge", 2200, 1300);
}
