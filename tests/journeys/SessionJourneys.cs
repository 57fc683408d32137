/*
 * Checks when a session ends, when it survives and how the player gets back in: after long pauses,
 * a second device, lost connections and a silent server. Each test owns its TestApp, and causes
 * trouble either through the sandbox's faults or by raising the app's own events. It then follows
 * the dialogs to the lobby or the title. Socket ids, the auth hash and the sandbox's count of open
 * sockets tell a kept connection from a new one.
 */
using Corvane.Engine.Devices;
using Corvane.GridloVantry;
using Corvane.GridloVantry.Harness;
using Corvane.GridloVantry.Session;
using Corvane.Sandbox.Players;
using Tarrow.Events;
using AppRoot = Corvane.GridloVantry.App;

namespace Vantry.Tests.Journeys;

public sealed class SessionJourneys
{
    [Theory]
    [InlineData("google", false)]
    [InlineData("Amazon", true)]
    public void OnlyALongPauseExpiresTheSessionAndNotDuringAPayment(string manufacturer, bool replacesSocket)
    {
        using var app = new TestApp(new() { Manufacturer = manufacturer });
        app.EnterLobby();
        var socket = AppRoot.Instance.SocketIo.GetSessionID();

        // The two absences lie ten seconds on either side of half an hour: 1,790 seconds keep the
        // session and 1,810 expire it.
        StayAway(1790);
        Assert.False(app.ShowsText("Session Expired"));
        app.WaitForLobby();
        // The row for Amazon expects a new socket after a resume, the one for google the same
        // socket as before.
        Assert.Equal(replacesSocket, AppRoot.Instance.SocketIo.GetSessionID() != socket);

        EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(true));
        StayAway(1810);
        Assert.False(app.ShowsText("Session Expired"));
        // The block only postpones the expiry: once it is lifted the dialog comes without another
        // pause.
        EventDispatcher.TriggerEvent(new ToggleForceReloadDialogBlock(false));
        app.WaitForText("Session Expired");
        Assert.Equal("dialogs/hourglass", app.PictureOf("ERROR_GENERIC/Picture"));
        var hash = AppRoot.Instance.AuthHash;
        app.Press("ERROR_GENERIC/Ok");

        // A changed hash shows that a new login took place. The single player id then shows that
        // it is the same account, and the single connection that the old socket is gone.
        app.WaitFor(() => AppRoot.Instance.AuthHash != hash);
        app.WaitForLobby();
        Assert.Equal(1, app.Sandbox.Push.ConnectionsOf(Assert.Single(app.Sandbox.Accounts.PlayerIds)));

        // A disconnect notice that comes just after a resume, with a connection up, means that pushes were missed.
        StayAway(10);
        AppRoot.Instance.SocketIo.DefaultDisconnectAction();
        app.WaitFor("TITLE");

