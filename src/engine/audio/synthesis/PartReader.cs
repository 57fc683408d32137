/*
 * Turns one line of a recipe into notes, in seconds and hertz, added to that recipe's list. Read
 * takes the instrument, then the options up to the first bar, then walks the words, while ReadBeat
 * carries the running time, step and gain from one word to the next. That state belongs to one
 * line, so each line needs a fresh reader. A fault throws and leaves the notes already added in
 * place.
 */
using System.Text.RegularExpressions;

namespace Corvane.Engine.Audio.Synthesis;

/// <summary>Reads one instrument's line of a recipe, "bell at=.2 | C5 E5 G5:2", into timed notes.</summary>
internal sealed partial class PartReader(ScriptLine line, Recipe recipe)
{
    public const int MostNotes = 20_000;
    private const float SoftGain = .45f;

    private float time;
    private float step = recipe.Step;
    private float gain = 1;
    private float hold = .9f;
    private float slow = 1;
    private float fade = 1;
    private float scatter;
    /// <summary>
    /// Zero means the option was not given, since the least it accepts is 1.
    /// </summary>
    private int times;

    public void Read()
    {
        var name = line.Take("an instrument");
        var instrument = Instrument.ByName.GetValueOrDefault(name) ?? throw line.Error($"unknown instrument \"{name}\"");
        while (!line.Skip("|"))
            ReadOption();

        string[] words = [.. line.TakeRest().Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(word => word != "|")];
        if (words.Length == 0)
            throw line.Error("expected notes");

        // Unless told how often to play, a part of a loop repeats until the loop is full.
        var fills = recipe.Loops && times == 0;
        // Seeded by the notes so far, so the same file gives the same scatter each time.
        var random = new Random(recipe.Notes.Count);
        // The quarter step absorbs rounding: at length 2 and step .5, filling ends once time
        // reaches 1.875, so a sum just short of 2 starts no extra beat.
        for (var i = 0; fills ? time < recipe.Length - step / 4 : i < words.Length * Math.Max(times, 1); i++)
        {
            // Rests count through i, so a line that adds no notes is bounded too.
            if (i + recipe.Notes.Count > MostNotes)
                throw line.Error("too many notes");
            ReadBeat(words[i % words.Length], instrument, random);
        }
    }

    private void ReadOption()
    {
        var (key, value) = line.AtEnd ? throw line.Error("expected \"|\" before the notes") : line.TakeOption();
        _ = key switch
        {
            "at" => time = line.Number(value, 0, recipe.Length),
            "step" => step = line.Number(value, .005f, recipe.Length),
            "gain" => gain = line.Number(value, 0, 10),
            "hold" => hold = line.Number(value, .05f, 4),
            "slow" => slow = line.Number(value, .5f, 2),
            "fade" => fade = line.Number(value, .1f, 1.5f),
            "scatter" => scatter = line.Number(value, 0, 1),
            "times" => times = (int)line.Number(value, 1, 1000),
            _ => throw line.Error($"unknown option \"{key}\""),
        };
    }

    private void ReadBeat(string word, Instrument instrument, Random random)
    {
        var parts = word.Split(':', 2);
        var length = step * (parts.Length > 1 ? line.Number(parts[1], .1f, 256) : 1);
        if (parts[0] != ".")
        {
            // Slow and fade move step and gain beyond their options' ranges, so each note is
            // checked again.
            if (time >= recipe.Length || length > recipe.Length * 2 || length < .001f || gain > 100)
                throw line.Error($"\"{word}\" at {time:0.##} s does not fit the sound");

            // Only the note shifts, not the running time, so scatter does not add up.
            var start = time + scatter * step * random.NextSingle();
            var level = gain * (1 - scatter * random.NextSingle() / 2) * (parts[0].EndsWith('\'') ? SoftGain : 1);
            var chord = parts[0].TrimEnd('\'').Split('+');
            foreach (var glide in chord.Select(pitch => pitch.Split('>')))
            {
                var (from, to) = (Hertz(glide[0], instrument), Hertz(glide[^1], instrument));
                recipe.Notes.Add(new Note(instrument, start, length * hold, from, to, level / MathF.Sqrt(chord.Length)));
            }

            (step, gain) = (step * slow, gain * fade);
        }

        time += length;
    }

    private float Hertz(string pitch, Instrument instrument)
    {
        if (pitch == "x")
            return instrument.DefaultHz;
        if (!PitchName().IsMatch(pitch))
            throw line.Error($"\"{pitch}\" is not a note");

        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // The index is the semitones above C: A4 gives 9 + 48 = 57, hence 440 Hz, and C5 gives 60,
        // about 523 Hz.
        var semitone = "C D EF G A B".IndexOf(pitch[0]) + accidental + 12 * (pitch[^1] - '0');
        return 440 * MathF.Pow(2, (semitone - 57) / 12f);
    }

    [GeneratedRegex("^[A-G][#b]?[0-9]$")]
    private static partial Regex PitchName();
}
