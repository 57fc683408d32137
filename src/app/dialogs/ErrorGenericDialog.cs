using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Dialogs;

/// <summary>Shows a failure to the player. Open it with an <see cref="ErrorGenericDialogData"/>.</summary>
public sealed class ErrorGenericDialog(ErrorGenericDialogView view) : GVDialog<ErrorGenericDialogView>(view)
{
    public override DialogName GetDialogName() => DialogName.ERROR_GENERIC;

    public ErrorGenericDialogData GetDialogData() => RequireData<ErrorGenericDialogData>();

    public string GetErrorMessage() => GetDialogData().Body;

    public override void Init()
    {
        base.Init();
        View.Title.Text = GetDialogData().Title;
        View.Body.Text = GetDialogData().Body;
        View.Picture.Sprite = Art.Get(GetDialogData().Picture);
        View.Fit();
    }

    protected override void OnOpenComplete()
    {
        // A failure with a title of its own is an expected one; only the unexplained kind is worth counting.
        if (GetDialogData().Title == ErrorGenericDialogData.DEFAULT_TITLE_TEXT)
        {
            var location = LobbyManager.Instance is { } lobby && lobby.IsReturnToLobbyPossible() ? "machine" : "lobby";
            VantryAnalyticsManager.Instance.DispatchSWWErrorEvent(location, View.Body.Text);
        }

        base.OnOpenComplete();
    }

    protected override void OnActionButtonClicked(int buttonIndex)
    {
        if (buttonIndex == 0)
            Close(false);
    }
}
