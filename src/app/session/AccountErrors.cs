namespace Corvane.GridloVantry.Session;

/// <summary>Tells the player that a change to their account did not go through.</summary>
internal static class AccountErrors
{
    public static void Show(string body, string title = "Error") =>
        PopupManager.Instance.CreatePopup(DialogName.ERROR_GENERIC, new ErrorGenericDialogData(body) { Title = title });
}
