namespace Corvane.GridloVantry.Kit;

/// <summary>The colours of the game: a violet night with gold trim. Gradients run from top to bottom.</summary>
public static class Theme
{
    /// <summary>Outlines and the dark under text.</summary>
    public static readonly Color Ink = Color.Hex(0x1a0640);

    /// <summary>Shadows and scrims.</summary>
    public static readonly Color Night = Color.Hex(0x08021a);

    /// <summary>The floor of anything sunk into a panel.</summary>
    public static readonly Color Well = Color.Hex(0x0c0326);

    public static readonly Color Violet = Color.Hex(0x8d5cf0);
    public static readonly Color Lilac = Color.Hex(0xb9a3ea);

    /// <summary>Running text.</summary>
    public static readonly Color Mist = Color.Hex(0xe9dcff);

    public static readonly Color Gold = Color.Hex(0xffd23f);
    public static readonly Color Pink = Color.Hex(0xff5fc8);
    public static readonly Color Sky = Color.Hex(0x8fd8ff);
    public static readonly Color Good = Color.Hex(0xb4f55a);

    /// <summary>What every dialog dims the screen behind it with: violet, not black, so that the lobby stays a night and not a void.</summary>
    public static readonly Color Scrim = Color.Hex(0x2c1068).WithAlpha(0.78f);

    public static readonly Gradient GoldTrim = new(0xfff6c2, 0xffd23f, 0xf59e0b, 0xb45309);
    public static readonly Gradient VioletTrim = new(0x8d5cf0, 0x8d5cf0);
    public static readonly Gradient SkyTrim = new(0xc4ecff, 0x8fd8ff, 0x58b4f5);
    public static readonly Gradient GoldText = new(0xffffff, 0xffe66b, 0xffa81f);
    public static readonly Gradient PanelFace = new(0x4a1fa3, 0x24095c);
    public static readonly Gradient BarFace = new(0x3d1a86, 0x220c55, 0x16073a);
}
