namespace Corvane.GridloVantry.Dialogs;

/// <summary>A failure to show to the player. Only one shown under the default title is reported to analytics.</summary>
public sealed class ErrorGenericDialogData(string body = ErrorGenericDialogData.DEFAULT_BODY_TEXT) : DialogData
{
    public const string DEFAULT_TITLE_TEXT = "Something Went Wrong";

    public const string DEFAULT_BODY_TEXT =
        "We're sorry. We lost communication with our servers. Please check your network connection and try again.";

    public const string DEFAULT_BUTTON_TEXT = "OK";

    public const string DEFAULT_PICTURE = "dialogs/jammed";

    public string Title { get; set; } = DEFAULT_TITLE_TEXT;

    public string Body { get; set; } = body;

    /// <summary>The art beside the message; by default a jammed slot machine.</summary>
    public string Picture { get; set; } = DEFAULT_PICTURE;

    /// <summary>Shown by the lost-connection dialog; the error dialog's own button always reads "OK".</summary>
    public string ButtonText { get; set; } = DEFAULT_BUTTON_TEXT;
}
