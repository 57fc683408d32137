namespace Corvane.GridloVantry.Session.Consent;

/// <summary>The configured wording of the terms dialog, of which it shows the title.</summary>
public sealed class TosPPDialogData(string title, string confirmTitle, string confirmMessage) : DialogData
{
    public readonly string Title = title, ConfirmTitle = confirmTitle, ConfirmMessage = confirmMessage;
}
