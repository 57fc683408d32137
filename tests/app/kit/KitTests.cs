using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;

namespace Vantry.Tests.App.Kit;

public sealed class KitTests
{
    [Fact]
    public void A_count_ends_on_the_exact_amount_unless_another_is_set()
    {
        using var t = new TestWorld();
        var (counted, overruled) = (t.Root.AddCoinAmount("Counted", 7), t.Root.AddCoinAmount("Overruled"));

        counted.CountTo(9_007_199_254_740_993);
        overruled.CountTo(1000);
        t.Advance(0.5);
        overruled.Value = 5;
        t.Advance(1);

        Assert.Equal(("9,007,199,254,740,993", "5"), (t.TextOf("Counted"), t.TextOf("Overruled")));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void A_frame_too_big_for_the_window_shrinks_until_its_title_and_close_button_show(int width, int height)
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(width, height);
        var view = new HugeView(t.Root.Child("Dialog").Stretch());
        t.Step();

        var screen = t.World.Screen.Bounds;
        Assert.All(
            [view.Window!.WorldRect, view.Title.Node.WorldRect, view.CloseButton!.Node.WorldRect],
            part => Assert.True(screen.Contains(part.Min) && screen.Contains(part.Max), $"{part} leaves the screen"));
    }

    private sealed class HugeView(Node root) : FramedDialogView(root, "Huge", 2200, 1300);
}
