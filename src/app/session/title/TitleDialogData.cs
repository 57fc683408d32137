namespace Corvane.GridloVantry.Session.Title;

/// <summary>What the title screen does once it has opened.</summary>
public sealed class TitleDialogData(TitleDialog.LoginTypes loginType) : DialogData
{
    public readonly TitleDialog.LoginTypes loginType = loginType;
}
