/*
 * Checks typing, selection, clipboard, keyboard focus and caret scrolling of a text field. The
 * constructor registers an in-memory IClipboard and adds the field at the centre of the stage, 400
 * by 80. Tests click it to give it the keyboard, send keys or text through Input, and call
 * Test.Step before reading box.Text.
 */
namespace Vantry.Tests.Engine.Widgets;

public sealed class TextFieldTests : Stage
{
    private readonly Clipboard clipboard = new();
    private readonly TextField box;

    public TextFieldTests()
    {
        Test.World.Services.Add<IClipboard>(clipboard);
        box = Root.AddTextField("Name", TextStyle.Default.Left, "Your name").Sized(400, 80);
        Test.Step();
    }

    // Each step is a key, with ^ for Control and + for Shift, or else text to type.
    [Theory]
    [InlineData("abc|Left|Backspace|x", "axc")]
    [InlineData("abc|Home|Backspace|Delete|End|Delete|d", "bcd")]
    [InlineData("abcd|+Left|+Left|x", "abx")]
    [InlineData("abcd|^A|Left|x", "xabcd")]
    [InlineData("one two|^Backspace", "one ")]
    [InlineData("ab|+Left|^X|Home|^V|^V", "bba")]
    [InlineData("ab|^A|^C|End|^V", "abab")]
    [InlineData("a😀b|Left|Left|Delete", "ab")]
    [InlineData("abcdefghi|😀", "abcdefghi")]
    [InlineData("abcdefgh|Home|x\r\nyz", "xyabcdefgh")]
    public void Editing(string steps, string expected)
    {
        box.CharacterLimit = 10;
        Click(0, 0);
        foreach (var step in steps.Split('|'))
        {
            var modifiers = step[0] switch { '^' => KeyModifiers.Control, '+' => KeyModifiers.Shift, _ => KeyModifiers.None };
            // The match is case-sensitive, so "x" is typed while the X of "^X" is a key. A step
            // made of digits would also parse, as a key's number, so keep digits out of the cases.
            if (Enum.TryParse<Key>(step.TrimStart('^', '+'), out var key))
                Input.KeyDown(key, modifiers);
            else
                Input.Type(step);
        }

        Test.Step();
        Assert.Equal(expected, box.Text);
    }

    [Fact]
    public void It_holds_the_keyboard_from_a_click_until_enter_a_click_elsewhere_or_hiding()
    {
        var heard = new List<string>();
        box.Submitted += text => heard.Add($"submit {text}");
        // Hiding comes last because the field has to be clicked again at the start of each round.
        // Only Enter submits; "lost" must not arrive after any of the three.
        foreach (var leave in new Action[] { () => Input.KeyDown(Key.Enter), () => Click(0, 300), () => box.Hidden() })
        {
            Click(150, 0);
            Assert.True(Input.WantsText);
            Input.Type("a");
            Test.Step();
            leave();
            Input.Type("lost");
            Test.Step();
            Assert.False(Input.WantsText);
        }

        Assert.Equal(["submit a"], heard);
        Assert.Equal("aaa", box.Text);
    }

    [Fact]
    public void The_pointer_selects_and_a_refused_character_changes_nothing()
    {
        box.Text = "12345";
        // The press lands just after the 1 and the release beyond the 5, which selects "2345". The
        // refused tab must leave that selection in place, so that the 9 then replaces it.
        Down(-160, 0);
        Up(150, 0);
        Input.Type("\t");
        Test.Step();
        Assert.Equal("12345", box.Text);

        Input.Type("9");
        Test.Step();
        Assert.Equal("19", box.Text);
    }

    [Fact]
    public void Long_text_slides_to_keep_the_caret_in_sight_and_is_never_markup()
    {
        box.Style = box.Style.Rich;
        Click(0, 0);
        Input.Type("<b>A name far too long for so small a box</b>");
        Test.Step();

        // The right edge of the field is at 200, so the caret stays just inside it.
        Assert.InRange(Root.ToLocal(box.Node.Find("Caret")!.WorldPosition).X, 160, 180);
        Assert.Equal(box.Text, box.Node.GetInChildren<Label>()!.PlainText);
    }

    private sealed class Clipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
