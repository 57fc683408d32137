using System.Text;

namespace Corvane.Engine.Text;

/// <summary>One character with the room it takes at the style's full size.</summary>
internal readonly record struct Letter(Rune Rune, SpanFormat Format)
{
    public float Advance { get; } = Rune.IsControl(Rune) ? 0 : Format.Font.Advance(Rune) * Format.Size;

    public bool Is(char character) => Rune.Value == character;
}

/// <summary>A row of letters, without the spaces it was broken at.</summary>
internal sealed record TextLine(List<Letter> Letters, float FontSize)
{
    public float Width { get; } = WidthOf(Letters);

    // Sums in loops: enumerating a list through LINQ allocates, and a countdown lays its text out every second.
    public static float WidthOf(List<Letter> letters)
    {
        var width = 0f;
        foreach (var letter in letters)
            width += letter.Advance;
        return width;
    }
}

/// <summary>Text broken into lines that fit a box. They are measured at full size; <see cref="Scale"/> shrinks them.</summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.96f;
    private const float Slack = 0.01f;

    private readonly List<Letter> letters;
    private bool splitsWord;

    /// <param name="box">The room in units; a side that is zero sets no limit.</param>
    public TextLayout(string text, TextStyle style, Vector2 box)
    {
        Style = style;
        letters = Read(text, style);
        var room = new Vector2(Limit(box.X), Limit(box.Y));
        Break(room.X);
        if (style.Overflow == Overflow.Shrink)
            Shrink(room);
        if (style.Overflow != Overflow.Visible)
            Truncate(room / Scale);
        Size = Measure();
    }

    public TextStyle Style { get; }
    public List<TextLine> Lines { get; } = [];
    public float Scale { get; private set; } = 1;
    public bool IsTruncated { get; private set; }
    public Vector2 Size { get; }

    private float Height
    {
        get
        {
            var height = 0f;
            foreach (var line in Lines)
                height += line.FontSize;
            return height * Style.LineHeight;
        }
    }

    private static float Limit(float side) => side > 0 ? side + Slack : float.PositiveInfinity;

    private static List<Letter> Read(string text, TextStyle style)
    {
        var plain = new SpanFormat(style.Font, style.Size);
        var letters = new List<Letter>(text.Length);
        foreach (var (span, format) in style.RichText ? Markup.Parse(text, plain) : [(text, plain)])
        {
            foreach (var rune in span.EnumerateRunes())
            {
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                    letters.Add(new Letter(rune, format));
                else if (rune.Value == '\t')
                    letters.Add(new Letter(new Rune(' '), format));
            }
        }

        return letters;
    }

    private Vector2 Measure()
    {
        var width = float.NegativeInfinity;
        foreach (var line in Lines)
            width = Math.Max(width, line.Width);
        return new Vector2(width, Height) * Scale;
    }

    private void Break(float width)
    {
        Lines.Clear();
        splitsWord = false;
        var (start, lastSpace, used) = (0, -1, 0f);
        for (var i = 0; i < letters.Count; i++)
        {
            used += letters[i].Advance;
            if (letters[i].Is(' '))
            {
                lastSpace = i;
            }
            else if (letters[i].Is('\n') || (Style.Wrap && used > width && i > start))
            {
                var (end, next) = letters[i].Is('\n') ? (i, i + 1) : lastSpace > start ? (lastSpace, lastSpace + 1) : (i, i);
                splitsWord |= end == next;
                while (end > start && letters[end - 1].Is(' '))
                    end--;

                Lines.Add(LineOf(letters[start..end]));
                (start, lastSpace, used, i) = (next, -1, 0, next - 1);
            }
        }

        // A text of one line, as a countdown's, is that line: its letters are never changed, so they need no copy.
        Lines.Add(LineOf(start == 0 ? letters : letters[start..]));
    }

    private TextLine LineOf(List<Letter> row)
    {
        var size = row.Count == 0 ? Style.Size : float.NegativeInfinity;
        foreach (var letter in row)
            size = Math.Max(size, letter.Format.Size);
        return new TextLine(row, size);
    }

    private void Shrink(Vector2 room)
    {
        var least = Math.Min(1, Style.MinSize / Style.Size);
        while (Scale > least && (splitsWord || Measure().X > room.X || IsTooTall(room.Y / Scale)))
        {
            Scale = Math.Max(least, Scale * ShrinkStep);
            Break(room.X / Scale);
        }
    }

    // A lone line is never too tall: captions are often given a box tighter than their line.
    private bool IsTooTall(float height) => Lines.Count > 1 && Height > height;

    private void Truncate(Vector2 room)
    {
        var count = Lines.Count;
        while (IsTooTall(room.Y))
            Lines.RemoveAt(Lines.Count - 1);

        for (var i = 0; i < Lines.Count; i++)
        {
            if (Lines[i].Width > room.X || (Lines.Count < count && i == Lines.Count - 1))
                Lines[i] = WithEllipsis(Lines[i], room.X);
        }
    }

    private TextLine WithEllipsis(TextLine line, float width)
    {
        IsTruncated = true;
        var row = line.Letters;
        var ellipsis = new Letter(new Rune('…'), row.Count > 0 ? row[^1].Format : letters[0].Format);
        var (kept, used) = (row.Count, line.Width + ellipsis.Advance);
        while (kept > 0 && (used > width || row[kept - 1].Is(' ')))
            used -= row[--kept].Advance;

        return LineOf([.. row[..kept], ellipsis]);
    }
}
