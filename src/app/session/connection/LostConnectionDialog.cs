/*
 * Shows a connection failure with one button, whose effect depends on the count that
 * PoorNetworkHandler sets after creating the popup. Within the limit it reconnects and closes the
 * dialog; beyond it, it raises a reload event without automatic login. Both animations shrink to a
 * single yield before completion is reported.
 */
namespace Corvane.GridloVantry.Session.Connection;

/// <summary>Offers to connect again or, when that has failed too often, to sign in afresh. It comes and goes at once.</summary>
public sealed class LostConnectionDialog(LostConnectionDialogView view) : GVDialog<LostConnectionDialogView>(view)
{
    public const int MaxReconnects = 3;

    private int connectionAttempts;

    public override DialogName GetDialogName() => DialogName.LOST_CONNECTION;

    public void SetConnectionAttempts(int attempts) => connectionAttempts = attempts;

    public override void Init()
    {
        base.Init();
        // Without data of this type, the view keeps the wording it was built with.
        if (dialogData is ErrorGenericDialogData data)
            (View.Title.Text, View.Body.Text, View.Button.Text) = (data.Title, data.Body, data.ButtonText);
        View.Fit();
    }

    protected override IEnumerator AnimateOpen()
    {
        yield return null;
        OnOpenComplete();
    }

    protected override IEnumerator AnimateClose()
    {
        yield return null;
        OnCloseComplete();
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        // The limit itself still reconnects: counts 1 to 3 try again, and 4 leads to a new
        // sign-in.
        if (connectionAttempts > MaxReconnects)
        {
            EventDispatcher.TriggerEvent(new ReloadLobbyAsNewUserEvent(autoLogin: false));
            return;
        }
        App.Instance.Reconnect();
        Close(skipAnim: false);
    }
}
