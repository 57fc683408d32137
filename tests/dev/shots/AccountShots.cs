/*
 * Walks one app through the dialogs about account and connection, on a player who is signed in
 * before anything opens. The steps share that app, so each picture depends on the presses and data
 * set before it. Data reaches the dialogs by three roads: a change to the sandbox's player, a
 * field set on the lobby, and events triggered by hand.
 */
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Lobby;
using Corvane.Sandbox.Players;
using Tarrow.Events;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The dialogs about the player's account and connection, as a socially signed-in player sees them.</summary>
public sealed class AccountShots() : Scenario(
    "settings", "settings-sound-off", "profile", "profile-edit", "nickname-refused", "email", "reconnecting", "lost-connection")
{
    protected override void Play()
    {
        var app = StartApp();
        app.SignInSocially();
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Boosters.Grant(new Booster(Booster.XpPercent, 50, 60)));
        App.Instance.FetchMe();

        app.Open(DialogName.SETTINGS);
        Shoot(app, "settings");
        app.Press("SETTINGS/Switch");
        Shoot(app, "settings-sound-off", after: 0.3);
        // Undoes the press above, so that the later screens don't carry the switched-off state.
        app.Press("SETTINGS/Switch");

        LobbyManager.Instance.loyaltyResponse = new() { loyaltyActive = true, loyaltyTierName = "gold" };
        app.Open(DialogName.PLAYER_PROFILE);
        Shoot(app, "profile");
        app.Press("PLAYER_PROFILE/Edit");
        Shoot(app, "profile-edit");
        // Emptied before typing, so that the name to be refused isn't mixed with the nickname
        // already there.
        app.Find("PLAYER_PROFILE/Nickname").Get<TextField>()!.Text = "";
        app.Type("PLAYER_PROFILE/Nickname", "The Admin");
        app.Press("PLAYER_PROFILE/Save");
        app.WaitFor(() => app.CanPress("ERROR_GENERIC/Ok"));
        Shoot(app, "nickname-refused");
        app.Press("ERROR_GENERIC/Ok");
        app.Press("PLAYER_PROFILE/Close");

        app.Open(DialogName.EMAIL_INPUT);
        app.Type("EMAIL_INPUT/Email", "robin@example.com");
        Shoot(app, "email");
        app.Press("EMAIL_INPUT/Close");

        // No connection is cut here: the two events alone bring up the dialogs.
        EventDispatcher.TriggerEvent(new ConnectionLostEvent());
        Shoot(app, "reconnecting", after: 1.1);
        EventDispatcher.TriggerEvent(new ReconnectFailedEvent());
        Shoot(app, "lost-connection", after: 2);
    }
}
