namespace Corvane.Engine.Widgets;

/// <summary>Makes its node clickable. It swells under the pointer, dips when pressed and greys out when switched off.</summary>
public class Button : Control, IDrawEffect
{
    private const float Quickness = 22;

    /// <summary>How much more a button lights what it holds once the pointer is over it: a tenth.</summary>
    public const float HoverLight = 0.1f;

    // From -1, pressed, to 1, hovered.
    private float lift;

    public event Action? Clicked;

    /// <summary>Whether it reacts visibly and shows the hand. Off for a scrim or another invisible hot spot.</summary>
    public bool HasFeedback { get; set; } = true;

    public bool GreysWhenDisabled { get; set; } = true;

    public override Cursor Cursor => HasFeedback ? Cursor.Hand : Cursor.Arrow;

    public override bool YieldsDrags => true;

    /// <summary>Does what a click does, unless the button is switched off.</summary>
    public void Click()
    {
        if (Interactable)
            OnClick();
    }

    public void RemoveAllListeners() => Clicked = null;

    public override void OnPointerUp(Vector2 point)
    {
        if (IsHovered)
            Click();
    }

    void IDrawEffect.Apply(ref DrawState state)
    {
        if (!Interactable && GreysWhenDisabled && HasFeedback)
        {
            state.Grey = true;
            state.Tint *= new Color(0.85f, 0.85f, 0.85f);
        }

        if (lift == 0)
            return;

        // A big tile moves by about as many units as a small button does.
        var rect = Node.Rect;
        var swell = Math.Min(0.04f, 12 / Math.Max(rect.Width, rect.Height));
        var light = 1 + lift * HoverLight;
        state.Matrix = Matrix3x2.CreateScale(1 + lift * swell, rect.Center) * state.Matrix;
        state.Tint *= new Color(light, light, light);
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    protected internal override void Update()
    {
        var input = World.Input;
        var goal = input.Hovered != this || !HasFeedback ? 0 : input.Pressed == this ? -1 : input.IsDown ? 0 : 1;
        lift = Math.Abs(goal - lift) < 0.01f ? goal : float.Lerp(goal, lift, MathF.Exp(-Quickness * World.Time.Delta));
    }

    protected override void OnDisable() => lift = 0;
}
