using Tarrow.Audio;

namespace Corvane.GridloVantry;

/// <summary>What the dialogs of this app share: a scrim, a close button, numbered action buttons, sounds and a fade.</summary>
public abstract class GVDialog(DialogView? view = null) : BaseDialog
{
    protected Button? closeButton = view?.CloseButton;
    protected readonly List<Button> actionButtons = [.. view?.ActionButtons ?? []];

    /// <summary>Cleared in the constructor or in Awake by a dialog that wants no scrim.</summary>
    protected bool isModal = true;

    protected bool isOpenSfxEnabled = true;

    private readonly List<(Button Button, Action Handler)> attached = [];
    private Image? scrim;

    /// <summary>Raised when the opening fade ends, so not for an opening that skips it.</summary>
    public event Action<GVDialog>? OnOpenThisDialog;

    /// <summary>Raised when the closing fade ends, so not for a close that skips it.</summary>
    public event Action<GVDialog>? OnCloseThisDialog;

    /// <summary>Gives a modal dialog its scrim, behind everything else of it.</summary>
    public void SetScrimTemplate(Func<Node, Image> scrimTemplate)
    {
        if (!isModal)
            return;

        scrim = scrimTemplate(Node);
        scrim.Node.SiblingIndex = 0;
    }

    public Image? GetScrim() => scrim;

    public Button GetButton(int buttonIndex) =>
        actionButtons.ElementAtOrDefault(buttonIndex) ?? throw new InvalidOperationException(
            $"{this} dialog contains buttons [0 through {actionButtons.Count - 1}.  Missing button at index [{buttonIndex}]");

    public void DisableAllButtons() => SwitchButtons(on: false);

    public void EnableAllButtons() => SwitchButtons(on: true);

    public override void Open(bool skipAnim)
    {
        if (isOpenSfxEnabled)
            PlayOpenSfx();
        view?.Window?.Scaled(1).TakesInput = true;
        base.Open(skipAnim);
    }

    protected virtual void PlayOpenSfx() => AudioManager.Instance.PlaySound(AudioId.SFX_DIALOG_OPEN);

    protected virtual void OnCloseButtonClicked()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_DIALOG_CLOSE_CLICK);
        Close(false);
    }

    protected virtual void OnActionButtonClicked(int buttonIndex) { }

    // While the window moves its buttons have no handlers, so they must not look as if they took a press.
    protected override IEnumerator AnimateOpen()
    {
        view?.Window?.TakesInput = false;
        view?.Arrive();
        yield return Fade(0, 1);
        view?.Window?.TakesInput = true;
        OnOpenThisDialog?.Invoke(this);
        OnOpenComplete();
    }

    protected override IEnumerator AnimateClose()
    {
        view?.Window?.TakesInput = false;
        view?.Leave();
        yield return Fade(1, 0);
        OnCloseThisDialog?.Invoke(this);
        OnCloseComplete();
    }

    protected override void AddEventListeners()
    {
        base.AddEventListeners();
        DetachButtons();
        if (closeButton is not null)
            Attach(closeButton, OnCloseButtonClicked);
        foreach (var (index, button) in actionButtons.Index())
            Attach(button, () => OnActionButtonClicked(index));
    }

    protected override void RemoveEventListeners()
    {
        base.RemoveEventListeners();
        DetachButtons();
    }

    protected override void Destroy()
    {
        base.Destroy();
        scrim?.Node.Destroy();
    }

    private void Attach(Button button, Action handler)
    {
        button.Clicked += handler;
        attached.Add((button, handler));
    }

    private void DetachButtons()
    {
        foreach (var (button, handler) in attached)
            button.Clicked -= handler;
        attached.Clear();
    }

    private void SwitchButtons(bool on)
    {
        actionButtons.ForEach(button => button.Enabled = on);
        closeButton?.Enabled = on;
    }
}

/// <summary>A dialog with typed access to its view.</summary>
public abstract class GVDialog<TView>(TView view) : GVDialog(view) where TView : DialogView
{
    protected TView View { get; } = view;
}
