using System.Text;

namespace Corvane.Engine.Text;

/// <summary>One line of text being edited, with its caret and selection. Positions never split a surrogate pair.</summary>
internal sealed class EditBuffer
{
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void MoveTo(int position, bool selecting = false)
    {
        Caret = position;
        anchor = selecting ? anchor : position;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>The position one character, or one word, before (-1) or after (1) the caret.</summary>
    public int Step(int direction, bool byWord = false)
    {
        var position = Caret;
        do
            position = Math.Clamp(position + direction, 0, Text.Length);
        while (position > 0 && position < Text.Length && (byWord ? !StartsWord(position) : char.IsLowSurrogate(Text[position])));
        return position;
    }

    /// <summary>Replaces the selection with as much of the text as the limit allows, leaving out control characters.</summary>
    public void Insert(string text, int limit = int.MaxValue)
    {
        var room = limit - (Text.Length - Selection.Length);
        var taken = new StringBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;
            if (taken.Length + rune.Utf16SequenceLength > room)
                break;
            taken.Append(rune.ToString());
        }

        // A refused keystroke must not cost the player the selection.
        if (taken.Length == 0 && text.Length > 0)
            return;

        Text = Text[..SelectionStart] + taken + Text[SelectionEnd..];
        MoveTo(SelectionStart + taken.Length);
    }

    /// <summary>Removes the selection or, without one, a step's worth of text.</summary>
    public void Erase(int direction, bool byWord)
    {
        if (!HasSelection)
            MoveTo(Step(direction, byWord), selecting: true);
        Insert("");
    }

    private bool StartsWord(int position) => Text[position - 1] == ' ' && Text[position] != ' ';
}
