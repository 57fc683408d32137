namespace Corvane.Engine.Audio.Synthesis;

/// <summary>A sine at a multiple of the note's pitch that dies away with the given time constant.</summary>
internal readonly record struct Overtone(float Ratio, float Gain, float Decay = float.PositiveInfinity);

/// <summary>Noise through a band-pass filter centred on a multiple of the note's pitch.</summary>
internal readonly record struct NoiseBand(float Ratio, float Gain, float Decay = float.PositiveInfinity, float Focus = 1);

/// <summary>A timbre: a few overtones and a band of noise under one envelope.</summary>
internal sealed record Instrument(params Overtone[] Overtones)
{
    private const float Held = float.PositiveInfinity;

    public NoiseBand Noise { get; init; }

    public float Attack { get; init; } = .002f;

    /// <summary>A share of the note's length that is added to the attack, for sounds that swell.</summary>
    public float Swell { get; init; }

    /// <summary>How long the note takes to fall silent after its written length.</summary>
    public float Release { get; init; } = .08f;

    /// <summary>The note starts this many times its pitch too high and drops at once, as a drum skin does.</summary>
    public float Snap { get; init; }

    public float Vibrato { get; init; }

    /// <summary>The pitch of a note written as "x".</summary>
    public float DefaultHz { get; init; } = 523.25f;

    public static IReadOnlyDictionary<string, Instrument> ByName { get; } = new Dictionary<string, Instrument>
    {
        // Struck: these ring on after their written length.
        ["bell"] = new(new(1, 1, .5f), new(2, .35f, .3f), new(3, .14f, .16f), new(4.2f, .08f, .07f)) { Release = 1.4f },
        ["glock"] = new(new(1, 1, .22f), new(2.76f, .2f, .07f), new(5.4f, .07f, .03f)) { Release = .8f },
        ["vibes"] = new(new(1, 1, .7f), new(4, .2f, .12f), new(1.004f, .3f, .7f)) { Attack = .004f, Release = .6f },
        ["marimba"] = new(new(1, 1, .16f), new(4, .3f, .03f), new(9.2f, .06f, .01f)) { Release = .5f },
        ["harp"] = new(new(1, 1, .4f), new(2, .45f, .2f), new(3, .22f, .11f), new(4, .1f, .06f)) { Release = .7f },
        ["coin"] = new(new(1, .7f, .07f), new(1.51f, .45f, .05f), new(2.32f, .35f, .035f), new(3.17f, .2f, .02f))
        { Noise = new(3, .3f, .004f), Attack = .001f, Release = .3f, DefaultHz = 2637 },
        ["metal"] = new(new(1, .8f, .2f), new(1.59f, .6f, .16f), new(2.65f, .5f, .1f), new(4.15f, .35f, .06f))
        { Noise = new(6, .6f, .012f), Attack = .001f, Release = .7f, DefaultHz = 196 },
        ["wood"] = new(new(1, 1, .018f), new(2.4f, .4f, .008f)) { Noise = new(3, .5f, .003f), Attack = .001f, Release = .1f },
        ["tick"] = new(new Overtone(1, .5f, .005f)) { Noise = new(1.4f, 1.4f, .004f, 2), Attack = .0005f, DefaultHz = 2093 },
        ["bubble"] = new(new(1, 1, .06f), new(2, .12f, .03f)) { Attack = .005f, Release = .12f },

        // Held: these last as long as they are written.
        ["keys"] = new(new(1, 1, .9f), new(2, .35f, .4f), new(3, .1f, .2f), new(7, .05f, .04f))
        { Attack = .004f, Release = .14f },
        ["guitar"] = new(new(1, .8f, .25f), new(2, .6f, .14f), new(3, .45f, .09f), new(4, .3f, .06f), new(6, .15f, .03f)),
        ["bass"] = new(new(1, 1, .8f), new(2, .5f, .3f), new(3, .25f, .15f), new(4, .1f, .08f))
        { Attack = .006f, Release = .06f },
        ["brass"] = new(new(1, .7f), new(2, .6f, 3), new(3, .45f, 1.5f), new(4, .3f, .9f), new(5, .2f, .6f), new(6, .1f, .4f))
        { Attack = .025f, Release = .14f, Vibrato = .004f },
        ["organ"] = new(new(1, .7f), new(2, .45f), new(3, .3f, .25f), new(4, .15f)) { Attack = .008f, Vibrato = .002f },
        ["flute"] = new(new(1, 1), new(2, .18f), new(3, .06f))
        { Noise = new(2, .1f, .1f, 4), Attack = .035f, Release = .12f, Vibrato = .006f },
        ["pad"] = new(new(.997f, .5f), new(1.003f, .5f), new(2.004f, .2f), new(2.994f, .08f)) { Swell = .25f, Release = .6f },
        ["motor"] = new(new(1, .6f), new(1.12f, .4f), new(2, .4f), new(3.1f, .25f), new(5, .12f))
        { Noise = new(7, .25f, Held, 2), Attack = .08f, Release = .15f, DefaultHz = 65.4f },

        // Drums and air.
        ["kick"] = new(new Overtone(1, 1.2f, .08f)) { Snap = 2.2f, Release = .25f, DefaultHz = 55 },
        ["tom"] = new(new(1, 1, .18f), new(1.5f, .35f, .09f))
        { Noise = new(4, .3f, .02f), Snap = .5f, Release = .6f, DefaultHz = 98 },
        ["snare"] = new(new Overtone(1, .5f, .03f))
        { Noise = new(14, 1.3f, .05f, .6f), Snap = .4f, Release = .2f, DefaultHz = 196 },
        ["clap"] = new() { Noise = new(1, 1.8f, .03f, 1.4f), Release = .15f, DefaultHz = 1400 },
        ["hat"] = new() { Noise = new(1, 1, .018f, 1.5f), Attack = .001f, DefaultHz = 8400 },
        ["shaker"] = new() { Noise = new(1, 1.2f, .03f, 2), Attack = .015f, DefaultHz = 6300 },
        ["cymbal"] = new() { Noise = new(1, .8f, .4f, .9f), Attack = .004f, Release = 1.5f, DefaultHz = 7000 },
        ["boom"] = new(new Overtone(1, 1, .25f)) { Noise = new(3, 1.2f, .22f, .7f), Snap = 2, Release = 1, DefaultHz = 49 },
        ["whoosh"] = new() { Noise = new(1, 1.5f, Held, 2.2f), Swell = .8f, Release = .16f, DefaultHz = 1000 },
        ["air"] = new() { Noise = new(1, 1, Held, 3), Swell = .5f, Release = 1.2f, DefaultHz = 400 },
    };
}
