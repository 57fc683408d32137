/*
 * Answers the events that ask for a new sign-in by leaving the current game, clearing the player's
 * traces from the lobby and showing the title in a mode that suits the event. Listen maps each
 * event to one handler, and the handlers share CloseLobby, which combines LeaveQuietly and
 * ForgetPlayer. AfterDisconnect calls those two separately, in its own order.
 */
using Corvane.GridloVantry.Session.Title;
using static Corvane.GridloVantry.Session.Title.TitleDialog.LoginTypes;

namespace Corvane.GridloVantry.Lobby;

/// <summary>Takes the player back to the title for another sign-in. What the first load downloaded stays.</summary>
internal sealed class LobbyReloads(LobbyManager lobby)
{
    private const string UnverifiedPurchase = "There was an issue verifying your purchase; please log back in to verify.";

    public void Listen()
    {
        lobby.Listen<ReloadLobbyAndPresentOptions>(AfterUnverifiedPurchase);
        lobby.Listen<ReloadLobbyAsGuestUserEvent>(AsGuest);
        lobby.Listen<ReloadLobbyAsFBUserEvent>(() => AsLinkedUser(AutoLoginAsFBUser));
        lobby.Listen<ReloadLobbyAsAppleUserEvent>(() => AsLinkedUser(AutoLoginAsAppleUser));
        lobby.Listen<ReloadLobbyAsNewUserEvent>(e => AsNewUser(e.autoLogin));
        lobby.Listen<ReloadLobbyAfterDisconnectEvent>(AfterDisconnect);
    }

    private static void CloseDialogs() => PopupManager.Instance.CloseAllActiveDialogs(skipAnim: true);

    private void AfterUnverifiedPurchase()
    {
        CloseLobby();
        CloseDialogs();
        lobby.Title.Show(ShowLoginChoice);
        ErrorNotice.Show(UnverifiedPurchase, "Network Issue");
    }

    private void AsGuest()
    {
        CloseLobby();
        lobby.Title.Show(AutoLoginAsGuest);
    }

    private void AsLinkedUser(TitleDialog.LoginTypes loginType)
    {
        // The lobby is left and cleared before the title appears, so the next sign-in starts from
        // a cancelled load and a closed right bar.
        CloseLobby();
        CloseDialogs();
        lobby.Title.Show(loginType);
    }

    private void AsNewUser(bool autoLogin)
    {
        CloseLobby();
        App.Instance.DisconnectWithoutTriggeringEvent();
        CloseDialogs();
        if (autoLogin)
            lobby.Title.ShowInitialTitleDialog();
        else
            lobby.Title.Show(ShowLoginChoice);
    }

    private void AfterDisconnect()
    {
        // The session is saved first, before ForgetPlayer cancels the load and resets what the
        // right bar remembers.
        App.Instance.SaveLastSessionInformation();
        CloseDialogs();
        ForgetPlayer();
        lobby.Title.Show(ShowLoginChoice);
        LeaveQuietly();
    }

    private void CloseLobby()
    {
        LeaveQuietly();
        ForgetPlayer();
    }

    private void LeaveQuietly()
    {
        lobby.ReturnToLobby(true);
        // Stopped after the return, so that sounds the return may have started are silenced too.
        lobby.StopLobbySounds();
    }

    private void ForgetPlayer()
    {
        lobby.Load.Cancel();
        lobby.rightBar.CloseBar();
        lobby.rightBar.ResetLastSeenAmount();
        lobby.rightBar.loyaltyController.InitNewUser();
    }
}
