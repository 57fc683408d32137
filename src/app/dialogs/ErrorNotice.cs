namespace Corvane.GridloVantry.Dialogs;

/// <summary>Tells the player of a failure, in the <see cref="ErrorGenericDialog"/>.</summary>
public static class ErrorNotice
{
    /// <summary>For a failure that the app expects, and that analytics therefore does not count.</summary>
    public const string PlainTitle = "Error";

    /// <param name="picture">What went wrong, as the player sees it; by default a jammed slot machine.</param>
    /// <returns>Null if another error is on show already.</returns>
    public static Node? Show(
        string body,
        string title = ErrorGenericDialogData.DEFAULT_TITLE_TEXT,
        Action? closed = null,
        bool skipAnim = false,
        string picture = ErrorGenericDialogData.DEFAULT_PICTURE) =>
        PopupManager.Instance.CreatePopup(
            DialogName.ERROR_GENERIC, new ErrorGenericDialogData(body) { Title = title, Picture = picture }, closed, skipAnim);
}
