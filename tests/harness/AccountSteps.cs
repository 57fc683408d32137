using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Harness;

/// <summary>Steps for journeys about the account.</summary>
public static class AccountSteps
{
    extension(TestApp app)
    {
        /// <summary>Arranges a player who has done the tutorial, but has yet to accept the terms.</summary>
        public void ArrangePlayerBeforeTerms() =>
            app.ArrangePlayer(arrange: player => player.Data.Entries.Remove(UserDataKeys.PRIVACY_VERSION));

        public void SignInSocially()
        {
            app.ArrangePlayer();
            app.Press("TITLE/Facebook");
            app.Press("SocialLoginSheet/Continue");
            app.WaitForLobby();
        }

        /// <summary>Opens a dialog in place of any that is open.</summary>
        public void Open(DialogName dialog)
        {
            PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);
            PopupManager.Instance.CreatePopup(dialog);
            app.Advance(0.5);
        }

        /// <summary>What the server holds for the player under one of the <see cref="UserDataKeys"/>.</summary>
        public string? StoredData(string key) =>
            app.Sandbox.WithPlayer(app.PlayerId, player => player.Data.Entries.GetValueOrDefault(key)?.Value);
    }
}
