using Tarrow.Events;

namespace Corvane.GridloVantry;

/// <summary>
/// The open and close protocol of every dialog. A dialog listens from the end of its opening to the start of its
/// closing, and each opening is completed by exactly one close, however often that is asked for.
/// </summary>
public abstract class BaseDialog : Component
{
    protected float fadeInOutTime = 0.2f;
    protected DialogData? dialogData;

    private CanvasGroup? canvasGroup;
    private Routine? transition;

    /// <summary>True from the first <see cref="Close"/> until the dialog is opened again.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>True once the closing has completed.</summary>
    public bool IsClosed { get; private set; }

    protected Action? CloseDialogCallback { get; set; }

    public abstract DialogName GetDialogName();

    /// <summary>Prepares the dialog once it has its record. Overrides call this first.</summary>
    public virtual void Init()
    {
        if (Node.Get<CanvasGroup>() is not null)
        {
            throw new InvalidOperationException(
                $"{this}.Init() - {GetDialogName()} dialog should not have canvas group attached to prefab.");
        }

        canvasGroup = Node.Add<CanvasGroup>();
    }

    public virtual void SetDialogData(DialogData? data) => dialogData = data ?? dialogData;

    public virtual void SetCallbackData(Action? callback) => CloseDialogCallback = callback ?? CloseDialogCallback;

    public virtual void Open(bool skipAnim)
    {
        transition?.Stop();
        IsClosing = IsClosed = false;
        EventDispatcher.TriggerEvent(new OpenEvent(this));
        Node.Active = true;
        Node.Alpha = 1;
        if (skipAnim)
            OnOpenComplete();
        else
            transition = StartRoutine(AnimateOpen());
    }

    /// <summary>Closes the dialog. Asked again meanwhile, it can only cut the closing animation short.</summary>
    public virtual void Close(bool skipAnim)
    {
        if (IsClosed || (IsClosing && !skipAnim))
            return;

        IsClosing = true;
        transition?.Stop();
        RemoveEventListeners();

        // A hidden dialog can run no routine, and would stay live for ever.
        if (skipAnim || !Node.ActiveInHierarchy)
            OnCloseComplete();
        else
            transition = StartRoutine(AnimateClose());
    }

    /// <summary>Called when the dialog's node is destroyed.</summary>
    protected virtual void Destroy() => RemoveEventListeners();

    protected virtual void AddEventListeners() { }

    protected virtual void RemoveEventListeners() { }

    protected virtual void OnFocusGained() { }

    protected virtual void OnFocusLost() { }

    protected virtual IEnumerator AnimateOpen()
    {
        yield return Wait.Seconds(0.01);
        OnOpenComplete();
    }

    protected virtual void OnOpenComplete()
    {
        if (IsClosing)
            return;

        AddEventListeners();
        EventDispatcher.TriggerEvent(new OpenCompleteEvent(this));
    }

    protected virtual IEnumerator AnimateClose()
    {
        yield return Wait.Seconds(0.01);
        OnCloseComplete();
    }

    protected virtual void OnCloseComplete()
    {
        if (IsClosed)
            return;

        IsClosing = IsClosed = true;
        Node.Active = false;
        EventDispatcher.TriggerEvent(new CloseCompleteEvent(this));
        CloseDialogCallback?.Invoke();
    }

    protected IEnumerator Fade(float start, float end)
    {
        // A dialog that the scene built itself may never have been initialised.
        canvasGroup ??= Node.Add<CanvasGroup>();
        for (var t = 0f; t < fadeInOutTime; t += Clock.DeltaTime)
        {
            canvasGroup.Alpha = float.Lerp(start, end, t / fadeInOutTime);
            yield return null;
        }

        canvasGroup.Alpha = end;
    }

    /// <summary>The record of a dialog that cannot do without one.</summary>
    protected T RequireData<T>() where T : DialogData =>
        dialogData as T ?? throw new InvalidOperationException($"{this} must be opened with a {typeof(T).Name}.");

    protected sealed override void OnDestroy() => Destroy();

    [Event(VantryEventType.DIALOG_OPEN)]
    public sealed class OpenEvent(BaseDialog dialog) : BaseEvent
    {
        public readonly BaseDialog dialog = dialog;
    }

    [Event(VantryEventType.DIALOG_OPEN_COMPLETE)]
    public sealed class OpenCompleteEvent(BaseDialog dialog) : BaseEvent
    {
        public readonly BaseDialog dialog = dialog;
    }

    [Event(VantryEventType.DIALOG_CLOSE_COMPLETE)]
    public sealed class CloseCompleteEvent(BaseDialog dialog) : BaseEvent
    {
        public readonly BaseDialog dialog = dialog;
    }
}
