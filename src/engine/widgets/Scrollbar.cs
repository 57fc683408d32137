/*
 * Works in shares of the track, counted from the left or top. A press stores where in the thumb it
 * landed, and moves turn the pointer's share, less that grip, into the view's NormalizedPosition.
 * LateUpdate then reads the view back into the thumb's anchors, so the scroll position itself is
 * kept in the view.
 */
namespace Corvane.Engine.Widgets;

/// <summary>Shows and drags a scroll view's position. Its node is the track; it is unseen while all the content fits.</summary>
public sealed class Scrollbar(ScrollView view, Node thumb) : Control
{
    private const float LeastThumb = 0.12f;

    private float grip;

    public override Cursor Cursor => Cursor.Hand;

    private float ThumbShare => view.Range > 0 ? Math.Max(LeastThumb, view.ViewLength / (view.ViewLength + view.Range)) : 1;

    private float ThumbStart => view.NormalizedPosition * (1 - ThumbShare);

    public override void OnPointerDown(Vector2 point)
    {
        grip = ShareAt(point) - ThumbStart;
        // A press beside the thumb holds it by its middle, so the thumb jumps to the pointer.
        if (grip < 0 || grip > ThumbShare)
            grip = ThumbShare / 2;
        OnPointerMove(point);
    }

    public override void OnPointerMove(Vector2 point)
    {
        // Inverts ThumbStart. The Range check also keeps the divisor above zero, since ThumbShare
        // is 1 when nothing scrolls.
        if (IsPressed && view.Interactable && view.Range > 0)
            view.NormalizedPosition = (ShareAt(point) - grip) / (1 - ThumbShare);
    }

    protected internal override void LateUpdate()
    {
        Node.TakesInput = view.Range > 0;
        Node.Alpha = view.Range > 0 ? 1 : 0;
        var (start, end) = (ThumbStart, ThumbStart + ThumbShare);
        thumb.AnchorMin = view.IsHorizontal ? new Vector2(start, 0) : new Vector2(0, 1 - end);
        thumb.AnchorMax = view.IsHorizontal ? new Vector2(end, 1) : new Vector2(1, 1 - start);
    }

    private float ShareAt(Vector2 point)
    {
        var share = (Node.ToLocal(point) - Node.Rect.Min) / Node.Rect.Size;
        return view.IsHorizontal ? share.X : 1 - share.Y;
    }
}
