namespace Corvane.GridloVantry.Dialogs;

/// <summary>Tells the player that their account is now in use on another device, and leads back to the sign-in.</summary>
public sealed class SessionEndedDialog(NoticeView view) : GVDialog(view)
{
    public override DialogName GetDialogName() => DialogName.SESSION_ENDED;

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex != 0)
            return;

        Close(true);
        EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));
    }
}
