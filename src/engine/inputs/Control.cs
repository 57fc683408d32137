namespace Corvane.Engine.Inputs;

/// <summary>
/// A component that takes input over its node's rectangle. Points are screen pixels from the bottom left; after a press it
/// gets every move until the release, wherever the pointer goes.
/// </summary>
public abstract class Control : Component
{
    /// <summary>When off, it takes no input but still covers what lies behind it.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered => World.Input.Hovered == this;

    public bool IsPressed => World.Input.Pressed == this;

    public bool HasFocus => World.Input.Focused == this;

    public virtual Cursor Cursor => Cursor.Arrow;

    /// <summary>Whether a press gives it the keyboard.</summary>
    public virtual bool TakesKeys => false;

    /// <summary>Whether a scroll view around it may take over a press that turns into a drag.</summary>
    public virtual bool YieldsDrags => false;

    internal bool IsReady => IsLive && Interactable;

    /// <summary>Whether a press on a control inside it comes to this one instead.</summary>
    internal virtual bool InterceptsPress => false;

    public void Focus() => World.Input.Focus(this);

    public void Unfocus()
    {
        if (HasFocus)
            World.Input.Focus(null);
    }

    public virtual void OnPointerDown(Vector2 point) { }

    /// <summary>The pointer moved over it, or moved while pressing it.</summary>
    public virtual void OnPointerMove(Vector2 point) { }

    public virtual void OnPointerUp(Vector2 point) { }

    /// <summary>The press ended without a release: it became a drag, or the control was hidden or switched off.</summary>
    public virtual void OnPointerCancel() { }

    /// <summary>Offers a press that has moved by <paramref name="travel"/>. True takes it over.</summary>
    public virtual bool TryBeginDrag(Vector2 point, Vector2 travel) => false;

    /// <summary>Notches of the wheel, positive up and to the right. False passes them to the control around it.</summary>
    public virtual bool OnWheel(Vector2 point, Vector2 notches) => false;

    public virtual void OnKeyDown(Key key, KeyModifiers modifiers) { }

    public virtual void OnKeyUp(Key key, KeyModifiers modifiers) { }

    public virtual void OnText(string text) { }

    public virtual void OnFocusChanged(bool focused) { }
}
