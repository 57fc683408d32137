using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Corvane.Engine.Widgets;

/// <summary>
/// Text in its node's rectangle; a side of no length sets no limit. It is laid out when first measured or drawn, and drawn
/// from a picture that is kept until the text, style or size changes. In a frame that may leave pictures for later, the
/// picture is painted on a worker, and the last one goes on showing until the new one is ready.
/// </summary>
public sealed class Label : Graphic, ISelfSizing
{
    private TextLayout? layout;
    private Vector2 layoutRoom;
    private (float Width, Vector2 Size)? preferred;
    private (SKImage Image, int Margin, float Density, TextLayout Layout, string Text)? picture;

    // At most one painting at a time: text that changes faster than it is painted shows its newest, not a queue of them.
    private Painting? painting;
    private bool wasCleared;

    // The picture shown stands in for its successor only while it is on the screen, in the room it was laid out for.
    private bool isLaidOutAnew;
    private long drawnInFrame = -1;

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

    /// <summary>The text whose picture is drawn, which trails <see cref="Text"/> while a new picture is painted aside.</summary>
    public string? ShownText => picture?.Text;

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
                isLaidOutAnew |= layout is not null && room != layoutRoom;
                (layout, layoutRoom) = (new TextLayout(Text, Style, room), room);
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
        {
            wasCleared = true;
            return;
        }

        // Text that was cleared is gone from the screen: its picture may stand in for the same text coming back, never for another.
        if (wasCleared && picture?.Text != Text)
            DropPicture();
        wasCleared = false;

        var (text, bounds, density) = (Layout, context.Bounds, context.Density);
        var frame = World.Time.Frame;
        if (!Shows(text, density))
        {
            // A label shown again, or laid out in another room, paints at once: its last picture would show stale text, or text
            // spilling out of its box or cut short, for as long as the painting took.
            var standsIn = picture is not null && !isLaidOutAnew && drawnInFrame >= frame - 1;
            if (context.Budget.IsLimited && (picture is null || standsIn))
                PaintAside(text, density);
            else
                PaintNow(context.Budget, text, density);
        }

        isLaidOutAnew = false;
        drawnInFrame = frame;

        if (picture is not { } drawn)
            return;

        // A picture painted for another density, while its successor is painted, is drawn at the size it was painted for.
        var (image, margin, painted, shown, _) = drawn;
        var left = bounds.Left + (bounds.Width - shown.Size.X) * Style.Align.Share() - margin / painted;
        var top = bounds.Top + (bounds.Height - shown.Size.Y) * Style.VerticalAlign.Share() - margin / painted;
        context.DrawTexture(Texture.Whole(image) with { IsStill = true }, SKRect.Create(left, top, image.Width / painted, image.Height / painted), Color);
    }

    protected internal override void LateUpdate()
    {
        FitContent();

        // Before the frame is drawn, whose start frees what the last picture left on the card.
        Settle(mayReplace: true);
    }

    protected override void OnDestroy()
    {
        painting?.Abandon();
        painting = null;
        DropPicture();
    }

    private bool Shows(TextLayout text, float density) => picture is { } shown && shown.Layout == text && shown.Density == density;

    // Text that has been on the screen must not blink, so it shows until its successor is painted; new text can come a frame
    // or two late.
    private void PaintAside(TextLayout text, float density)
    {
        Settle(mayReplace: false);
        if (painting is null && !Shows(text, density))
            painting = new Painting(text, density, Text);
    }

    // A frame that must be whole paints the text at once, or waits for the painting already under way.
    private void PaintNow(RasterBudget budget, TextLayout text, float density)
    {
        using var timing = budget.Spend();
        var work = painting;
        painting = null;
        if (work is not null && !work.IsFor(text, density))
        {
            work.Abandon();
            work = null;
        }

        var (image, margin) = work?.Finish() ?? TextPainter.Rasterise(text, density);
        DropPicture();
        picture = (image, margin, density, text, Text);
    }

    /// <summary>
    /// Takes a finished painting. One that replaces a picture does so between frames, or, for a label not updated, in the
    /// frame after the one that found it done.
    /// </summary>
    private void Settle(bool mayReplace)
    {
        if (painting is not { IsDone: true } done)
            return;

        // Not in the frame that found it done, which may draw the label again, as a gloss does for its light: both drawings
        // of one frame show one picture, and the one drawn first is not freed before the frame is.
        if (picture is not null && !mayReplace && (done.FoundDoneIn ??= World.Time.Frame) == World.Time.Frame)
            return;

        painting = null;
        var (image, margin) = done.Finish();

        // Text that changed again while it was painted is newer than what shows, but a label that shows nothing waits for its
        // newest.
        if (picture is null && done.Layout != layout)
        {
            image.Dispose();
            return;
        }

        DropPicture();
        picture = (image, margin, done.Density, done.Layout, done.Text);
    }

    private void DropPicture()
    {
        picture?.Image.Dispose();
        picture = null;
    }

    /// <summary>A picture of laid-out text being painted on a worker.</summary>
    private sealed class Painting(TextLayout layout, float density, string text)
    {
        private readonly Task<(SKImage Image, int Margin)> work = Task.Run(() => TextPainter.Rasterise(layout, density));

        public TextLayout Layout => layout;

        public float Density => density;

        public string Text => text;

        public bool IsDone => work.IsCompleted;

        /// <summary>The frame that first found it done, for a label that draws it before it is next updated.</summary>
        public long? FoundDoneIn { get; set; }

        public bool IsFor(TextLayout wanted, float at) => layout == wanted && density == at;

        /// <summary>The picture, once painted; waits for it if need be, and passes on what the painter threw.</summary>
        public (SKImage Image, int Margin) Finish() => work.GetAwaiter().GetResult();

        /// <summary>Frees the picture once it is painted, for a label that no longer wants it.</summary>
        public void Abandon() => work.ContinueWith(
            static painted => painted.GetAwaiter().GetResult().Image.Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
