namespace Corvane.GridloVantry.Dialogs;

/// <summary>Sends the player of an outdated version to the app's store page. It never closes.</summary>
public sealed class ForcedUpdateDialog(NoticeView view) : GVDialog(view)
{
    public override DialogName GetDialogName() => DialogName.FORCED_UPDATE;

    public void OnOkButtonClicked() => App.Instance.OpenAppInStore();

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex == 0)
            OnOkButtonClicked();
    }
}
