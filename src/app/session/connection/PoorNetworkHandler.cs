/*
 * Turns connection events into a pulsing banner, a dialog and an analytics record. A loss sets
 * reconnecting and starts Pulse, which loops on that flag; success and failure both clear it, and
 * failure also opens the dialog. reconnectAttempts counts the dialogs since the last success and
 * picks their wording. Instances come from Create, which builds the banner that the private
 * constructor needs.
 */
using Tarrow.Crashes;

namespace Corvane.GridloVantry.Session.Connection;

/// <summary>Pulses a banner while the connection is being restored, and offers a way back when that has failed.</summary>
public sealed class PoorNetworkHandler : Component
{
    private readonly Node banner;
    private Routine? pulse;
    private bool reconnecting;
    private float reconnectionTime;
    private int reconnectAttempts;

    private PoorNetworkHandler(Node banner) => this.banner = banner;

    private bool IsTweenRoutine => pulse is { IsRunning: true };

    public static PoorNetworkHandler Create(Node parent)
    {
        var node = parent.Child(nameof(PoorNetworkHandler)).Stretch();
        return node.Add(new PoorNetworkHandler(ReconnectingBanner.Build(node)));
    }

    public void CreateLostConnectionDialog(ErrorGenericDialogData? data = null)
    {
        // Returning before the counter moves means that repeated failures behind one open dialog
        // count once.
        if (PopupManager.Instance.IsOpen(DialogName.LOST_CONNECTION))
            return;
        var attempts = ++reconnectAttempts;
        if (attempts > LostConnectionDialog.MaxReconnects)
        {
            data = new ErrorGenericDialogData("Unable to re-connect, please login again.") { ButtonText = "OK" };
            // The fourth dialog in a row lands here and the count starts over, but the dialog
            // still receives the local value 4, which makes its button sign in afresh.
            reconnectAttempts = 0;
        }
        PopupManager.Instance.CreatePopup(DialogName.LOST_CONNECTION, data)
            ?.Get<LostConnectionDialog>()?.SetConnectionAttempts(attempts);
    }

    protected override void Awake()
    {
        this.Listen<ConnectionLostEvent>(HandleConnectionLost);
        this.Listen<ReconnectedEvent>(HandleReconnected);
        this.Listen<ReconnectFailedEvent>(HandleReconnectFailed);
    }

    private void HandleConnectionLost()
    {
        CrashReporting.Reporter?.TrackError(new IOException("PoorNetworkHandler: CONNECTION_LOST"));
        reconnecting = true;
        // A second loss during the pulse keeps the running routine; two of them would count each
        // second twice.
        if (!IsTweenRoutine)
            pulse = StartRoutine(Pulse());
    }

    private void HandleReconnected()
    {
        (reconnectAttempts, reconnecting) = (0, false);
        SendReconnectBI(reconnected: true);
        // Stopping the routine skips the last line of Pulse, so the banner has to be hidden here.
        pulse?.Stop();
        banner.Active = false;
    }

    private void HandleReconnectFailed()
    {
        CrashReporting.Reporter?.TrackError(new IOException("PoorNetworkHandler: RECONNECT_FAILED"));
        // Pulse is not stopped here; it sees the cleared flag at its next check and hides the
        // banner itself.
        reconnecting = false;
        CreateLostConnectionDialog();
        SendReconnectBI(reconnected: false);
    }

    private IEnumerator Pulse()
    {
        banner.Active = true;
        while (reconnecting)
        {
            Tween.Value(banner, 1, 0.5f, seconds: 1, alpha => banner.Alpha = alpha).With(Ease.InQuad);
            yield return Wait.Seconds(1);
            // One pass lasts a second, so whole seconds are counted: from 0, a reconnection after
            // 3.5 seconds is reported as 3.
            reconnectionTime++;
        }
        banner.Active = false;
    }

    private void SendReconnectBI(bool reconnected)
    {
        VantryAnalyticsManager.Instance.DispatchSocketConnectionEvent(reconnected, reconnectionTime);
        reconnectionTime = 0;
    }
}
