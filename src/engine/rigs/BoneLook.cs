namespace Corvane.Engine.Rigs;

/// <summary>A bone as a rig file gives it: where it rests and what it shows. A skin holds changed copies.</summary>
/// <param name="Parent">The index of an earlier bone, or -1 for the rig's own node.</param>
internal sealed record BoneLook(string Name, int Parent)
{
    public Vector2 Position { get; init; }
    public float Rotation { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;
    public float Alpha { get; init; } = 1;
    public Vector2 Pivot { get; init; } = Scenes.Anchor.Center;
    public Vector2 Anchor { get; init; } = Scenes.Anchor.Center;
    public bool Stretches { get; init; }
    public bool Masks { get; init; }
    public Presence Presence { get; init; }

    /// <summary>A height of 0 follows the picture's shape; no size at all is the picture's own.</summary>
    public Vector2? Size { get; init; }

    /// <summary>One picture, or an emitter's assortment.</summary>
    public Sprite[] Pictures { get; init; } = [];

    public Color Tint { get; init; } = Color.White;
    public bool Additive { get; init; }
    public float Slice { get; init; }

    public string? Text { get; init; }
    public float FontSize { get; init; } = 40;
    public Color Outline { get; init; } = Color.Hex(0x1d0838);

    public ParticleStyle? Emits { get; init; }
    public float Stream { get; init; }

    public Sprite? Picture => Emits is null && Pictures is [var first, ..] ? first : null;

    public Vector2 RestSize => (Size, Picture?.Size) switch
    {
        _ when Stretches => Size ?? Vector2.Zero,
        ({ Y: 0, X: var width }, { X: > 0 } natural) => natural * width / natural.X,
        ({ Y: 0, X: var width }, _) => new(width, Text is null ? width : FontSize * 1.5f),
        ({ } size, _) => size,
        (_, { } natural) => natural,
        _ => Text is null ? Vector2.Zero : new(FontSize * 30, FontSize * 1.5f),
    };
}

internal enum Presence
{
    Shown,

    /// <summary>Shown only while a playing clip names the bone.</summary>
    Hidden,

    /// <summary>Never shown, whatever plays: for a bone that only some skins have.</summary>
    Off,
}
