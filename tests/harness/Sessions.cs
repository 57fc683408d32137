using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session;

namespace Corvane.GridloVantry.Harness;

/// <summary>Steps for journeys about the account, whose players have the tutorial behind them.</summary>
public static class Sessions
{
    extension(TestApp app)
    {
        public void SkipTutorials() =>
            app.Sandbox.Accounts.OnNewPlayer += player => player.Data[UserDataKeys.TUTORIAL] = "secondary_bonus";

        public void SignInAsNewGuest()
        {
            app.SkipTutorials();
            app.Press("TITLE/Guest");
            app.Press("TOS_PP/Accept");
            app.WaitForSession();
        }

        public void SignInSocially()
        {
            app.SkipTutorials();
            app.Press("TITLE/Facebook");
            app.Press("SocialLoginSheet/Continue");
            app.Press("TOS_PP/Accept");
            app.WaitForSession();
        }

        /// <summary>Waits until the lobby has taken the title screen's place and has settled.</summary>
        public void WaitForSession()
        {
            app.WaitFor(() => LobbyManager.Instance?.IsLobbyLoaded() == true && !app.Shows("TITLE"));
            app.Advance(1);
        }

        /// <summary>Opens a dialog in place of whatever the lobby is offering.</summary>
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
