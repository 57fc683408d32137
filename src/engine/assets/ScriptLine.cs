using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Engine.Assets;

/// <summary>One line of a rig or sound script, read word by word. Its errors name the file and the line.</summary>
internal sealed partial class ScriptLine(string file, int number, int indent, string[] words)
{
    private int next;

    public int Indent => indent;

    public bool AtEnd => next >= words.Length;

    /// <summary>The next word without taking it; empty at the end of the line.</summary>
    public string Peek => AtEnd ? "" : words[next];

    /// <summary>The lines that say something. A "#" that stands alone starts a comment; quotes keep spaces in a word.</summary>
    public static IEnumerable<ScriptLine> Split(string text, string file)
    {
        var number = 0;
        foreach (var line in text.TrimStart('\uFEFF').Split('\n'))
        {
            number++;
            string[] words =
                [.. Word().Matches(line).TakeWhile(word => word.Value != "#").Select(word => word.Value.Replace("\"", ""))];
            if (words.Length > 0)
                yield return new ScriptLine(file, number, line.Length - line.TrimStart().Length, words);
        }
    }

    public string Take(string what) => AtEnd ? throw Error($"expected {what}") : words[next++];

    public string TakeRest()
    {
        var rest = string.Join(' ', words[next..]);
        next = words.Length;
        return rest;
    }

    /// <summary>Takes the next word if it is the given one.</summary>
    public bool Skip(string word)
    {
        if (Peek != word)
            return false;
        next++;
        return true;
    }

    /// <summary>Takes "key=value", or a bare "key" with an empty value.</summary>
    public (string Key, string Value) TakeOption()
    {
        var parts = Take("an option").Split('=', 2);
        return (parts[0], parts.Length > 1 ? parts[1] : "");
    }

    public static bool IsNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public float Number(string text, float min = float.MinValue, float max = float.MaxValue)
    {
        if (!IsNumber(text, out var value))
            throw Error($"\"{text}\" is not a number");
        return value >= min && value <= max ? value : throw Error($"{text} is out of range");
    }

    /// <summary>Reads "x,y", or one number that stands for both.</summary>
    public Vector2 Pair(string text) => text.Split(',', 2) is [var x, var y] ? new(Number(x), Number(y)) : new(Number(text));

    public Color Colour(string text) => Color.TryParse(text, out var color) ? color : throw Error($"\"{text}\" is not a colour");

    public FormatException Error(string message) => new($"{file}:{number}: {message}");

    [GeneratedRegex("""(?:"[^"]*"|\S)+""")]
    private static partial Regex Word();
}
