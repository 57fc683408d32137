/*
 * Enables the submit button only for text that EmailAddress accepts; submitting the field clicks
 * that same button. OnEmailSubmit closes the dialog first and then sends the address. The reply
 * goes to static handlers that work through App and ErrorNotice, so they need nothing from the
 * closed dialog.
 */
using Corvane.GridloVantry.Lobby;

namespace Corvane.GridloVantry.Session.Consent;

/// <summary>Takes the player's e-mail address, and closes without waiting for the server's verdict on it.</summary>
public sealed class EmailInputDialog(EmailInputDialogView view) : GVDialog<EmailInputDialogView>(view)
{
    private const int Submit = 0;

    public override DialogName GetDialogName() => DialogName.EMAIL_INPUT;

    public override void Init()
    {
        base.Init();
        View.Input.Changed += OnInputChanged;
        View.Input.Submitted += _ => GetButton(Submit).Click();
        // Sets the button's first state, which would otherwise wait for a change; an empty field
        // disables it.
        OnInputChanged(View.Input.Text);
    }

    public override void Close(bool skipAnim)
    {
        base.Close(skipAnim);
        // Sits in Close so that cancelling releases the loyalty controller as submitting does. The
        // null checks cover a missing lobby or controller.
        LobbyManager.Instance?.rightBar.loyaltyController?.SetInDialog(false);
    }

    protected override void OnActionButtonClicked(int buttonIndex) => OnEmailSubmit(View.Input.Text);

    private static void OnAnswer(UserAPI.EmailResponse? answer)
    {
        // Codes 10, 31 and 32 show the server's own message. Any other answer counts as accepted
        // and sets both flags, the address being taken as consent too.
        if (answer is null)
            OnFailure("The server sent no answer.");
        else if (answer.errorCode is 10 or 31 or 32)
            ErrorNotice.Show(answer.message ?? "", ErrorNotice.PlainTitle);
        else
            App.Instance.platinumEmailsSet = App.Instance.GDPRAccepted = true;
    }

    private static void OnFailure(string error) =>
        ErrorNotice.Show($"Unknown error when updating email.\n{error}", ErrorNotice.PlainTitle);

    private void OnInputChanged(string text) => GetButton(Submit).Interactable = EmailAddress.ValidateEmail(text);

    private void OnEmailSubmit(string address)
    {
        var app = App.Instance;
        app.UserInfo?.Email = address;
        Close(skipAnim: false);
        app.UpdateMarketingUserAttributes(new() { ["email"] = address });
        app.GameService.User.UpdateEmail(
            new() { hash = app.AuthHash, email = address }, (_, answer) => OnAnswer(answer), (_, error) => OnFailure(error));
    }
}
