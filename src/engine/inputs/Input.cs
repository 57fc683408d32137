namespace Corvane.Engine.Inputs;

/// <summary>
/// A world's pointer and keyboard. The host feeds it, in screen pixels from the bottom left, and the controls hear of it
/// at the start of the next frame.
/// </summary>
public sealed class Input
{
    private readonly World world;
    private readonly Queue<Action> waiting = [];
    private bool isPresent;
    private Vector2 pressedAt;
    private Control? touched;

    internal Input(World world)
    {
        this.world = world;
        world.FrameStarted += Deliver;
    }

    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>The pixels a press must travel to become a drag.</summary>
    public float DragThreshold { get; set; } = 10;

    public Control? Hovered { get; private set; }

    public Control? Pressed { get; private set; }

    public Control? Focused { get; private set; }

    public Cursor Cursor => (Pressed ?? Hovered)?.Cursor ?? Cursor.Arrow;

    /// <summary>Whether the host should be collecting typed text.</summary>
    public bool WantsText => Focused is not null;

    /// <summary>The front-most node at a point that has a control or a blocking graphic.</summary>
    public Node? HitTest(Vector2 point) => HitTester.Find(world.Root, point);

    /// <summary>The control that a press at a point would come to, whether or not it is interactable.</summary>
    public Control? ControlAt(Vector2 point) => HitTester.ControlOf(HitTest(point));

    public void PointerMove(Vector2 point) => waiting.Enqueue(() => Move(point));

    public void PointerDown(Vector2 point) => waiting.Enqueue(() => Press(point));

    public void PointerUp(Vector2 point) => waiting.Enqueue(() => Release(point));

    /// <summary>The mouse left the window or the finger lifted, so nothing is hovered.</summary>
    public void PointerLeave() => waiting.Enqueue(() => isPresent = false);

    /// <summary>Ends a press without a click, as when the window is hidden in the middle of one.</summary>
    public void PointerCancel() => waiting.Enqueue(() =>
    {
        (IsDown, touched) = (false, null);
        HandPressTo(null);
    });

    /// <summary>Turns the wheel under the pointer; positive is up and to the right.</summary>
    public void Wheel(Vector2 notches) =>
        waiting.Enqueue(() => _ = HitTester.Outwards(ControlAt(Position)).Any(control => control.OnWheel(Position, notches)));

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        waiting.Enqueue(() => Focused?.OnKeyDown(key, modifiers));

    public void KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        waiting.Enqueue(() => Focused?.OnKeyUp(key, modifiers));

    public void Type(string text) => waiting.Enqueue(() => Focused?.OnText(text));

    internal void Focus(Control? control)
    {
        if (Focused == control)
            return;

        (var previous, Focused) = (Focused, control);
        previous?.OnFocusChanged(false);
        control?.OnFocusChanged(true);
    }

    private void Deliver()
    {
        do
        {
            if (Pressed is { IsReady: false })
                HandPressTo(null);
            if (Focused is { IsReady: false })
                Focus(null);
        }
        while (DeliverNext());

        // The scene moves under a resting pointer too.
        Hover();
    }

    private bool DeliverNext()
    {
        var any = waiting.TryDequeue(out var next);
        Log.Guard(next);
        return any;
    }

    private void Hover() => Hovered = isPresent && ControlAt(Position) is { Interactable: true } control ? control : null;

    private void Move(Vector2 point)
    {
        var hasMoved = point != Position;
        (Position, isPresent) = (point, true);
        Hover();
        if (touched is not null && Vector2.Distance(point, pressedAt) >= DragThreshold)
            OfferDrag();
        if (hasMoved)
            (IsDown ? Pressed : Hovered)?.OnPointerMove(point);
    }

    private void OfferDrag()
    {
        var taker = HitTester.Outwards(touched).FirstOrDefault(control => control.TryBeginDrag(Position, Position - pressedAt));
        if (taker is null)
            return;

        touched = null;
        HandPressTo(taker);
    }

    private void Press(Vector2 point)
    {
        (IsDown, touched) = (false, null);
        HandPressTo(null);
        Move(point);
        (IsDown, pressedAt) = (true, point);

        var under = ControlAt(point);
        var target = HitTester.Outwards(under).FirstOrDefault(control => control.InterceptsPress) ?? under;
        touched = target is { YieldsDrags: false, Interactable: true } ? null : target;
        Pressed = target is { Interactable: true } ? target : null;
        Focus(Pressed is { TakesKeys: true } ? Pressed : null);
        Pressed?.OnPointerDown(point);
    }

    private void Release(Vector2 point)
    {
        Move(point);
        (var released, Pressed, IsDown, touched) = (Pressed, null, false, null);
        released?.OnPointerUp(point);
    }

    private void HandPressTo(Control? control)
    {
        (var previous, Pressed) = (Pressed, control);
        if (previous != control)
            previous?.OnPointerCancel();
    }
}
