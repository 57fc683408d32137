namespace Corvane.GridloVantry.Dialogs;

/// <summary>
/// An error dialog whose one button asks for the lobby and leaves the closing to whoever hears it. It shares its
/// name with <see cref="ErrorGenericDialog"/>, which is the one in the dialog table.
/// </summary>
public sealed class ErrorDialogController(NoticeView view) : GVDialog<NoticeView>(view)
{
    public override DialogName GetDialogName() => DialogName.ERROR_GENERIC;

    public void Configure(string errorMessage) => View.Body.Text = errorMessage;

    public void OnLobbyButtonPress()
    {
        AudioManager.Instance.PlaySound(AudioId.SFX_CLICK);
        EventDispatcher.TriggerEvent(new ErrorDialogLobbyButtonClickedEvent());
    }

    protected override void OnActionButtonClicked(int buttonIndex) => OnLobbyButtonPress();
}
