namespace Corvane.Engine.Widgets;

/// <summary>A window on its <see cref="Content"/>, moved by drag and wheel. Offsets count from the left or top.</summary>
public sealed class ScrollView(Axes axis = Axes.Vertical) : Control
{
    private const float UnitsPerNotch = 170;

    // Faster than this, a press is meant to stop the list and not to click what flies past.
    private const float CatchSpeed = 300;

    private readonly ScrollMotion motion = new();
    private float dragOrigin;

    /// <summary>Raised in each frame in which the content has moved.</summary>
    public event Action? Scrolled;

    public bool IsHorizontal => axis == Axes.Horizontal;

    /// <summary>As broad as the view; its length is set by hand or by a layout that fits it.</summary>
    public Node Content => field ??= Node.Child("Content").Docked(IsHorizontal ? Anchor.Left : Anchor.Top, 0);

    public float ViewLength => Length(Node);

    /// <summary>How far the content can scroll.</summary>
    public float Range => Math.Max(0, Length(Content) - ViewLength);

    public float Offset
    {
        get => motion.Offset;
        set
        {
            Measure();
            motion.Jump(motion.Clamp(value));
            Show();
        }
    }

    /// <summary>0 at the left or top, 1 at the far end.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? Math.Clamp(Offset / Range, 0, 1) : 0;
        set => Offset = value * Measure();
    }

    public override bool YieldsDrags => true;

    internal override bool InterceptsPress => Math.Abs(motion.Velocity) > CatchSpeed;

    public void GlideTo(float offset)
    {
        Measure();
        motion.GlideTo(offset);
    }

    /// <summary>Brings something inside the content to the middle of the view, as far as the ends allow.</summary>
    public void ScrollTo(IPlaceable item, bool glide = false)
    {
        Measure();
        var middle = item.Node.Rect.Center;
        for (var node = item.Node; node is not null && node != Content; node = node.Parent)
            middle = Vector2.Transform(middle, node.LocalMatrix);

        if (glide)
            GlideTo(Along(middle) - ViewLength / 2);
        else
            Offset = Along(middle) - ViewLength / 2;
    }

    public override void OnPointerDown(Vector2 point) => motion.Jump(motion.Offset);

    public override bool TryBeginDrag(Vector2 point, Vector2 travel)
    {
        if (Range <= 0 || Math.Abs(Along(travel)) < World.Input.DragThreshold * 0.7f)
            return false;

        dragOrigin = Along(Node.ToLocal(point - travel));
        motion.Grab();
        return true;
    }

    public override void OnPointerMove(Vector2 point)
    {
        if (motion.IsHeld)
            motion.Drag(dragOrigin - Along(Node.ToLocal(point)));
    }

    public override void OnPointerUp(Vector2 point) => motion.Release();

    public override void OnPointerCancel() => motion.Release();

    public override bool OnWheel(Vector2 point, Vector2 notches)
    {
        if (Range <= 0 || motion.IsHeld)
            return false;

        // Most mice have one wheel, so it moves a horizontal view too.
        var turned = IsHorizontal && Math.Abs(notches.X) > Math.Abs(notches.Y) ? notches.X : -notches.Y;
        GlideTo((motion.Goal ?? Offset) + turned * UnitsPerNotch);
        return true;
    }

    protected internal override void LateUpdate()
    {
        Measure();
        motion.Advance(World.Time.Delta);
        Show();
    }

    private float Measure()
    {
        Content.FitContent();
        return motion.Range = Range;
    }

    private void Show()
    {
        var position = IsHorizontal ? Content.Position with { X = -Offset } : Content.Position with { Y = Offset };
        if (position == Content.Position)
            return;

        Content.Position = position;
        Scrolled?.Invoke();
    }

    private float Length(Node node) => IsHorizontal ? node.Rect.Width : node.Rect.Height;

    private float Along(Vector2 local) => IsHorizontal ? local.X : -local.Y;
}
