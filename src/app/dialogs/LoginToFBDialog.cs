namespace Corvane.GridloVantry.Dialogs;

/// <summary>Offers a guest who wants to invite friends the Facebook sign-in that this takes.</summary>
public sealed class LoginToFBDialog(NoticeView view) : GVDialog(view)
{
    public override DialogName GetDialogName() => DialogName.LOGIN_TO_FB;

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex != 0)
            return;

        EventDispatcher.TriggerEvent(new ReloadLobbyAsFBUserEvent());
        Close(false);
    }
}
