/*
 * Parses one property and its keys into a channel, for clips and motions alike. Read goes through
 * the words up to the first with "=", which it leaves for ChannelReader's options; ReadKey times
 * each key and ValueOf packs its numbers into a vector. The channel names bone 0 until
 * ChannelReader puts in the selected one. Motions pass 1 as the end and no picture finder.
 */
namespace Corvane.Engine.Rigs.Parsing;

/// <summary>Reads a property and its keys: "rot 0:0 outBack .3:-40", or one value that holds throughout.</summary>
/// <param name="end">The time that "end" stands for.</param>
internal sealed class KeyReader(ScriptLine line, float end, PictureFinder? pictures)
{
    /// <summary>The property of a name, or none.</summary>
    public static Property PropertyOf(string name) => name switch
    {
        "x" or "y" or "move" => Property.Move,
        "rot" => Property.Rotation,
        "scale" or "sx" or "sy" => Property.Scale,
        "alpha" => Property.Alpha,
        "visible" => Property.Visible,
        "tint" => Property.Tint,
        "picture" => Property.Picture,
        "text" => Property.Text,
        "fill" => Property.Fill,
        "sheen" => Property.Shine,
        "white" => Property.Flash,
        "stream" => Property.Stream,
        "burst" => Property.Burst,
        _ => Property.None,
    };

    public Channel Read()
    {
        var name = line.Take("a property");
        var property = PropertyOf(name);
        if (property == Property.None)
            throw line.Error($"\"{name}\" is neither a property nor a motion");

        List<Keyframe> keys = [];
        // An ease holds for the keys written after it: in "rot 0:0 outBack .3:-40" the first key
        // gets Linear, the second OutBack. Null is a step.
        Ease? ease = property == Property.Visible ? null : Ease.Linear;
        while (!line.AtEnd && !line.Peek.Contains('='))
        {
            // Enum.TryParse also accepts numbers and comma lists, so an ease must start with a
            // lowercase letter and have no comma; otherwise keys such as "0" or "3,4" could pass
            // for eases.
            var word = line.Take("a key");
            if (word == "step")
                ease = null;
            else if (word is [>= 'a' and <= 'z', ..] && !word.Contains(',') && Enum.TryParse<Ease>(word, true, out var named))
                ease = named;
            else
                keys.Add(ReadKey(name, word, ease, keys.Count > 0 ? keys[^1].Time : null));
        }

        return keys.Count > 0 ? new Channel(0, property, [.. keys]) : throw line.Error("expected keys");
    }

    private Keyframe ReadKey(string property, string word, Ease? ease, float? previous)
    {
        // Only the first colon splits, so a text may contain more. A bare value is allowed only as
        // the first key, at time 0.
        var (time, value) = word.Split(':', 2) switch
        {
            ["end", var last] => (end, last),
            [var at, var then] => (line.Number(at, 0), then),
            _ when previous is null => (0, word),
            _ => throw line.Error($"expected time:value or an ease, not \"{word}\""),
        };
        // Equal times pass, and a null previous makes the first comparison false.
        if (time < previous || time > end)
            throw line.Error($"the key \"{word}\" is out of order or after the end");

        return property switch
        {
            "picture" => new(time, default, null, pictures?.Find(value, line) ?? throw line.Error("a motion has no pictures")),
            "text" => new(time, default, null, value),
            _ => new(time, ValueOf(property, value), ease),
        };
    }

    /// <summary>
    /// Goes by the written name, as x, y and move share a property. "sx .5" gives (.5, 1), leaving
    /// the other axis unscaled.
    /// </summary>
    private Vector4 ValueOf(string property, string text) => property switch
    {
        "move" or "scale" => new(line.Pair(text), 0, 0),
        "y" => new(0, line.Number(text), 0, 0),
        "sx" => new(line.Number(text), 1, 0, 0),
        "sy" => new(1, line.Number(text), 0, 0),
        "tint" when line.Colour(text) is var color => new(color.R, color.G, color.B, color.A),
        _ => new(line.Number(text), 0, 0, 0),
    };
}