        // Pauses the app, moves the clock and resumes; the last two seconds let the app act on its
        // return before anything is asserted.
        void StayAway(int seconds)
        {
            app.Pause();
            app.Skip(TimeSpan.FromSeconds(seconds));
            app.Resume();
            app.Advance(2);
        }
    }

    [Fact]
    public void ASecondDeviceEndsTheSessionForGood()
    {
        using var app = new TestApp();
        app.EnterLobby();

        // Signing out expects a disconnect notice, which must not excuse the next session's.
        app.Open(DialogName.SETTINGS);
        app.Press("SETTINGS/LogIn");
        app.SignInSocially();

        // The same social member on a second device: a guest's id alone would get that device a guest of its own.
        const string Member = "SocialStandin.Member";
        // Read before the second device starts and written back afterwards, because
        // Preferences.Current then holds that device's values.
        var member = Preferences.Current.GetString(Member);
        using var other = app.SecondDevice();
        other.WaitFor("TITLE/Guest");
        Preferences.Current.SetString(Member, member);
        other.Press("TITLE/Facebook");
        other.Press("SocialLoginSheet/Continue");
        other.WaitForLobby();

        app.WaitFor("SESSION_ENDED");
        // A resume must not reopen the connection of a session that has ended, so it is tried
        // while the dialog still stands.
        app.Pause();
        app.Resume();
        app.Press("SESSION_ENDED/Ok");

        app.WaitFor("TITLE/Guest");
        // The one socket left is that of the device that took over.
        Assert.Equal(1, app.Sandbox.Push.OpenSockets);
        Assert.False(AppRoot.Instance.IsInternetConnected() || other.Shows("SESSION_ENDED"));
    }

    [Fact]
    public void TheRecordFollowsBoostersAndReconnectionsAndEveryCallerIsAnswered()
    {
        using var app = new TestApp();
        app.EnterLobby();
        var (root, answers, reconnections, alarms) = (AppRoot.Instance, 0, 0, 0);
        // Subscribed after the lobby was reached, so the first connection is not counted.
        EventDispatcher.Subscribe<SocketConnectedEvent>(_ => reconnections++);
        EventDispatcher.Subscribe<HeartbeatFailedEvent>(_ => alarms++);
        app.Sandbox.WithPlayer(app.PlayerId, player => player.Boosters.Grant(new Booster(Booster.XpPercent, 50, 10)));

        root.FetchMe(() => answers++);
        // Called again before the first call has been answered; both callbacks must run.
        root.FetchMe(() => answers++);
        app.WaitFor(() => answers == 2);
        var booster = Assert.Single(root.UserInfo!.Boosters!);
        Assert.True(AppRoot.IsBoosterActuallyActive(booster));
        // Jumps just to the booster's end, after which the app must drop it from the record
        // without being asked.
        app.Skip(root.TimeUntil(booster.endTime)!.Value);
        app.WaitFor(() => root.UserInfo.Boosters is []);

        app.Sandbox.Faults.CutSockets();
        app.WaitFor(() => reconnections == 1);

        app.Device.Reachability = Reachability.NotReachable;
        app.Advance(3);
        // Without a network there is nothing to raise an alarm about; the failing health check
        // counts only once the device is reachable again.
        Assert.Equal(0, alarms);
        app.Device.Reachability = Reachability.CarrierDataNetwork;
        app.Sandbox.Faults.Fail("/healthcheck");
        app.Advance(8);
        Assert.Equal(2, alarms);
    }

    [Fact]
    public void ALostConnectionOffersThreeReconnectsAndThenAFreshLogin()
    {
        using var app = new TestApp();
        app.EnterLobby();

        EventDispatcher.TriggerEvent(new ConnectionLostEvent());
        // The loss is announced twice, yet one ReconnectedEvent must be enough to take the banner
        // away.
        EventDispatcher.TriggerEvent(new ConnectionLostEvent());
        app.Advance(2.5);
        Assert.True(app.Shows("ReconnectingBanner"));
        var reports = app.ReportedBy(() => EventDispatcher.TriggerEvent(new ReconnectedEvent()));
        Assert.Contains(reports, report => report.Contains("socket_connection|socket_reconnect|2|"));
        Assert.False(app.Shows("ReconnectingBanner"));

        // Rounds 1 to 3 offer a reconnect, and round 4 changes the text and leads to the title.
        // The failure is raised twice in each round, and a single press must still clear the
        // dialog, so the second event may not stack another.
        for (var attempt = 1; attempt <= 4; attempt++)
        {
            EventDispatcher.TriggerEvent(new ReconnectFailedEvent());
            EventDispatcher.TriggerEvent(new ReconnectFailedEvent());
            Assert.Equal(attempt == 4, app.ShowsText("Unable to re-connect, please login again."));
            app.Advance(0.2);
            app.Press("LOST_CONNECTION/Reconnect");
            app.WaitUntilGone("LOST_CONNECTION");
        }
        app.WaitFor("TITLE/Guest");
    }

    [Fact]
    public void ASilentServerIsNoticedButItsReturnBringsNoSignedOutPlayerBack()
    {
        using var app = new TestApp();
        app.EnterLobby();
        var socket = AppRoot.Instance.SocketIo;
        var first = socket.GetSessionID();

        app.Sandbox.Faults.SilenceSockets();
        // Nothing closes the socket here, so the app has to notice the silence itself and connect
        // anew within the 60 seconds.
        app.WaitFor(() => socket.GetSessionID() != first, seconds: 60);

        app.Sandbox.Faults.IsDown = true;
        app.WaitFor(() => !socket.IsConnected());
        app.Open(DialogName.SETTINGS);
        app.Press("SETTINGS/LogIn");
        app.Press("TITLE/Guest");
        app.Press("ERROR_GENERIC/Ok");
        app.Sandbox.Faults.IsDown = false;
        // The server is back, but the player has left the session and the new sign-in failed. Any
        // reconnect still pending would show up as an open socket in these six seconds.
        app.Advance(6);

        Assert.Equal(0, app.Sandbox.Push.OpenSockets);
        app.SignInAsGuest();
    }
}
