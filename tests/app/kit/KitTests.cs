using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Kit;

namespace Vantry.Tests.App.Kit;

public sealed class KitTests
{
    [Theory]
    [InlineData(999, "999", "999", "999th")]
    [InlineData(1_001, "1,001", "1K", "1,001st")]
    [InlineData(12_512, "12,512", "12.5K", "12,512th")]
    [InlineData(999_922, "999,922", "999K", "999,922nd")]
    [InlineData(1_289_503, "1,289,503", "1.28M", "1,289,503rd")]
    public void Numbers_are_grouped_and_never_rounded_up(long value, string number, string compact, string ordinal) =>
        Assert.Equal((number, compact, ordinal), (Format.Number(value), Format.Compact(value), Format.Ordinal(value)));

    [Theory]
    [InlineData(-200_000, "00:00:00")]
    [InlineData(86_399.9, "23:59:59")]
    [InlineData(187_929, "2d 04:12:09")]
    public void A_countdown_shows_days_only_when_there_are_some(double seconds, string text) =>
        Assert.Equal(text, Format.Countdown(TimeSpan.FromSeconds(seconds)));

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

    [Fact]
    public void Tabs_announce_only_the_players_change_of_tab()
    {
        using var t = new TestWorld();
        var (tabs, picks) = (t.Root.AddTabs("Tabs", "A", "B", "C"), new List<int>());
        tabs.Picked += picks.Add;
        t.Step();

        tabs.Selected = 1;
        t.Press("B");
        t.Press("C");

        Assert.Equal([2], picks);
        Assert.Equal([Tone.Dim, Tone.Dim, Tone.Pink], tabs.Tabs.Select(tab => tab.Tone));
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
