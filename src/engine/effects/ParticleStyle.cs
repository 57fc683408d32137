namespace Corvane.Engine.Effects;

/// <summary>How particles look and fly. Each pair is a range that every particle draws its own value from.</summary>
public sealed record ParticleStyle
{
    /// <summary>Coins thrown up that tumble back down.</summary>
    public static ParticleStyle Fountain { get; } = new()
    { Size = new(48, 84), Speed = new(700, 1300), Spread = 70, Gravity = 2000, Life = new(1.2f, 1.7f), Spin = 160, Tumble = 2 };

    /// <summary>Coins that fall from the emitter's area.</summary>
    public static ParticleStyle Rain { get; } = Fountain with
    { Speed = new(100, 400), Angle = -90, Spread = 20, Gravity = 700, Life = new(1.7f, 2.1f) };

    /// <summary>Glints that swell and vanish where they appear.</summary>
    public static ParticleStyle Sparkle { get; } = new()
    { Size = new(26, 64), Speed = new(5, 40), Life = new(.5f, 1), Spin = 90, Twinkles = true, Additive = true };

    /// <summary>Stars that shoot out all round and slow down.</summary>
    public static ParticleStyle Blast { get; } = new()
    { Size = new(28, 60), Speed = new(400, 1100), Gravity = 300, Drag = 3.5f, Life = new(.6f, 1.1f), Spin = 300 };

    /// <summary>Coloured paper that is shot up and flutters down. It needs no picture.</summary>
    public static ParticleStyle Confetti { get; } = new()
    {
        Size = new(16, 28),
        Speed = new(700, 2000),
        Spread = 110,
        Gravity = 800,
        Drag = 2.6f,
        Life = new(2, 3),
        Spin = 280,
        Tumble = 2.5f,
        Colors = [Color.Hex(0xff4fa3), Color.Hex(0xffd23f), Color.Hex(0x3fd0ff), Color.Hex(0x6be85a), Color.Hex(0xb47bff)],
    };

    /// <summary>Snow, petals and the like, sinking at an even pace.</summary>
    public static ParticleStyle Snow { get; } = new()
    { Size = new(14, 32), Speed = new(60, 140), Angle = -90, Spread = 40, Life = new(3, 5), Spin = 60 };

    /// <summary>Width in units.</summary>
    public Vector2 Size { get; init; } = new(40);

    public Vector2 Speed { get; init; }

    /// <summary>In seconds.</summary>
    public Vector2 Life { get; init; } = Vector2.One;

    /// <summary>The middle of the fan that particles leave in, in degrees; 90 is up.</summary>
    public float Angle { get; init; } = 90;

    /// <summary>The whole width of that fan.</summary>
    public float Spread { get; init; } = 360;

    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turn either way, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>About how often a second a particle turns over like a tossed coin.</summary>
    public float Tumble { get; init; }

    /// <summary>Grows and shrinks over its life, in place of fading at the end.</summary>
    public bool Twinkles { get; init; }

    public bool Additive { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    internal static ParticleStyle? Named(string name) => name switch
    {
        "fountain" => Fountain,
        "rain" => Rain,
        "sparkle" => Sparkle,
        "blast" => Blast,
        "confetti" => Confetti,
        "snow" => Snow,
        _ => null,
    };
}
