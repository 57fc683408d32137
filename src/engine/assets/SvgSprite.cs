using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Corvane.Engine.Assets;

/// <summary>An SVG document. Measuring it reads only its root element; drawing it parses the rest, once.</summary>
internal sealed class SvgSprite : VectorSprite
{
    private const float SoftSide = 256;

    private readonly Lazy<Vector2> size;
    private bool isSoft;
    private readonly Lazy<SKPicture?> drawing;

    public SvgSprite(string name, Func<Stream> open) : base(name, bleed: 0)
    {
        size = new Lazy<Vector2>(() => Measure(open));
        drawing = new Lazy<SKPicture?>(() => Parse(open));
    }

    public override Vector2 Size => size.Value;

    /// <summary>False for a document that breaks off, which its root element alone would not show.</summary>
    public static bool IsWhole(byte[] document)
    {
        try
        {
            using var xml = Read(new MemoryStream(document));
            xml.MoveToContent();
            xml.Skip();
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    public override void Warm() => _ = drawing.Value;

    protected override float LongestSide => Size != Vector2.Zero && isSoft ? SoftSide : base.LongestSide;

    protected override bool Stretches(Vector2 painted, Vector2 wanted) => true;

    protected override void Paint(SKCanvas canvas, SKSize target)
    {
        if (drawing.Value is not { CullRect: { Width: > 0, Height: > 0 } page } picture)
            return;

        canvas.Scale(target.Width / page.Width, target.Height / page.Height);
        canvas.Translate(-page.Left, -page.Top);
        canvas.DrawPicture(picture);
    }

    // Only the drawing commands are kept: the document they come from is many times their size.
    private SKPicture? Parse(Func<Stream> open)
    {
        try
        {
            using var stream = open();
            return new SKSvg().Load(stream);
        }
        catch (Exception error)
        {
            Log.Error($"Picture '{Name}' cannot be read: {error.Message}");
            return null;
        }
    }

    private Vector2 Measure(Func<Stream> open)
    {
        try
        {
            using var stream = open();
            using var xml = Read(stream);
            if (xml.MoveToContent() != XmlNodeType.Element || xml.LocalName != "svg")
                return Vector2.Zero;

            // A picture without edges, such as a glow, loses nothing by being stretched from a small raster.
            isSoft = xml["class"] == "soft";
            if (Number(xml["width"]) is { } width && Number(xml["height"]) is { } height)
                return new Vector2(width, height);

            return xml["viewBox"]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is [_, _, var w, var h]
                ? new Vector2(Number(w) ?? 0, Number(h) ?? 0)
                : Vector2.Zero;
        }
        catch (Exception error) when (error is XmlException or IOException)
        {
            return Vector2.Zero;
        }
    }

    private static XmlReader Read(Stream stream) => XmlReader.Create(stream, new() { DtdProcessing = DtdProcessing.Ignore });

    private static float? Number(string? text) =>
        float.TryParse(text?.Replace("px", ""), CultureInfo.InvariantCulture, out var value) ? value : null;
}
