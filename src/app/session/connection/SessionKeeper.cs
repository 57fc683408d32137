using System.Globalization;
using Corvane.GridloVantry.Lobby;
using Corvane.GridloVantry.Session.Social;
using Tarrow.Thirdparty;

namespace Corvane.GridloVantry.Session.Connection;

/// <summary>Keeps the push channel connected while a session is started, and records when the player was last here.</summary>
internal sealed class SessionKeeper(App app) : Component
{
    private const string SocketSessionKey = "SocketSessionId", SessionEndKey = "SessionEndTime";
    private const string LastLoginFormat = "dddd, dd MMMM yyyy H:mm:ss zzz";
    private const float SecsBeforeResettingWasPausedRecently = 4;
    private const float CatchUpRetrySeconds = 3;

    private readonly ConnectionWatch watch = new(app);
    private bool signedOut = true;
    private bool wasPausedRecently;
    private bool hasConnectedBefore;
    private Routine? catchUp;

    public string Session_Id { get; private set; } = "";

    private SocketIoClient Socket => app.SocketIo;

    public void StartSession()
    {
        Socket.Disconnect(suppressEvent: true);
        (signedOut, hasConnectedBefore) = (false, false);
        Connect();
    }

    /// <summary>Makes no further connection until the next session starts.</summary>
    public void Suspend() => signedOut = true;

    public void SignOut()
    {
        Suspend();
        Socket.Disconnect(suppressEvent: true);
    }

    public void Connect()
    {
        var config = TarrowManager.Instance.Config;
        if (!signedOut)
            Socket.Connect(config.GameHubServer, app.AuthHash, DetermineNewSessionStatus(), config.SocketIOPath);
    }

    public void SaveRecord()
    {
        if (Session_Id == "")
            return;
        var invariant = CultureInfo.InvariantCulture;
        var now = Clock.Provider.GetLocalNow().ToString(LastLoginFormat, invariant);
        app.SetUserData(UserDataKeys.LAST_LOGIN, now, isPublic: false);
        Preferences.Current.SetString(SessionEndKey, Clock.UtcNow.ToString("O", invariant));
        Preferences.Current.SetString(SocketSessionKey, Session_Id);
    }

    protected override void Awake()
    {
        Node.Add(watch);
        Socket.OnConnected += OnConnected;
        Socket.OnDisconnected += OnDisconnected;
        Socket.OnReconnected += OnReconnected;
        this.Listen<DifferentDeviceConnectionEvent>(OnDifferentDevice);
    }

    protected override void OnApplicationPause(bool paused)
    {
        wasPausedRecently = true;
        if (paused)
        {
            SaveRecord();
            return;
        }
        Invoke(() => wasPausedRecently = false, SecsBeforeResettingWasPausedRecently);
        if (!Socket.IsConnected() && !PopupManager.Instance.IsOpen(DialogName.LOST_CONNECTION))
            Connect();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
            SaveRecord();
        if (!AppInfo.IsAmazonPlatform)
            return;
        if (!focused && World.IsPaused)
            Socket.Disconnect(suppressEvent: true);
        else
            Connect();
    }

    protected override void OnApplicationQuit()
    {
        SaveRecord();
        Socket.OnConnected -= OnConnected;
        Socket.OnDisconnected -= OnDisconnected;
        Socket.OnReconnected -= OnReconnected;
        SignOut();
    }

    /// <summary>Whether the player has been away for longer than a session lasts. An unreadable date counts as not.</summary>
    private bool DetermineNewSessionStatus() => app.GetUserData(UserDataKeys.LAST_LOGIN) is not { } lastLogin
        || (Clock.UtcNow - ServerDates.Parse(lastLogin))?.TotalSeconds > app.sessionTimeoutThreshold;

    private void OnConnected(object? sender, EventArgs e)
    {
        var fresh = Socket.GetSessionID();
        Session_Id = DetermineNewSessionStatus() ? fresh : Preferences.Current.GetString(SocketSessionKey, fresh);
        SaveRecord();
        watch.Restart();

        // Resuming opens a connection of its own, which the socket does not report as a reconnection.
        if (hasConnectedBefore)
            CatchUp();
        hasConnectedBefore = true;
    }

    private void OnDisconnected(object? sender, string reason)
    {
        SaveRecord();
        if (LobbyManager.Instance is { } lobby && lobby.IsReturnToLobbyPossible())
            lobby.ReturnToLobby(true);

        // The notice of a connection that died in the background, overtaken by the one that resuming opened.
        // A near server overtakes our own close as well, but nothing was lost with that one.
        if (Socket.IsConnected() && wasPausedRecently && reason != Client.RequestedDisconnect)
            EventDispatcher.TriggerEvent(new ReloadLobbyAfterDisconnectEvent());
    }

    private void OnReconnected(object? sender, int attempts)
    {
        CatchUp();
        watch.NoteReachability();
    }

    /// <summary>What was pushed while the channel was closed is lost, so the record is fetched, until it has come.</summary>
    private void CatchUp()
    {
        if (catchUp is not { IsRunning: true })
            catchUp = StartRoutine(FetchRecord());

        IEnumerator FetchRecord()
        {
            while (!signedOut && Socket.IsConnected())
            {
                var fetch = new Pending();
                app.FetchMe(fetch.Succeed, fetch.Fail);
                yield return fetch;
                if (fetch.Error is null)
                {
                    EventDispatcher.TriggerEvent(new SocketConnectedEvent());
                    yield break;
                }

                yield return Wait.Seconds(CatchUpRetrySeconds);
            }
        }
    }

    private void OnDifferentDevice()
    {
        Suspend();
        Socket.Disconnect(suppressEvent: false);
        FacebookHandler.Instance.LogoutOfFacebook();
        PopupManager.Instance.CreatePopup(DialogName.SESSION_ENDED);
    }
}
