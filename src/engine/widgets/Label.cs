using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Corvane.Engine.Widgets;

/// <summary>
/// Text in its node's rectangle; a side of no length sets no limit. It is laid out when first measured or drawn, and drawn
/// from a picture that is kept until the text, style or size changes.
/// </summary>
public sealed class Label : Graphic, ISelfSizing
{
    private TextLayout? layout;
    private Vector2 layoutRoom;
    private (float Width, Vector2 Size)? preferred;
    private bool wasShown;
    private (SKImage Image, int Margin, float Density)? picture;

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field != value)
                (layout, preferred) = (null, null);
            field = value;
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            if (field != value)
                (layout, preferred) = (null, null);
            field = value;
        }
    } = TextStyle.Default;

    /// <summary>The sides of the node that follow the text.</summary>
    public Axes AutoSize { get; set; }

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => Style.RichText ? Markup.Strip(Text) : Text;

    /// <summary>The room the text needs at full size: on one line, or wrapped to the node's width if the style wraps.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var width = Style.Wrap ? Room.X : 0;
            if (preferred?.Width != width)
                preferred = (width, new TextLayout(Text, Style with { Overflow = Overflow.Visible }, new Vector2(width, 0)).Size);
            return preferred!.Value.Size;
        }
    }

    /// <summary>The room the text takes as it is shown.</summary>
    public Vector2 ShownSize => Layout.Size;

    /// <summary>The font size after shrinking to fit.</summary>
    public float ShownFontSize => Style.Size * Layout.Scale;

    public int LineCount => Layout.Lines.Count;

    /// <summary>Whether some of the text was cut for an ellipsis.</summary>
    public bool IsTruncated => Layout.IsTruncated;

    public override float Overhang
    {
        get
        {
            var excess = Layout.Size - Node.Rect.Size;
            return Math.Max(0, Math.Max(excess.X, excess.Y)) + Style.Size / 2;
        }
    }

    private Vector2 Room => AutoSize.Pick(Vector2.Zero, Node.Rect.Size);

    private TextLayout Layout
    {
        get
        {
            var room = Room;
            if (layout is null || room != layoutRoom)
            {
                (layout, layoutRoom) = (new TextLayout(Text, Style, room), room);
                DropPicture();
            }

            return layout;
        }
    }

    public void FitContent()
    {
        if (AutoSize != Axes.None)
            Node.Resize(AutoSize, Layout.Size);
    }

    public override void Draw(DrawContext context)
    {
        if (Text.Length == 0)
            return;

        var (text, bounds, density) = (Layout, context.Bounds, context.Density);
        if (picture?.Density != density)
        {
            // Text that has been on the screen must not blink; new text can come a frame late.
            if (!wasShown && context.Budget.IsSpent)
                return;

            using var timing = context.Budget.Spend();
            wasShown = true;
            DropPicture();
            var raster = TextPainter.Rasterise(text, density);
            picture = (raster.Image, raster.Margin, density);
        }

        var (image, margin, _) = picture!.Value;
        var left = bounds.Left + (bounds.Width - text.Size.X) * Style.Align.Share() - margin / density;
        var top = bounds.Top + (bounds.Height - text.Size.Y) * Style.VerticalAlign.Share() - margin / density;
        context.DrawTexture(Texture.Whole(image) with { IsStill = true }, SKRect.Create(left, top, image.Width / density, image.Height / density), Color);
    }

    protected internal override void LateUpdate() => FitContent();

    protected override void OnDestroy() => DropPicture();

    private void DropPicture()
    {
        picture?.Image.Dispose();
        picture = null;
    }
}
