/*
 * Turns pointer, key and text input into operations on an EditBuffer, which holds the text, caret
 * and selection. Player input runs through Edit, which restarts the caret's blink and raises
 * Changed if the text differs afterwards. LateUpdate creates the TextFieldView on its first run
 * and hands it the buffer's state from then on, so input handlers never touch the visuals
 * themselves.
 */
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine.Widgets;

/// <summary>One line of editable text over whatever background its node has.</summary>
public sealed class TextField : Control
{
    private const double BlinkSeconds = 1.06;

    private readonly EditBuffer buffer = new();
    private TextFieldView? view;
    private TextStyle? shownStyle;
    private double touchedAt;

    /// <summary>Raised when the player changes the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action<string>? Submitted;

    [AllowNull]
    public string Text
    {
        get => buffer.Text;
        set
        {
            // Assigning from code bypasses Edit, so Changed stays silent. Null is stored as empty
            // text, and CharacterLimit applies as it does to typing.
            if (value == Text)
                return;

            buffer.SelectAll();
            buffer.Insert("");
            buffer.Insert(value ?? "", CharacterLimit);
        }
    }

    public string Placeholder { get; set; } = "";

    public TextStyle Style { get; set; } = TextStyle.Default.Left;

    public Insets Padding { get; set; } = new(20, 0);

    public int CharacterLimit { get; set; } = 256;

    public override Cursor Cursor => Cursor.Text;

    public override bool TakesKeys => true;

    private IClipboard? Clipboard => World.Services.Find<IClipboard>();

    public override void OnPointerDown(Vector2 point) => MoveCaret(point, selecting: false);

    public override void OnPointerMove(Vector2 point)
    {
        if (IsPressed)
            MoveCaret(point, selecting: true);
    }

    public override void OnText(string text) => Edit(() => buffer.Insert(text, CharacterLimit));

    public override void OnKeyDown(Key key, KeyModifiers modifiers)
    {
        if (key is not (Key.Enter or Key.Escape))
        {
            Edit(() => Obey(key, modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Control)));
            return;
        }

        // Focus is given up before Submitted is raised, so a handler that focuses a field again is
        // not undone here. Escape leaves the same way without submitting.
        Unfocus();
        if (key == Key.Enter)
            Submitted?.Invoke(Text);
    }

    public override void OnFocusChanged(bool focused) => touchedAt = World.Time.Game;

    protected internal override void LateUpdate()
    {
        view ??= new TextFieldView(Node);
        // shownStyle starts as null, so a new view gets its style before its first Show, which
        // measures text with it.
        if (shownStyle != Style)
            view.SetStyle(shownStyle = Style);

        view.Window.Stretch(Padding.Left, Padding.Top, Padding.Right, Padding.Bottom);
        // The caret is lit for the first 0.53 seconds after a touch, then dark for as long. At 1.3
        // seconds the remainder is 0.24, so it is lit again.
        view.Show(buffer, Placeholder, Style.Align, HasFocus, (World.Time.Game - touchedAt) % BlinkSeconds < BlinkSeconds / 2);
    }

    private void Obey(Key key, bool shift, bool control)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                buffer.Erase(key == Key.Backspace ? -1 : 1, byWord: control);
                break;
            // Without Shift, an arrow collapses a selection to the end it points at and does not
            // step further. This must precede the next case, which matches the same keys
            // unguarded.
            case Key.Left or Key.Right when buffer.HasSelection && !shift:
                buffer.MoveTo(key == Key.Left ? buffer.SelectionStart : buffer.SelectionEnd);
                break;
            case Key.Left or Key.Right:
                buffer.MoveTo(buffer.Step(key == Key.Left ? -1 : 1, byWord: control), shift);
                break;
            case Key.Home or Key.End:
                buffer.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.A when control:
                buffer.SelectAll();
                break;
            // Without a clipboard, cutting does nothing, so no text is lost. The copy comes first
            // because inserting an empty string removes the selection.
            case Key.C or Key.X when control && buffer.HasSelection && Clipboard is { } clipboard:
                clipboard.Text = buffer.Selection;
                if (key == Key.X)
                    buffer.Insert("");
                break;
            case Key.V when control && Clipboard?.Text is { Length: > 0 } pasted:
                buffer.Insert(pasted, CharacterLimit);
                break;
        }
    }

    /// <summary>
    /// Before the first LateUpdate there is no view to measure with, so the caret goes to 0.
    /// </summary>
    private void MoveCaret(Vector2 point, bool selecting) =>
        Edit(() => buffer.MoveTo(view?.PositionAt(Text, point) ?? 0, selecting));

    /// <summary>
    /// Comparing the text before and after means that caret moves, and edits that leave the text as
    /// it was, restart the blink without raising Changed.
    /// </summary>
    private void Edit(Action edit)
    {
        var before = Text;
        edit();
        touchedAt = World.Time.Game;
        if (Text != before)
            Changed?.Invoke(Text);
    }
}
