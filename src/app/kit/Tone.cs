namespace Corvane.GridloVantry.Kit;

/// <summary>The colouring of a glossy thing: its face, the dark of its edge and lip, and how strongly it shines.</summary>
public sealed record Tone(Gradient Face, Color Edge, float Shine = 1)
{
    /// <summary>Buys or confirms.</summary>
    public static readonly Tone Green = new(new(0xb4f55a, 0x3fbf2a, 0x1c8a1f), Color.Hex(0x0d4d12));

    /// <summary>Selects or collects.</summary>
    public static readonly Tone Pink = new(new(0xff8ac8, 0xf0257f, 0xb30f5e), Color.Hex(0x66073a));

    /// <summary>The second choice.</summary>
    public static readonly Tone Blue = new(new(0x7fdcff, 0x2a8cf0, 0x1652c4), Color.Hex(0x0a2a70));

    public static readonly Tone Gold = new(Theme.GoldTrim, Color.Hex(0x6b3200));

    /// <summary>Warns, or cannot be undone.</summary>
    public static readonly Tone Red = new(new(0xff8a8a, 0xee1c3c, 0x99081f), Color.Hex(0x56040f));

    /// <summary>Idle.</summary>
    public static readonly Tone Dim = new(new(0x5a35b0, 0x33177a), Color.Hex(0x16073a), Shine: 0.45f);

    /// <summary>Out of use.</summary>
    public static readonly Tone Grey = new(new(0x938bb0, 0x675e8a, 0x4c446e), Color.Hex(0x251d42), Shine: 0.5f);
}
