namespace Corvane.Engine.Audio.Synthesis;

/// <summary>Turns single notes into samples.</summary>
internal static class NotePlayer
{
    private const float Rate = Mixer.SampleRate;
    private const float HighestHz = 15_000;
    private const float Inaudible = .0005f;
    private const float VibratoHz = 5.5f;
    private const float SnapSeconds = .018f;

    // Pitch and envelope move slowly, so they are worked out once for each block of samples.
    private const int Block = 32;

    /// <summary>Adds a note to a sound. In a loop, what rings past the end comes round to the start.</summary>
    public static void Play(in Note note, float[] sound, bool loops, Random random)
    {
        var instrument = note.Instrument;
        var start = (int)(note.Start * Rate);
        var count = (int)((note.Length + instrument.Release) * Rate);
        Span<float> block = stackalloc float[Block];
        Span<float> phases = stackalloc float[instrument.Overtones.Length];
        var filter = Vector2.Zero;

        for (var done = 0; done < count && (loops || start + done < sound.Length); done += Block)
        {
            var time = done / Rate;
            var hz = Pitch(note, time);
            block.Clear();
            for (var i = 0; i < phases.Length; i++)
                AddOvertone(block, instrument.Overtones[i], hz, time, ref phases[i]);
            AddNoise(block, instrument.Noise, hz, time, ref filter, random);

            var (from, to) = (Envelope(note, time), Envelope(note, time + Block / Rate));
            for (var i = 0; i < Block && (loops || start + done + i < sound.Length); i++)
                sound[(start + done + i) % sound.Length] += block[i] * (from + (to - from) * i / Block) * note.Gain;
        }
    }

    private static float Pitch(in Note note, float time)
    {
        var glide = note.FromHz * MathF.Pow(note.ToHz / note.FromHz, Math.Min(time / note.Length, 1));
        var vibrato = note.Instrument.Vibrato * Math.Min(time * 4, 1) * MathF.Sin(MathF.Tau * VibratoHz * time);
        return glide * (1 + vibrato + note.Instrument.Snap * MathF.Exp(-time / SnapSeconds));
    }

    private static float Envelope(in Note note, float time)
    {
        var instrument = note.Instrument;
        var rise = Math.Min(time / (instrument.Attack + instrument.Swell * note.Length), 1);
        var fall = Math.Clamp(1 - (time - note.Length) / instrument.Release, 0, 1);
        return rise * rise * (3 - 2 * rise) * fall * fall;
    }

    private static void AddOvertone(Span<float> block, Overtone overtone, float hz, float time, ref float phase)
    {
        var gain = overtone.Gain * MathF.Exp(-time / overtone.Decay);
        if (gain < Inaudible || hz * overtone.Ratio > HighestHz)
            return;

        var (step, decay) = (MathF.Tau * hz * overtone.Ratio / Rate, MathF.Exp(-1 / (overtone.Decay * Rate)));

        // Turning a point about the origin costs far less than a sine for each sample.
        var ((sin, cos), (stepSin, stepCos)) = (MathF.SinCos(phase), MathF.SinCos(step));
        for (var i = 0; i < block.Length; i++, gain *= decay)
        {
            block[i] += gain * sin;
            (sin, cos) = (sin * stepCos + cos * stepSin, cos * stepCos - sin * stepSin);
        }

        phase = (phase + step * block.Length) % MathF.Tau;
    }

    // A state-variable filter in its trapezoidal form, which stays stable while its centre sweeps.
    private static void AddNoise(Span<float> block, NoiseBand noise, float hz, float time, ref Vector2 state, Random random)
    {
        var gain = noise.Gain == 0 ? 0 : noise.Gain * MathF.Exp(-time / noise.Decay);
        if (gain < Inaudible)
            return;

        var tuning = MathF.Tan(MathF.PI * Math.Min(hz * noise.Ratio, HighestHz) / Rate);
        var feedback = 1 / (1 + tuning * (tuning + 1 / noise.Focus));
        // A low or narrow band lets less noise through; this evens the loudness out.
        gain *= .4f / MathF.Sqrt(tuning * feedback * noise.Focus);
        foreach (ref var sample in block)
        {
            var band = feedback * (state.X + tuning * (random.NextSingle() * 2 - 1 - state.Y));
            var low = state.Y + tuning * band;
            state = new Vector2(2 * band - state.X, 2 * low - state.Y);
            sample += gain * band;
        }
    }
}
