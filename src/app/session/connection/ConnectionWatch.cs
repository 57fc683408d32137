/*
 * Runs two endless routines that raise HeartbeatFailedEvent: one probes a server over HTTP, the
 * other notices a change of network. Nothing runs until Restart is called, which SessionKeeper
 * does on each connection. The monitor compares against networkReachability, which
 * NoteReachability renews after a reconnection.
 */
using Corvane.Engine.Devices;
using Corvane.Engine.Net;

namespace Corvane.GridloVantry.Session.Connection;

/// <summary>The heartbeat and the reachability monitor. They only report; the push channel recovers by itself.</summary>
internal sealed class ConnectionWatch(App app) : Component
{
    private static readonly TimeSpan InternetConnectionTimeout = TimeSpan.FromSeconds(5);
    private static readonly object HeartbeatCycleTimeout = Wait.RealSeconds(5), MonitorCycle = Wait.Seconds(2);

    private Reachability networkReachability;

    private bool IsWatching => !World.IsPaused && app.IsInternetConnected();

    /// <summary>Sends the connectivity probe. The device is online if it ends without an error.</summary>
    public static WebRequest CheckInternetConnection() =>
        new WebRequest("GET", TarrowManager.Instance.Config.MachineIconServer + "healthcheck")
        {
            Timeout = InternetConnectionTimeout,
        }.Send();

    public void Restart()
    {
        // Without this, each new connection would add another pair of loops, and one failure would
        // be reported several times.
        StopAllRoutines();
        NoteReachability();
        StartRoutine(ConnectionMonitor());
        StartRoutine(HeartbeatRoutine());
    }

    public void NoteReachability() => networkReachability = Device.Current.Reachability;

    private IEnumerator HeartbeatRoutine()
    {
        while (true)
        {
            yield return HeartbeatCycleTimeout;
            if (!IsWatching)
                continue;
            var probe = CheckInternetConnection();
            // The next wait starts only when the probe has ended, so an unanswered one is reported
            // about 10 seconds into its cycle: 5 of waiting and 5 of timeout.
            yield return probe;
            if (probe.Error is not null)
                EventDispatcher.TriggerEvent(new HeartbeatFailedEvent());
        }
    }

    private IEnumerator ConnectionMonitor()
    {
        while (true)
        {
            yield return MonitorCycle;
            var now = Device.Current.Reachability;
            // Skipping leaves the old baseline in place. Losing a network and regaining the same
            // kind raises nothing, while a change made during a pause is still reported
            // afterwards.
            if (now == Reachability.NotReachable || now == networkReachability || !IsWatching)
                continue;
            EventDispatcher.TriggerEvent(new HeartbeatFailedEvent());
            networkReachability = now;
        }
    }
}
