/*
 * Turns the words of a script line into changes to a BoneLook. ReadNew takes the name and applies
 * the rest to a new bone, while ReadChange returns the change as a function for the caller to
 * apply. Either way the options pass through Apply in written order, so a later one overrides an
 * earlier one. Step and ring are kept in this reader, not on the bone, and Copy reads them, so the
 * options must be applied before copies are made.
 */
namespace Corvane.Engine.Rigs.Parsing;

/// <summary>Reads the pictures and options of a bone's line, in the tree or in a skin.</summary>
internal sealed class BoneReader(ScriptLine line, PictureFinder pictures)
{
    private const int MostCopies = 200;

    private Vector2 step;
    private Vector2? ring;

    /// <summary>Reads "lid ...", or "lamp*12 ..." for the bones lamp1 to lamp12.</summary>
    public IEnumerable<BoneLook> ReadNew(int parent)
    {
        var name = line.Take("a name").Split('*', 2);
        // The change is applied at once, which also sets step and ring for the copies below.
        var bone = ReadChange()(new BoneLook(name[0], parent));
        if (name.Length == 1)
            return [bone];

        var count = (int)line.Number(name[1], 1, MostCopies);
        return Enumerable.Range(0, count).Select(i => Copy(bone, i, count));
    }

    /// <summary>Reads the rest of the line as a change that can be made to any bone.</summary>
    public Func<BoneLook, BoneLook> ReadChange()
    {
        // Options are only collected here; their values are parsed when the returned function
        // runs, so a bad number surfaces then and not during this call.
        List<(string Key, string Value)> options = [];
        while (!line.AtEnd)
            options.Add(line.TakeOption());
        return bone => options.Aggregate(bone, Apply);
    }

    // A ring goes clockwise from the top, each copy turned to face outwards.
    private BoneLook Copy(BoneLook bone, int index, int count)
    {
        // With 4 copies and a ring of 100,100, index 0 sits at (0, 100) from the bone's position,
        // and index 1 has a turn of 0.25, which puts it at (100, 0) with its rotation lowered by
        // 90. Without a ring the turn stays 0.
        var turn = ring is null ? 0 : (float)index / count;
        var (sin, cos) = float.SinCosPi(2 * turn);
        // Names count from 1 but offsets from 0, so the first copy gets no step.
        return bone with
        {
            Name = $"{bone.Name}{index + 1}",
            Position = bone.Position + step * index + (ring ?? Vector2.Zero) * new Vector2(sin, cos),
            Rotation = bone.Rotation - 360 * turn,
        };
    }

    private BoneLook Apply(BoneLook bone, (string Key, string Value) option)
    {
        var value = option.Value;
        if (option.Key == "step")
            step = line.Pair(value);
        else if (option.Key == "ring")
            ring = line.Pair(value);

        // Order matters: a word without a value that matches no flag above is taken as picture
        // names, and a key with a value that matches nothing goes to Adjust as a particle setting.
        // A single number for size leaves the height 0, which RestSize resolves: 200 on a 400 by
        // 100 picture gives 200 by 50.
        return option switch
        {
            ("step" or "ring", _) => bone,
            ("at", _) => bone with { Position = line.Pair(value) },
            ("rot", _) => bone with { Rotation = line.Number(value) },
            ("scale", _) => bone with { Scale = line.Pair(value) },
            ("size", _) => bone with { Size = value.Contains(',') ? line.Pair(value) : new(line.Number(value), 0) },
            ("pivot", _) => bone with { Pivot = line.Pair(value) },
            ("anchor", _) => bone with { Anchor = line.Pair(value) },
            ("alpha", _) when line.Number(value, 0, 1) == 0 => throw line.Error("clips multiply alpha: use \"hidden\", not 0"),
            ("alpha", _) => bone with { Alpha = line.Number(value) },
            ("tint", _) => bone with { Tint = line.Colour(value) },
            ("slice", _) => bone with { Slice = line.Number(value, 0) },
            ("text", _) => bone with { Text = value },
            ("font", _) => bone with { FontSize = line.Number(value, 1, 1000) },
            ("outline", _) => bone with { Outline = line.Colour(value) },
            ("add", "") => bone with { Additive = true },
            ("mask", "") => bone with { Masks = true },
            ("stretch", "") => bone with { Stretches = true },
            ("shown", "") => bone with { Presence = Presence.Shown },
            ("hidden", "") => bone with { Presence = Presence.Hidden },
            ("off", "") => bone with { Presence = Presence.Off },
            ("emits", _) => bone with { Emits = ParticleStyle.Named(value) ?? throw line.Error($"no particles \"{value}\"") },
            ("stream", _) => bone with { Stream = line.Number(value, 0) },
            (var names, "") => bone with { Pictures = [.. names.Split(',').Select(name => pictures.Find(name, line))] },
            var (key, _) => bone with { Emits = Adjust(bone.Emits, key, value) },
        };
    }

    /// <summary>
    /// These keys need a style to change, so "emits" must come before them on the line or already
    /// be set on the bone; otherwise they count as unknown. Each change makes a copy, which leaves
    /// the named style as it was for other bones.
    /// </summary>
    private ParticleStyle Adjust(ParticleStyle? style, string key, string value) => (style, key) switch
    {
        (not null, "grain") => style with { Size = line.Pair(value) },
        (not null, "speed") => style with { Speed = line.Pair(value) },
        (not null, "life") => style with { Life = line.Pair(value) },
        (not null, "angle") => style with { Angle = line.Number(value) },
        (not null, "spread") => style with { Spread = line.Number(value) },
        (not null, "gravity") => style with { Gravity = line.Number(value) },
        _ => throw line.Error($"unknown option \"{key}\""),
    };
}
