using System.Globalization;

namespace Corvane.Engine.Assets;

/// <summary>One line of a rig or sound script, read word by word. Its errors name the file and the line.</summary>
internal sealed class ScriptLine(string file, int number, bool indented, string[] words)
{
    private int next;

    public bool Indented => indented;

    public bool AtEnd => next >= words.Length;

    /// <summary>The next word without taking it; empty at the end of the line.</summary>
    public string Peek => AtEnd ? "" : words[next];

    /// <summary>The lines that say something. A "#" that stands alone starts a comment.</summary>
    public static IEnumerable<ScriptLine> Split(string text, string file)
    {
        var number = 0;
        foreach (var line in text.TrimStart('\uFEFF').Split('\n'))
        {
            number++;
            string[] words = [.. line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word != "#")];
            if (words.Length > 0)
                yield return new ScriptLine(file, number, char.IsWhiteSpace(line[0]), words);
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

    public FormatException Error(string message) => new($"{file}:{number}: {message}");
}
