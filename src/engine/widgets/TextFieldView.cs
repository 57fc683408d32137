/*
 * Lays out label, selection and caret as children of one line node inside a masked window, so
 * moving that node scrolls them together. Show places them from the buffer and then slides the
 * line, starting from where the last call left it. PositionAt goes the other way, from a screen
 * point to a text index, using the same font advances as XOf.
 */
namespace Corvane.Engine.Widgets;

/// <summary>A text field's text, placeholder, selection and caret, slid so that the caret stays in sight.</summary>
internal sealed class TextFieldView
{
    private const float CaretWidth = 3;

    private readonly Node line;
    private readonly Image selection;
    private readonly Label label;
    private readonly Image caret;

    public TextFieldView(Node field)
    {
        Window = field.Child("Window").Masked();
        line = Window.Child("Line").Anchored(Anchor.Left);
        selection = line.AddFill("Selection", Color.Hex(0x2a8cf0).WithAlpha(0.6f)).Anchored(Anchor.Center, Anchor.Left);
        label = line.AddLabel("Text", "", TextStyle.Default);
        caret = line.AddFill("Caret", Color.White);
    }

    public Node Window { get; }

    /// <summary>
    /// The label stays left-aligned because XOf measures from the line's left edge; the field's own
    /// alignment is applied in Show by moving the line.
    /// </summary>
    public void SetStyle(TextStyle style) =>
        label.Style = style with { Align = Align.Left, VerticalAlign = VerticalAlign.Middle, Wrap = false, RichText = false };

    public void Show(EditBuffer buffer, string placeholder, Align align, bool focused, bool caretOn)
    {
        var (text, height) = (buffer.Text, label.Style.Size * 1.2f);
        label.Text = text.Length > 0 ? text : placeholder;
        label.Alpha = text.Length > 0 ? 1 : 0.45f;

        var (caretX, start) = (XOf(text, buffer.Caret), XOf(text, buffer.SelectionStart));
        caret.At(caretX, 0).Sized(CaretWidth, height).Enabled = focused && caretOn;
        caret.Color = label.Style.Color;
        selection.At(start, 0).Sized(XOf(text, buffer.SelectionEnd) - start, height).Enabled = focused;

        var room = Window.Rect.Width - 2 * CaretWidth;
        var spare = room - label.ShownSize.X;
        // Keeps the last slide while the caret is in sight, else moves just far enough. With a
        // window of 300, room is 294; text 500 wide gives a spare of -206. A caret at 400 turns a
        // slide of 0 into -106, so line.X is -103 and the caret shows at 297. Unfocused, text that
        // is too long shows its beginning.
        var slide = Math.Min(Math.Max(line.X - CaretWidth, -caretX), room - caretX);
        line.X = CaretWidth + (spare >= 0 ? spare * align.Share() : focused ? Math.Clamp(slide, spare, 0) : 0);
    }

    /// <summary>The gap between characters that is nearest to a screen point.</summary>
    public int PositionAt(string text, Vector2 point)
    {
        var (x, position) = (line.ToLocal(point).X, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            var advance = label.Style.Font.Advance(rune) * label.Style.Size;
            // The nearer gap wins: in a character 10 wide, 4 stays before it and 5 goes past it.
            // Stepping by rune keeps the index from splitting a surrogate pair.
            if (x < advance / 2)
                break;
            (x, position) = (x - advance, position + rune.Utf16SequenceLength);
        }

        return position;
    }

    private float XOf(string text, int position)
    {
        var ems = 0f;
        foreach (var rune in text.AsSpan(0, position).EnumerateRunes())
            ems += label.Style.Font.Advance(rune);
        return ems * label.Style.Size;
    }
}
