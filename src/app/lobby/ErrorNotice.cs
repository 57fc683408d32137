namespace Corvane.GridloVantry.Lobby;

/// <summary>Tells the player of a failure, under the error dialog's usual title.</summary>
internal static class ErrorNotice
{
    public static void Show(string body) =>
        PopupManager.Instance.CreatePopup(DialogName.ERROR_GENERIC, new ErrorGenericDialogData(body));
}
