/*
 * Checks how pointer events reach buttons and toggles. The constructor gives each test a button in
 * the middle of a panel, with a counter as its first click handler. Down, Move, Up and Click from
 * Stage run a step after each event, so tests that need several events in one frame feed Input
 * directly.
 */
namespace Vantry.Tests.Engine.Inputs;

public sealed class InputTests : Stage
{
    private readonly Node panel;
    private readonly Button button;
    private int clicks;

    public InputTests()
    {
        panel = Root.Child("Panel").Sized(600);
        button = panel.AddButton("Buy", () => clicks++).Sized(200, 100);
    }

    /// <summary>
    /// The button is 200 wide and centred, so its edges are at -100 and 100: 90 is on it and 110 is
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 1)]
    [InlineData(0, 110, 0)]
    [InlineData(110, 0, 0)]
    public void A_click_begins_and_ends_on_the_button(float from, float to, int expected)
    {
        Down(from, 0);
        Up(to, 0);
        Assert.Equal(expected, clicks);
    }

    [Theory]
    [InlineData("decoration", 1)]
    [InlineData("scrim", 0)]
    [InlineData("disabled button in front", 0)]
    [InlineData("disabled", 0)]
    [InlineData("group switched off", 0)]
    [InlineData("masked out", 0)]
    [InlineData("turned away", 0)]
    [InlineData("scaled to nothing", 0)]
    public void Only_a_reachable_button_is_clicked_or_shows_the_hand(string obstacle, int expected)
    {
        // The switch is run for its side effects; typing the result as object lets arms that yield
        // nodes, images and booleans stand together.
        object _ = obstacle switch
        {
            "decoration" => Root.AddFill("Glow", Red).Stretch(),
            "scrim" => Root.AddFill("Scrim", Color.Clear).Stretch().Blocking(),
            "disabled button in front" => Root.AddButton("Cover").Stretch().Interactable = false,
            "disabled" => button.Interactable = false,
            "group switched off" => panel.TakesInput = false,
            "masked out" => panel.Sized(170).Masked(Mask.Round),
            "turned away" => panel.Rotated(90),
            _ => panel.Scaled(0),
        };

        // The point is near the button's corner so that the shape cases miss it. It lies about 89
        // from the middle, outside a round mask of radius 85, and a button turned by 90 degrees
        // reaches only 50 to the side.
        Click(80, 40);
        Assert.Equal((expected, expected == 1 ? Cursor.Hand : Cursor.Arrow), (clicks, Input.Cursor));
    }

    [Fact]
    public void A_button_that_switches_itself_off_misses_a_second_click_of_the_same_frame()
    {
        button.Clicked += () => button.Interactable = false;
        for (var i = 0; i < 2; i++)
        {
            // Goes straight to Input because Down and Up would each run a step, and the two clicks
            // would fall in different frames.
            Input.PointerDown(button.Node.WorldPosition);
            Input.PointerUp(button.Node.WorldPosition);
        }

        Test.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_does_not_survive_its_button_being_hidden()
    {
        Down(0, 0);
        panel.Active = false;
        // This step lets input see the panel hidden and drop the press; the panel is back before
        // the pointer comes up.
        Test.Step();
        panel.Active = true;
        Up(0, 0);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_input_goes_on()
    {
        Test.ExpectError("jammed");
        button.Clicked += () => throw new InvalidOperationException("jammed");
        Click(0, 0);
        Click(0, 0);
        // The counter runs before the handler that throws, so both clicks are counted, and the
        // button must not be left pressed.
        Assert.Equal((2, false), (clicks, button.IsPressed));
    }

    [Fact]
    public void A_button_swells_under_the_pointer_and_dips_when_pressed()
    {
        // The fill covers the whole button and is the only ink on the screen, so the width of the
        // ink is the button's.
        button.AddFill("Face", Red).Stretch();
        float WidthAfter(Action act)
        {
            act();
            Test.Advance(0.5);
            return Ink().Width;
        }

        // From 200 wide, hovering gives 1.04 times and pressing 0.96 times. Half a second lets
        // each change settle before measuring.
        Assert.Equal(208, WidthAfter(() => Move(0, 0)));
        Assert.Equal(192, WidthAfter(() => Down(0, 0)));
        Assert.Equal(200, WidthAfter(Input.PointerLeave));
    }

    [Fact]
    public void A_toggle_flips_and_reports_only_real_changes()
    {
        var toggle = Root.Child("Sound").Sized(80).At(500, 0).Add(new Toggle { OnMark = Root.Child("Tick") });
        var changes = new List<bool>();
        toggle.Changed += changes.Add;
        Assert.False(toggle.OnMark!.Active);

        Click(500, 0);
        Assert.True(toggle.OnMark.Active);
        // Already on, so nothing is reported. The next call does turn it off, but silently, which
        // leaves the click as the only change in the list.
        toggle.IsOn = true;
        toggle.SetWithoutNotify(false);
        Assert.Equal([true], changes);
    }
}
