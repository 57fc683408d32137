namespace Corvane.GridloVantry.Kit;

/// <summary>The colourings of a ray card, each from its bright heart to its dark rim.</summary>
public static class Tint
{
    public static readonly Gradient Pink = new(0xff8ad4, 0xd81b8c, 0x4a0640);
    public static readonly Gradient Blue = new(0x7fe9ff, 0x1673e6, 0x0a1a5e);
    public static readonly Gradient Red = new(0xffc15e, 0xe8401c, 0x4d0814);
    public static readonly Gradient Green = new(0xc4ff7a, 0x16a34a, 0x05362a);
    public static readonly Gradient Violet = new(0xe0a8ff, 0x7c2fe0, 0x22095a);
    public static readonly Gradient Teal = new(0x8affe6, 0x0aa0a8, 0x062c4a);
    public static readonly Gradient Amber = new(0xfff3a8, 0xf08c0b, 0x5a1e04);
}
