using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>One of the typefaces built into the engine. Measures are in ems.</summary>
public sealed class Font
{
    /// <summary>The height of a capital, on which lines are centred.</summary>
    internal const float CapHeight = 0.714f;

    private const float MeasuringSize = 256;

    private readonly string file;
    private readonly Lazy<SKTypeface> typeface;
    private readonly ConcurrentDictionary<Rune, (Rune Shown, float Advance)> glyphs = new();

    private Font(string file)
    {
        this.file = file;
        typeface = new Lazy<SKTypeface>(Load);
    }

    public static Font SemiBold { get; } = new("OpenSans-SemiBold");
    public static Font SemiBoldItalic { get; } = new("OpenSans-SemiBoldItalic");
    public static Font ExtraBold { get; } = new("OpenSans-ExtraBold");
    public static Font ExtraBoldItalic { get; } = new("OpenSans-ExtraBoldItalic");
    public static Font Condensed { get; } = new("OpenSans_Condensed-ExtraBold");
    public static Font CondensedItalic { get; } = new("OpenSans_Condensed-ExtraBoldItalic");

    internal Font Bold => this == SemiBold ? ExtraBold : this == SemiBoldItalic ? ExtraBoldItalic : this;

    internal Font Italic =>
        this == SemiBold ? SemiBoldItalic : this == ExtraBold ? ExtraBoldItalic : this == Condensed ? CondensedItalic : this;

    /// <summary>A Skia font for painting with, unhinted so that text measures the same at every scale.</summary>
    public SKFont At(float size) => new(typeface.Value, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
    };

    public override string ToString() => file;

    internal float Advance(Rune rune) => Glyph(rune).Advance;

    /// <summary>The character itself, or a question mark where the face has none, so that no name is ever blank.</summary>
    internal Rune Shown(Rune rune) => Glyph(rune).Shown;

    private (Rune Shown, float Advance) Glyph(Rune rune) => glyphs.GetOrAdd(rune, static (wanted, self) =>
    {
        using var font = self.At(MeasuringSize);
        var shown = font.ContainsGlyph(wanted.Value) ? wanted : new Rune('?');
        return (shown, font.MeasureText(shown.ToString()) / MeasuringSize);
    }, this);

    private SKTypeface Load()
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream($"{file}.ttf");
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
